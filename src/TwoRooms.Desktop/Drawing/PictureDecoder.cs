using System.Runtime.InteropServices;
using SkiaSharp;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>A picture file decoded to premultiplied RGBA, as BlendState.AlphaBlend wants it: the first <see cref="ByteCount"/> bytes of <see cref="Pixels"/>.</summary>
public readonly record struct DecodedPicture(int Width, int Height, byte[] Pixels)
{
    public int ByteCount => Width * Height * 4;
}

/// <summary>
/// Decodes picture files with Skia, for the window and for --validate alike, so a picture the
/// check passes is one the game can show. Whatever goes wrong (no picture Skia knows, a truncated
/// or damaged file, a size the host does not take, any fault of the decoder) is an
/// <see cref="UnreadableAssetException"/> naming the file.
/// </summary>
public static class PictureDecoder
{
    /// <summary>
    /// The largest side the host takes. Every OpenGL 3 device holds textures this large, and the
    /// game's surface is 1080×1920, so a larger picture is a mistake, never a need.
    /// </summary>
    public const int MaxSide = 4096;

    /// <summary>Decodes <paramref name="file"/> into <paramref name="buffer"/>, which the result's pixels are.</summary>
    public static DecodedPicture Decode(string file, PixelBuffer buffer)
    {
        try
        {
            using var codec = SKCodec.Create(file) ?? throw new UnreadableAssetException(file, "not a picture Skia can read");
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            if (width < 1 || height < 1 || width > MaxSide || height > MaxSide)
            {
                throw new UnreadableAssetException(file, $"{width}x{height} pixels; pictures may be at most {MaxSide} on a side");
            }

            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pixels = buffer.Fit(info.BytesSize);
            var result = codec.GetPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
            return result == SKCodecResult.Success
                ? new DecodedPicture(width, height, pixels)
                : throw new UnreadableAssetException(file, $"it does not decode ({result})");
        }
        catch (Exception e) when (e is not UnreadableAssetException)
        {
            throw new UnreadableAssetException(file, $"the decoder failed ({e.GetType().Name}: {e.Message})", e);
        }
    }
}
