namespace TwoRooms.Engine.Resources;

/// <summary>
/// PNG files under a content folder. This source only reads each file's size (and trim) from its header,
/// which is all the engine needs headless (a file without a PNG header cannot be shown); the
/// desktop host wraps it to decode the pictures.
/// </summary>
public class FolderPictureSource(string root) : IPictureSource
{
    public string Root { get; } = root;

    public virtual Picture? Load(string path, IReadOnlyList<string> segments)
    {
        if (FileFor(segments) is not { } file)
        {
            return null;
        }

        return PngHeader.Read(file) is { } header
            ? new Picture(path, header.Width, header.Height, frame: header.Frame)
            : throw new UnreadableAssetException(file, "no PNG header");
    }

    public virtual void Release(Picture picture)
    {
    }

    public IEnumerable<string> List(IReadOnlyList<string> folderSegments)
    {
        var folder = Path.Combine([Root, .. folderSegments]);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.png").Select(f => Path.GetFileNameWithoutExtension(f))
            : [];
    }

    /// <summary>The existing file a path names, or null (also for a path that climbs out of the folder).</summary>
    protected string? FileFor(IReadOnlyList<string> segments)
    {
        if (segments.Count == 0 || segments.Any(s => s is "." or ".."))
        {
            return null;
        }

        var file = ResourcePath.ToFile(Root, segments, ".png");
        return File.Exists(file) ? file : null;
    }
}
