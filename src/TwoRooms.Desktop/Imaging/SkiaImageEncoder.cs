/*
 * Decodes pictures into RGBA bitmaps and encodes pixels as PNG through Skia. A loaded bitmap and a
 * caller's raw array both reach the shared Encode as a pixmap, which only points at their memory.
 * That memory must stay alive and in place until Encode returns.
 */
using SkiaSharp;
using TwoRooms.Engine.Imaging;

namespace TwoRooms.Desktop.Imaging;

/// <summary>Reads any picture Skia decodes and writes it as PNG at a given zlib level, pixels unchanged.</summary>
public sealed class SkiaImageEncoder : IImageEncoder
{
    public IEncodableImage Load(string file)
    {
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException($"{file} is not a picture Skia can read");
        // Unpremultiplied keeps faint colours exact: at alpha 2, a red of 200 would premultiply to
        // 2 and come back as 255.
        var info = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        // A partly decoded picture (IncompleteInput) is refused too; no SkiaImage owns the bitmap
        // yet, so it is freed here.
        if (result != SKCodecResult.Success)
        {
            bitmap.Dispose();
            throw new InvalidDataException($"{file} did not decode: {result}");
        }

        return new SkiaImage(bitmap);
    }

    /// <summary>Writes RGBA pixels (rows top down, no padding) as a PNG file at the given zlib level.</summary>
    public static void WritePng(byte[] rgba, int width, int height, SKAlphaType alpha, string file, int compressionLevel)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        using var pixmap = new SKPixmap();
        // Skia reads through a raw address, so the garbage collector must not move the array
        // before the encode ends.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            // Rows are width × 4 bytes: 100 × 50 pixels take 20,000 bytes of the array.
            pixmap.Reset(info, handle.AddrOfPinnedObject(), info.RowBytes);
            Encode(pixmap, file, compressionLevel);
        }
        finally
        {
            handle.Free();
        }
    }

    private static void Encode(SKPixmap pixmap, string file, int compressionLevel)
    {
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, Math.Clamp(compressionLevel, 0, 9));
        // Encoded in memory before the file is created, so a failed encode leaves an existing file
        // untouched.
        using var data = pixmap.Encode(options) ?? throw new InvalidDataException($"{file}: the picture did not encode as PNG");
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    private sealed class SkiaImage(SKBitmap bitmap) : IEncodableImage
    {
        public int Width => bitmap.Width;

        public int Height => bitmap.Height;

        public void SavePng(string file, int compressionLevel)
        {
            using var pixmap = bitmap.PeekPixels();
            Encode(pixmap, file, compressionLevel);
        }

        public void Dispose() => bitmap.Dispose();
    }
}
