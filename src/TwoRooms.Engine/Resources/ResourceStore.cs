using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Resources;

/// <summary>
/// Loads pictures by resource path and releases them explicitly. A missing picture, or one whose
/// file cannot be shown, is none, not an exception; the first miss of each path gets one error
/// line, so a player or a content author learns what is missing without the log filling up at
/// every view change.
/// A path loaded again while it is still held shares the texture: each load gives its own
/// <see cref="Picture"/> to release, and the texture goes when the last of them is released.
/// <see cref="LivePictures"/> counts the textures held, so a test can check that only the current
/// view's pictures are in memory.
/// </summary>
public sealed class ResourceStore(IPictureSource source, Log log)
{
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Held> held = new(StringComparer.Ordinal);
    private List<Picture>? owner;

    /// <summary>Distinct pictures loaded and not yet released by every holder.</summary>
    public int LivePictures => held.Count;

    /// <summary>
    /// A folder looked in first for every picture, or none: a scene that is not one of the rooms
    /// (the test room) brings its own views under the names the rooms' pictures have.
    /// </summary>
    public string? PictureSet { get; set; }

    /// <summary>
    /// The picture at <paramref name="path"/>; none when there is none or its file cannot be shown,
    /// reported once. A caller that reports misses itself (the scene loader, with the line that
    /// names the picture) says so with <paramref name="reportMissing"/> false and then gets the
    /// <see cref="UnreadableAssetException"/> of a file that cannot be shown.
    /// </summary>
    public Picture? Load(string path, bool reportMissing = true)
    {
        var segments = ResourcePath.Split(path);
        var key = (PictureSet is { } folder ? folder + ":" : "") + string.Join('/', segments);
        if (held.TryGetValue(key, out var shared))
        {
            shared.Holders++;
            return Handed(shared.Loaded.ShareAs(path, key));
        }

        Picture? loaded;
        try
        {
            loaded = (PictureSet is { } set ? source.Load(path, [set, .. segments]) : null) ?? source.Load(path, segments);
        }
        catch (UnreadableAssetException e) when (reportMissing)
        {
            ReportOnce(path, e.For("picture", path));
            return null;
        }

        if (loaded == null)
        {
            if (reportMissing)
            {
                ReportOnce(path, $"no picture at '{path}'");
            }

            return null;
        }

        held[key] = new Held(loaded);
        return Handed(loaded.ShareAs(path, key));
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
        if (picture.StoreKey is not { } key || !held.TryGetValue(key, out var shared) || --shared.Holders > 0)
        {
            return;
        }

        held.Remove(key);
        source.Release(shared.Loaded);
    }

    /// <summary>Runs <paramref name="load"/> and hands every picture it loads to <paramref name="pictures"/> (a scene's, released with it).</summary>
    internal T LoadingFor<T>(List<Picture> pictures, Func<T> load)
    {
        var outer = owner;
        owner = pictures;
        try
        {
            return load();
        }
        finally
        {
            owner = outer;
        }
    }

    internal void ReleaseAll(List<Picture> pictures)
    {
        foreach (var picture in pictures)
        {
            Release(picture);
        }

        pictures.Clear();
    }

    private Picture Handed(Picture picture)
    {
        owner?.Add(picture);
        return picture;
    }

    private void ReportOnce(string path, string line)
    {
        if (reportedMissing.Add(path))
        {
            log.Error(line);
        }
    }

    /// <summary>A texture and how many loads hold it.</summary>
    private sealed class Held(Picture loaded)
    {
        public Picture Loaded { get; } = loaded;

        public int Holders { get; set; } = 1;
    }
}
