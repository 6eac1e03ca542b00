using System.Text;

namespace TwoRooms.Soak;

/// <summary>The ways a save file gets damaged: cut short, bits flipped, values of the wrong kind, sizes no game writes.</summary>
public static class SaveMutations
{
    /// <summary>A save a player could have: items, the bar, gimmicks, a solved group, the title's flag.</summary>
    public const string Sound = """
        {
          "DICE_ITEM": 1,
          "DICE_ITEMslot": 1,
          "DRAIBER_ITEM": 1,
          "KUGI_ITEMslot": 1,
          "MAGATAMA_DOOR": 1,
          "Sara": 1,
          "begin": 1
        }

        """;

    private static readonly Func<Random, byte[], byte[]>[] Mutators =
    [
        (r, b) => b[..r.Next(b.Length)],
        FlipBits,
        (r, b) => Text(Encoding.UTF8.GetString(b).Replace(": 1", r.Next(4) switch { 0 => ": \"1\"", 1 => ": 1.5", 2 => ": true", _ => ": null" })),
        (r, b) => Text(Encoding.UTF8.GetString(b).Replace(": 1,", $": {(r.Next(2) == 0 ? "99999999999999999999" : "-2147483649")},")),
        (r, _) => Text($"{{\"{new string('k', r.Next(1, 4) * 1_000_000)}\": 1}}"),
        (r, _) => Text(new string('[', r.Next(1_000, 100_000)) + "1"),
        (r, b) => [.. b.Take(r.Next(b.Length)), 0xC3, 0x28, 0xFF, .. b.Skip(r.Next(b.Length))],
        (_, b) => [0xEF, 0xBB, 0xBF, .. b],
        (_, _) => [],
        (r, _) => Text($"{{\"NONEslot\": 1, \"{(r.Next(2) == 0 ? "NONE" : "ITEM99slot")}\": 1, \"DICE_ITEMslot\": 1}}"),
        (_, b) => Text(Encoding.UTF8.GetString(b).Replace("\"begin\": 1", "\"begin\": 1, \"begin\": 0")),
    ];

    /// <summary>How many kinds of damage there are; the last kind is a directory where the file should be.</summary>
    public static int Kinds => Mutators.Length + 1;

    /// <summary>Writes a damaged save of the given kind at <paramref name="path"/>; returns the kind's name.</summary>
    public static void Write(string path, int kind, Random random)
    {
        if (kind == Mutators.Length)
        {
            Directory.CreateDirectory(Path.Combine(path, "inside"));
            return;
        }

        File.WriteAllBytes(path, Mutators[kind](random, Encoding.UTF8.GetBytes(Sound)));
    }

    private static byte[] FlipBits(Random random, byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        for (var i = random.Next(1, 6); i > 0; i--)
        {
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        }

        return copy;
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
}
