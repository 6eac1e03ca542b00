using Microsoft.Xna.Framework.Graphics;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Reads picture files into textures with premultiplied alpha, as BlendState.AlphaBlend wants.
/// The pixels are decoded into one buffer kept between loads, and a texture handed back is kept
/// (a few of them) and filled again by the next load of its size, so a view change allocates no
/// picture-sized array and makes no texture. (Skia's decode is about twice as fast as MonoGame's
/// own Texture2D.FromStream; see bench/.)
/// </summary>
public sealed class TextureLoader(GraphicsDevice device) : IDisposable
{
    /// <summary>Textures kept for reuse: the view's and one overlay's is all a view change needs.</summary>
    public const int MostSpares = 2;

    private readonly PixelBuffer pixels = new();
    private readonly List<Texture2D> spares = [];

    public Texture2D Load(string file)
    {
        var picture = PictureDecoder.Decode(file, pixels);
        var texture = TakeSpare(picture.Width, picture.Height) ?? new Texture2D(device, picture.Width, picture.Height);
        texture.SetData(picture.Pixels, 0, picture.ByteCount);
        return texture;
    }

    /// <summary>A texture no longer shown: kept for the next load of its size, or freed.</summary>
    public void Return(Texture2D texture)
    {
        spares.Add(texture);
        if (spares.Count > MostSpares)
        {
            spares[0].Dispose();
            spares.RemoveAt(0);
        }
    }

    public void Dispose()
    {
        foreach (var texture in spares)
        {
            texture.Dispose();
        }

        spares.Clear();
    }

    private Texture2D? TakeSpare(int width, int height)
    {
        var index = spares.FindIndex(t => t.Width == width && t.Height == height);
        if (index < 0)
        {
            return null;
        }

        var texture = spares[index];
        spares.RemoveAt(index);
        return texture;
    }
}
