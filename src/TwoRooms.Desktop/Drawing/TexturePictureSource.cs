using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The content folder's picture files as GPU textures: a large picture's texture (a view's) is filled
/// when the engine loads it, a small one's when it is first drawn, and a texture is handed back
/// (kept for the next picture of its size, or freed) when the engine releases its picture or a drawn
/// frame leaves the picture out, so the GPU holds what the window shows. A large picture is loaded at the smallest level
/// that still gives every pixel of the game area its own texel: its half-size level while the game
/// area is at most half the design surface (the default window, one texel a pixel), else the whole
/// picture; a window that grows past that has the shown pictures loaded again at full size. A file
/// that does not decode throws, and the engine shows it as none.
/// </summary>
public sealed class TexturePictureSource(GraphicsDevice device, string root, Log? log = null) : FolderPictureSource(root), IDisposable
{
    private readonly TextureLoader textures = new(device, log);
    private readonly HashSet<PictureTexture> shown = [];
    private bool halfCovers;

    /// <summary>Whether <see cref="ShowAt"/> has been told the game area (until then, pictures load whole).</summary>
    public bool Fitted { get; private set; }

    /// <summary>Tells the source how high the game area is against the design surface; pictures shown at a level too small for it are loaded again.</summary>
    public void ShowAt(int areaHeight, int designHeight)
    {
        Fitted = true;
        halfCovers = 2 * areaHeight <= designHeight;
        if (!halfCovers)
        {
            LoadShownWhole();
        }
    }

    /// <summary>Loads the pictures on screen whole (for a window grown past their half level, or a capture on the design surface).</summary>
    public void LoadShownWhole()
    {
        foreach (var picture in shown.Where(p => p.Half))
        {
            picture.Half = false;
            if (picture.Held is { } level)
            {
                picture.Held = textures.Load(picture.File, half: false, out _);
                textures.Return(level);
            }
        }
    }

    /// <summary>
    /// After a frame is drawn: the pictures it left out hand their textures back (they are filled
    /// again when next drawn), so the window holds the textures of what it shows and no more.
    /// </summary>
    public void KeepOnlyDrawn()
    {
        foreach (var picture in shown)
        {
            if (!picture.Drawn && picture.Held is { } texture)
            {
                picture.Held = null;
                textures.Return(texture);
            }

            picture.Drawn = false;
        }
    }

    public override Picture? Load(string path, IReadOnlyList<string> segments)
    {
        if (FileFor(segments) is not { } file)
        {
            return null;
        }

        // The engine counts the picture's own pixels, which only its header tells when the half level is loaded.
        var header = PngHeader.Read(file);
        var large = TextureLoader.HasHalfLevel(file);
        var picture = new PictureTexture(file, halfCovers && header != null && large, header?.Opaque ?? false, Fill);
        int width, height;
        if (large)
        {
            // A view's picture: it is loaded to be shown at once.
            var texture = picture.Texture;
            (width, height) = picture.Half ? (header!.Value.Width, header.Value.Height) : (texture.Width, texture.Height);
        }
        else
        {
            // A small picture is decoded now, so a damaged one fails its load; its texture waits until it is drawn.
            var decoded = textures.Decode(file, half: false, out _);
            (width, height) = (decoded.Width, decoded.Height);
        }

        shown.Add(picture);
        return new Picture(path, width, height, picture, header?.Frame);
    }

    public override void Release(Picture picture)
    {
        if (picture.Native is PictureTexture texture && shown.Remove(texture) && texture.Held is { } held)
        {
            textures.Return(held);
        }
    }

    private Texture2D Fill(PictureTexture picture)
    {
        var texture = textures.Load(picture.File, picture.Half, out var half);
        picture.Half = half;
        return texture;
    }

    public void Dispose() => textures.Dispose();
}
