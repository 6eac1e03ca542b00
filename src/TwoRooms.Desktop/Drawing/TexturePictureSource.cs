using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The content folder's picture files as GPU textures: a texture is filled when the engine loads a
/// picture and handed back when it releases it (kept for the next picture of its size, or freed),
/// so what the engine counts is what the GPU shows. A large picture is loaded at the smallest level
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
            var texture = textures.Load(picture.File, half: false, out _);
            textures.Return(picture.Texture);
            (picture.Texture, picture.Half) = (texture, false);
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
        var texture = textures.Load(file, halfCovers && header != null, out var half);
        var (width, height) = half ? (header!.Value.Width, header.Value.Height) : (texture.Width, texture.Height);
        var picture = new PictureTexture(texture, file, half, header?.Opaque ?? false);
        shown.Add(picture);
        return new Picture(path, width, height, picture, header?.Frame);
    }

    public override void Release(Picture picture)
    {
        if (picture.Native is PictureTexture texture && shown.Remove(texture))
        {
            textures.Return(texture.Texture);
        }
    }

    public void Dispose() => textures.Dispose();
}
