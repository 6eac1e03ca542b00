using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The content folder's picture files as GPU textures: a texture is filled when the engine loads a
/// picture and handed back when it releases it (kept for the next picture of its size, or freed),
/// so what the engine counts is what the GPU shows. A file that does not decode throws, and the
/// engine shows it as none.
/// </summary>
public sealed class TexturePictureSource(GraphicsDevice device, string root) : FolderPictureSource(root), IDisposable
{
    private readonly TextureLoader textures = new(device);

    public override Picture? Load(string path, IReadOnlyList<string> segments)
    {
        if (FileFor(segments) is not { } file)
        {
            return null;
        }

        var texture = textures.Load(file);
        return new Picture(path, texture.Width, texture.Height, texture, PngHeader.Read(file)?.Frame);
    }

    public override void Release(Picture picture)
    {
        if (picture.Native is Texture2D texture)
        {
            textures.Return(texture);
        }
    }

    public void Dispose() => textures.Dispose();
}
