using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Resources;

/// <summary>
/// Loads pictures by resource path and releases them explicitly. A missing picture is none,
/// not an exception; the first miss of each path gets one error line, so a player or a content
/// author learns what is missing without the log filling up at every view change.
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

    /// <summary>The picture at <paramref name="path"/>; none when there is none (reported once, unless told not to).</summary>
    public Picture? Load(string path, bool reportMissing = true)
    {
        var segments = ResourcePath.Split(path);
        var key = string.Join('/', segments);
        Picture? picture;
        if (held.TryGetValue(key, out var shared))
        {
            shared.Holders++;
            picture = shared.Loaded.ShareAs(path, key);
        }
        else if (source.Load(path, segments) is { } loaded)
        {
            held[key] = new Held(loaded);
            picture = loaded.ShareAs(path, key);
        }
        else
        {
            if (reportMissing && reportedMissing.Add(path))
            {
                log.Error($"no picture at '{path}'");
            }

            return null;
        }

        owner?.Add(picture);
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

    /// <summary>A texture and how many loads hold it.</summary>
    private sealed class Held(Picture loaded)
    {
        public Picture Loaded { get; } = loaded;

        public int Holders { get; set; } = 1;
    }
}
