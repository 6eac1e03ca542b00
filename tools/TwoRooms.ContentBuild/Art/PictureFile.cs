using System.Buffers.Binary;
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>How a picture is written: opaque (no alpha channel), with alpha, or trimmed to what it draws.</summary>
public enum PictureKind
{
    Opaque,
    Transparent,
    Trimmed,
}

/// <summary>
/// The one step that turns a drawn picture into the bytes of its file. A trimmed picture keeps
/// only the box around its visible pixels and records where that box lay in the full picture the
/// way image tools record a cropped page: an "oFFs" chunk (the box's corner, in pixels) and a
/// "vpAg" chunk (the full size), which the engine reads back to place it.
/// </summary>
public static class PictureFile
{
    // Fast zlib and one fixed filter: the pictures are large flat areas, which compress well anyway.
    private static readonly SKPngEncoderOptions Png = new(SKPngEncoderFilterFlags.Sub, 1);

    public static SKImageInfo InfoFor(int width, int height, PictureKind kind) =>
        new(width, height, SKColorType.Rgba8888, kind == PictureKind.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    public static byte[] Encode(SKBitmap bitmap, PictureKind kind, string what)
    {
        using var pixels = bitmap.PeekPixels();
        if (kind != PictureKind.Trimmed)
        {
            return EncodePng(pixels, what);
        }

        var box = VisibleBox(pixels);
        using var trimmed = pixels.ExtractSubset(box) ?? throw new ContentException($"\"{what}\" could not be trimmed");
        var png = EncodePng(trimmed, what);
        return WithPage(png, box.Left, box.Top, bitmap.Width, bitmap.Height);
    }

    private static byte[] EncodePng(SKPixmap pixels, string what)
    {
        using var data = pixels.Encode(Png) ?? throw new ContentException($"\"{what}\" could not be encoded");
        return data.ToArray();
    }

    /// <summary>The smallest box holding every pixel that is not fully transparent (one pixel at the corner when none is).</summary>
    private static SKRectI VisibleBox(SKPixmap pixels)
    {
        var (width, height, rowBytes) = (pixels.Width, pixels.Height, pixels.RowBytes);
        var bytes = pixels.GetPixelSpan();
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * rowBytes, width * 4);
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = y;
                }
            }
        }

        return right < 0 ? new SKRectI(0, 0, 1, 1) : new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>The PNG with the page chunks put right after its header, where readers look first.</summary>
    private static byte[] WithPage(byte[] png, int x, int y, int pageWidth, int pageHeight)
    {
        const int afterHeader = 8 + 25;
        var offset = Chunk("oFFs"u8, x, y);
        var page = Chunk("vpAg"u8, pageWidth, pageHeight);
        return [.. png.AsSpan(0, afterHeader), .. offset, .. page, .. png.AsSpan(afterHeader)];
    }

    /// <summary>A chunk of two big-endian integers and the unit byte 0 (pixels).</summary>
    private static byte[] Chunk(ReadOnlySpan<byte> type, int first, int second)
    {
        var chunk = new byte[4 + 4 + 9 + 4];
        BinaryPrimitives.WriteInt32BigEndian(chunk, 9);
        type.CopyTo(chunk.AsSpan(4));
        BinaryPrimitives.WriteInt32BigEndian(chunk.AsSpan(8), first);
        BinaryPrimitives.WriteInt32BigEndian(chunk.AsSpan(12), second);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(17), Crc32(chunk.AsSpan(4, 13)));
        return chunk;
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c;
    }).ToArray();

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        return c ^ 0xFFFFFFFFu;
    }
}
