using System.Buffers.Binary;
using SkiaSharp;

namespace TwoRooms.ContentBuild.Icons;

/// <summary>
/// The game's icon in each system's container: PNG files for the freedesktop icon theme, a
/// Windows .ico and a macOS .icns (both holding PNG images, as either system reads them), and the
/// 32-bit BMP that MonoGame gives SDL as the window's icon.
/// </summary>
public static class IconFiles
{
    public const string Folder = "icon";

    /// <summary>The sizes of the PNG files in the icon theme's folders (hicolor/NxN/apps).</summary>
    public static readonly int[] ThemeSizes = [48, 128, 256, 512];

    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    // The PNG kinds of an .icns file: 16, 32, 128, 256, 512 and 1024 pixels a side.
    private static readonly (string Type, int Size)[] MacTypes =
        [("icp4", 16), ("icp5", 32), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    private const int WindowIconSize = 128;

    /// <summary>Every file, by its path under the content folder, with how to make it.</summary>
    public static IEnumerable<(string File, Func<byte[]> Make)> All() =>
        ThemeSizes.Select(size => ($"{Folder}/two-rooms-{size}.png", (Func<byte[]>)(() => GameIcon.Png(size))))
            .Append(($"{Folder}/two-rooms.ico", Ico))
            .Append(($"{Folder}/two-rooms.icns", Icns))
            .Append(($"{Folder}/two-rooms.bmp", WindowBmp));

    public static byte[] Ico()
    {
        var images = WindowsSizes.Select(GameIcon.Png).ToArray();
        const int entrySize = 16;
        var header = 6 + entrySize * images.Length;
        var file = new byte[header + images.Sum(i => i.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        var offset = header;
        for (var i = 0; i < images.Length; i++)
        {
            var entry = span[(6 + i * entrySize)..];
            var side = WindowsSizes[i];
            entry[0] = (byte)(side >= 256 ? 0 : side); // 0 stands for 256
            entry[1] = (byte)(side >= 256 ? 0 : side);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }

        return file;
    }

    public static byte[] Icns()
    {
        var images = MacTypes.Select(t => (t.Type, Png: GameIcon.Png(t.Size))).ToArray();
        var file = new byte[8 + images.Sum(i => 8 + i.Png.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        var offset = 8;
        foreach (var (type, png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }

        return file;
    }

    /// <summary>Bottom-up rows of blue, green, red and alpha, which SDL reads with their transparency.</summary>
    public static byte[] WindowBmp()
    {
        using var bitmap = GameIcon.Draw(WindowIconSize);
        const int headers = 14 + 40;
        var pixels = WindowIconSize * WindowIconSize * 4;
        var file = new byte[headers + pixels];
        var span = file.AsSpan();
        "BM"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[2..], (uint)file.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[10..], headers);
        BinaryPrimitives.WriteUInt32LittleEndian(span[14..], 40);
        BinaryPrimitives.WriteInt32LittleEndian(span[18..], WindowIconSize);
        BinaryPrimitives.WriteInt32LittleEndian(span[22..], WindowIconSize); // positive: bottom-up
        BinaryPrimitives.WriteUInt16LittleEndian(span[26..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[28..], 32);
        BinaryPrimitives.WriteUInt32LittleEndian(span[34..], (uint)pixels);
        for (var y = 0; y < WindowIconSize; y++)
        {
            var row = span[(headers + (WindowIconSize - 1 - y) * WindowIconSize * 4)..];
            for (var x = 0; x < WindowIconSize; x++)
            {
                SKColor c = bitmap.GetPixel(x, y);
                row[x * 4] = c.Blue;
                row[x * 4 + 1] = c.Green;
                row[x * 4 + 2] = c.Red;
                row[x * 4 + 3] = c.Alpha;
            }
        }

        return file;
    }
}
