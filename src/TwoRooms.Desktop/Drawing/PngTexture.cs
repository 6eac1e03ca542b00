using Microsoft.Xna.Framework.Graphics;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Reads a picture file into a texture with premultiplied alpha: Skia decodes straight into
/// premultiplied RGBA and the pixels go up in one upload. (This is about twice as fast as
/// MonoGame's own Texture2D.FromStream; see bench/.)
/// </summary>
public static class PngTexture
{
    public static Texture2D Load(GraphicsDevice device, string file)
    {
        var picture = PictureDecoder.Decode(file);
        var texture = new Texture2D(device, picture.Width, picture.Height);
        texture.SetData(picture.Pixels);
        return texture;
    }
}
