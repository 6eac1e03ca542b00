using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The content folder's PNG files as GPU textures: a texture is made when the engine loads a
/// picture and disposed when it releases it, so what the engine counts is what the GPU holds.
/// A file that does not decode throws, and the engine shows it as none.
/// </summary>
public sealed class TexturePictureSource(GraphicsDevice device, string root) : FolderPictureSource(root)
{
    public override Picture? Load(string path, IReadOnlyList<string> segments)
    {
        if (FileFor(segments) is not { } file)
        {
            return null;
        }

        var texture = PngTexture.Load(device, file);
        return new Picture(path, texture.Width, texture.Height, texture, PngHeader.Read(file)?.Frame);
    }

    public override void Release(Picture picture) => (picture.Native as Texture2D)?.Dispose();
}
