using TwoRooms.Engine.Resources;

namespace TwoRooms.Soak;

/// <summary>
/// Damaged packed pictures from the built content: bits flipped, cut short, a size or checksum
/// rewritten, bytes added. Clean means the reader the host draws with refuses every damaged file
/// (so the host falls back to the PNG) and never throws.
/// </summary>
public sealed class PackedTrial
{
    private static readonly Func<Random, byte[], byte[]>[] Damages =
    [
        (r, b) => Flip(r, b, r.Next(1, 4)),
        (r, b) => b[..r.Next(PackedPicture.HeaderSize, b.Length)],
        (r, b) => { var c = (byte[])b.Clone(); c[4 + r.Next(8)] ^= (byte)(1 << r.Next(8)); return c; },
        (r, b) => { var c = (byte[])b.Clone(); r.NextBytes(c.AsSpan(12, 8)); return c; },
        (r, b) => [.. b, .. Enumerable.Repeat((byte)r.Next(256), r.Next(1, 64))],
    ];

    private readonly string[] files =
        [.. Directory.GetFiles(Path.Combine(GameContent.Folder, "pictures"), "*" + PackedPicture.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    public string? Run(int seed)
    {
        var random = new Random(seed);
        var file = files[random.Next(files.Length)];
        var whole = File.ReadAllBytes(file);
        if (!PackedPicture.TryReadSize(whole, out var width, out var height))
        {
            return $"{file}: the built file is not a packed picture";
        }

        var damaged = Damages[random.Next(Damages.Length)](random, whole);
        var pixels = new byte[width * height * 4];
        return damaged.AsSpan().SequenceEqual(whole) || PackedPicture.Unpack(damaged, pixels) != null
            ? null
            : $"{file}: a damaged copy unpacked as if whole";
    }

    private static byte[] Flip(Random random, byte[] bytes, int bits)
    {
        var copy = (byte[])bytes.Clone();
        for (var i = 0; i < bits; i++)
        {
            copy[random.Next(4, copy.Length)] ^= (byte)(1 << random.Next(8));
        }

        return copy;
    }
}
