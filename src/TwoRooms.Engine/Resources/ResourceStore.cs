using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Resources;

/// <summary>
/// Loads pictures by resource path and releases them explicitly. A missing picture is none,
/// not an exception; the first miss of each path gets one error line, so a player or a content
/// author learns what is missing without the log filling up at every view change.
/// <see cref="LivePictures"/> counts pictures loaded and not yet released, so a test can check
/// that only the current view's pictures are held.
/// </summary>
public sealed class ResourceStore(IPictureSource source, Log log)
{
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public int LivePictures { get; private set; }

    /// <summary>
    /// A folder looked in first for every picture, or none: a scene that is not one of the rooms
    /// (the test room) brings its own views under the names the rooms' pictures have.
    /// </summary>
    public string? PictureSet { get; set; }

    /// <summary>The picture at <paramref name="path"/>; none when there is none (reported once, unless told not to).</summary>
    public Picture? Load(string path, bool reportMissing = true)
    {
        var segments = ResourcePath.Split(path);
        var picture = (PictureSet is { } set ? source.Load(path, [set, .. segments]) : null) ?? source.Load(path, segments);
        if (picture != null)
        {
            LivePictures++;
        }
        else if (reportMissing && reportedMissing.Add(path))
        {
            log.Error($"no picture at '{path}'");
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
