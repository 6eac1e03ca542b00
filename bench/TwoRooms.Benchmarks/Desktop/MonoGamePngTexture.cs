using Microsoft.Xna.Framework.Graphics;

namespace TwoRooms.Benchmarks.Desktop;

/// <summary>The other way to make a texture from a PNG: MonoGame's own decoder, premultiplying as it loads.</summary>
public static class MonoGamePngTexture
{
    public static Texture2D Load(GraphicsDevice device, string file)
    {
        using var stream = File.OpenRead(file);
        return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
    }
}
