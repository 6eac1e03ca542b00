using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Reads a PNG file into a texture with premultiplied alpha, as BlendState.AlphaBlend wants:
/// Skia decodes straight into premultiplied RGBA and the pixels go up in one upload. (This is
/// about twice as fast as MonoGame's own Texture2D.FromStream; see bench/.)
/// </summary>
public static class PngTexture
{
    public static Texture2D Load(GraphicsDevice device, string file)
    {
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException($"{file} is not a picture Skia can read");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var result = codec.GetPixels(info, out var pixels);
        if (result != SKCodecResult.Success)
        {
            throw new InvalidDataException($"{file} did not decode: {result}");
        }

        var texture = new Texture2D(device, info.Width, info.Height);
        texture.SetData(pixels);
        return texture;
    }
}
