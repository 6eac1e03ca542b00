using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>For --validate: every picture file decoded as the window would, without a window.</summary>
public sealed class DecodingPictureSource(string root) : FolderPictureSource(root)
{
    private readonly PixelBuffer pixels = new();

    public override Picture? Load(string path, IReadOnlyList<string> segments)
    {
        if (FileFor(segments) is not { } file)
        {
            return null;
        }

        var picture = PictureDecoder.Decode(file, pixels);
        return new Picture(path, picture.Width, picture.Height);
    }
}
