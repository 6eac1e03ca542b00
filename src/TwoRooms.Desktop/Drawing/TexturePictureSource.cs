using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The content folder's PNG files as GPU textures: a texture is made when the engine loads a
/// picture and disposed when it releases it, so what the engine counts is what the GPU holds.
/// A file that does not decode is logged (once) and counts as no picture, like a missing one.
/// </summary>
public sealed class TexturePictureSource(GraphicsDevice device, string root, Log log) : FolderPictureSource(root)
{
    private readonly HashSet<string> damagedFiles = new(StringComparer.Ordinal);

    public override Picture? Load(string path, IReadOnlyList<string> segments)
    {
        if (FileFor(segments) is not { } file)
        {
            return null;
        }

        try
        {
            var texture = PngTexture.Load(device, file);
            return new Picture(path, texture.Width, texture.Height, texture, PngHeader.Read(file)?.Frame);
        }
        catch (InvalidDataException e)
        {
            if (damagedFiles.Add(file))
            {
                log.Error($"Picture file is damaged, shown as none: {e.Message}");
            }

            return null;
        }
    }

    public override void Release(Picture picture) => (picture.Native as Texture2D)?.Dispose();
}
