using System.Buffers.Binary;
using SkiaSharp;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>Ways a picture file of the content can be broken, each as a player's copy might be.</summary>
public static class PictureDamage
{
    public static readonly string[] Kinds = ["garbage", "truncated", "oversized", "huge header"];

    /// <summary>Breaks the first pictures under <paramref name="folder"/> (in ordinal order), each in another way, and returns them.</summary>
    public static IReadOnlyList<string> ApplyToFirst(string folder)
    {
        var files = Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Take(Kinds.Length).ToList();
        foreach (var (file, kind) in files.Zip(Kinds))
        {
            Apply(file, kind);
        }

        return files;
    }

    public static void Apply(string file, string kind)
    {
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, kind switch
        {
            "garbage" => "not what it says"u8.ToArray(),
            "truncated" => bytes[..(bytes.Length / 3)],
            "oversized" => WidePicture(),
            "huge header" => ClaimSize(bytes, 60000, 60000),
            _ => throw new ArgumentException($"no damage called {kind}"),
        });
    }

    /// <summary>A sound PNG, only wider than the host takes.</summary>
    private static byte[] WidePicture()
    {
        using var bitmap = new SKBitmap(5000, 4);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The same file with a header (and its checksum) claiming another size.</summary>
    private static byte[] ClaimSize(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), Crc32(copy.AsSpan(12, 17))); // over "IHDR" and its 13 bytes
        return copy;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
