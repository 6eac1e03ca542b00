using Microsoft.Xna.Framework.Graphics;

namespace TwoRooms.Desktop.Drawing;

/// <summary>Reads a PNG file into a texture with premultiplied alpha, as BlendState.AlphaBlend wants.</summary>
public static class PngTexture
{
    public static Texture2D Load(GraphicsDevice device, string file)
    {
        using var stream = File.OpenRead(file);
        return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
    }
}
