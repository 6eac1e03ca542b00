using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Resources;

/// <summary>
/// Loads pictures by resource path and releases them explicitly. A missing picture, or one whose
/// file cannot be shown, is none, not an exception; the first miss of each path gets one error
/// line, so a player or a content author learns what is missing without the log filling up at
/// every view change.
/// <see cref="LivePictures"/> counts pictures loaded and not yet released, so a test can check
/// that only the current view's pictures are held.
/// </summary>
public sealed class ResourceStore(IPictureSource source, Log log)
{
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public int LivePictures { get; private set; }

    /// <summary>
    /// The picture at <paramref name="path"/>; none when there is none or its file cannot be shown,
    /// reported once. A caller that reports misses itself (the scene loader, with the line that
    /// names the picture) says so with <paramref name="reportMissing"/> false and then gets the
    /// <see cref="UnreadableAssetException"/> of a file that cannot be shown.
    /// </summary>
    public Picture? Load(string path, bool reportMissing = true)
    {
        Picture? picture;
        try
        {
            picture = source.Load(path, ResourcePath.Split(path));
        }
        catch (UnreadableAssetException e) when (reportMissing)
        {
            ReportOnce(path, e.For("picture", path));
            return null;
        }

        if (picture != null)
        {
            LivePictures++;
        }
        else if (reportMissing)
        {
            ReportOnce(path, $"no picture at '{path}'");
        }

        return picture;
    }

    /// <summary>Every picture directly under <paramref name="folder"/>, in ordinal order of name.</summary>
    public IReadOnlyList<Picture> LoadAll(string folder)
    {
        var segments = ResourcePath.Split(folder);
        var names = source.List(segments).Order(StringComparer.Ordinal).ToList();
        var result = new List<Picture>(names.Count);
        foreach (var name in names)
        {
            if (Load(string.Join('/', [.. segments, name])) is { } picture)
            {
                result.Add(picture);
            }
        }

        return result;
    }

    private void ReportOnce(string path, string line)
    {
        if (reportedMissing.Add(path))
        {
            log.Error(line);
        }
    }

    /// <summary>Releases a picture; releasing one twice, or none, does nothing.</summary>
    public void Release(Picture? picture)
    {
        if (picture == null || picture.IsReleased)
        {
            return;
        }

        picture.IsReleased = true;
        LivePictures--;
        source.Release(picture);
    }
}
