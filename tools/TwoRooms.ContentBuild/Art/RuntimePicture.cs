using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;
using TwoRooms.Engine.Resources;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// The last step for a picture: its PNG, decoded here, written again beside it as the packed
/// runtime form the window reads faster (<see cref="PackedPicture"/>), and for a large picture a
/// packed level at half its size, which a window showing it at half size or less loads instead (a
/// quarter of the pixels to read, hold and draw). Small pictures are packed too, so play never
/// needs the PNG decoder (and its native library) at all. Both forms come from one decode of the
/// PNG's bytes, into pixels borrowed from a pool for as long as the picture is being packed.
/// </summary>
public sealed class RuntimePicture : IDisposable
{
    /// <summary>Pictures of at least this many pixels get a half-size level: the views and anything near their size.</summary>
    public const int FewestPixels = 512 * 512;

    private readonly byte[] pixels;
    private readonly int width;
    private readonly int height;

    private RuntimePicture(byte[] png, string what)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data) ?? throw new ContentException($"{what} is not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        (width, height) = (info.Width, info.Height);
        pixels = ArrayPool<byte>.Shared.Rent(info.BytesSize);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            if (result != SKCodecResult.Success)
            {
                ArrayPool<byte>.Shared.Return(pixels);
                throw new ContentException($"{what} did not decode ({result})");
            }
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Whether the PNG as written (a trimmed overlay is small) is large enough for a half-size level.</summary>
    public static bool HasHalfLevel(string pngFile) => PngHeader.Read(pngFile) is { } header && header.Width * header.Height >= FewestPixels;

    /// <summary>Where the packed form of the PNG <paramref name="pngFile"/> (a path under the content folder) goes.</summary>
    public static string PackedFile(string pngFile) => Path.ChangeExtension(pngFile, null) + PackedPicture.Extension;

    /// <summary>Where the half-size level of the PNG <paramref name="pngFile"/> goes.</summary>
    public static string HalfFile(string pngFile) => Path.ChangeExtension(pngFile, null) + PackedPicture.HalfExtension;

    /// <summary>The pixels of a PNG file's bytes (<paramref name="what"/> names it in a failure).</summary>
    public static RuntimePicture Decode(byte[] png, string what) => new(png, what);

    /// <summary>
    /// The pixels of a drawn opaque picture, exactly as its PNG decodes (written without alpha, it
    /// decodes opaque), or null when the drawing left a pixel that is not.
    /// </summary>
    public static ReadOnlySpan<byte> OpaquePixels(SKBitmap bitmap)
    {
        var span = bitmap.PeekPixels().GetPixelSpan();
        for (var i = 3; i < span.Length; i += 4)
        {
            if (span[i] != 255)
            {
                return default;
            }
        }

        return span;
    }

    public byte[] Pack() => Pack(pixels.AsSpan(0, width * height * 4), width, height);

    public byte[] PackHalf() => PackHalf(pixels.AsSpan(0, width * height * 4), width, height);

    public static byte[] Pack(ReadOnlySpan<byte> pixels, int width, int height) => PackedPicture.Pack(pixels, width, height);

    /// <summary>The half-size level: each pixel the rounded mean of a 2×2 block (premultiplied, so edges blend as a filter would); an odd last row or column is left out.</summary>
    public static byte[] PackHalf(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = (width / 2, height / 2);
        var half = ArrayPool<byte>.Shared.Rent(halfWidth * halfHeight * 4);
        try
        {
            for (var y = 0; y < halfHeight; y++)
            {
                for (var x = 0; x < halfWidth; x++)
                {
                    var top = (2 * y * width + 2 * x) * 4;
                    var bottom = top + width * 4;
                    var to = (y * halfWidth + x) * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        half[to + c] = (byte)((pixels[top + c] + pixels[top + 4 + c] + pixels[bottom + c] + pixels[bottom + 4 + c] + 2) / 4);
                    }
                }
            }

            return PackedPicture.Pack(half.AsSpan(0, halfWidth * halfHeight * 4), halfWidth, halfHeight);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(half);
        }
    }

    public void Dispose() => ArrayPool<byte>.Shared.Return(pixels);
}
