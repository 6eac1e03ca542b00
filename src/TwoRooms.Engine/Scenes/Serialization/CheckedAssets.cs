using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// The validator's view of pictures and clips: it only asks whether each exists and can be
/// read. A picture is released again at once, and each path is asked about once; a file that
/// cannot be read throws its <see cref="UnreadableAssetException"/> at every field naming it.
/// </summary>
internal sealed class CheckedAssets(IPictureSource pictures, IAudioBackend audio) : ISceneAssets
{
    private readonly Checks<Picture> checkedPictures = new();
    private readonly Checks<AudioClip> checkedClips = new();
    private readonly HashSet<string> askedBySegments = new(StringComparer.Ordinal);

    public int PicturesChecked => checkedPictures.Count;

    public bool ChecksPicturePaths => true;

    public Picture? Picture(string path, GameObject? namedBy = null) => checkedPictures.Get(path, p =>
    {
        askedBySegments.Add(BySegments(p));
        var picture = pictures.Load(p, ResourcePath.Split(p));
        if (picture != null)
        {
            pictures.Release(picture);
        }

        return picture;
    });

    /// <summary>Whether <paramref name="path"/> has been asked about already (and any problem with it reported where it was named).</summary>
    public bool HasChecked(string path) => askedBySegments.Contains(BySegments(path));

    /// <summary>Paths are one picture when their segments are, whichever separators they use.</summary>
    private static string BySegments(string path) => string.Join('/', ResourcePath.Split(path));

    public AudioClip? Clip(string path) => checkedClips.Get(path, audio.LoadClip);

    /// <summary>What each path gave the first time: the asset, none, or why it cannot be read.</summary>
    private sealed class Checks<T>
        where T : class
    {
        private readonly Dictionary<string, (T? Asset, UnreadableAssetException? Failure)> results = new(StringComparer.Ordinal);

        public int Count => results.Count;

        public T? Get(string path, Func<string, T?> load)
        {
            if (!results.TryGetValue(path, out var result))
            {
                try
                {
                    result = (load(path), null);
                }
                catch (UnreadableAssetException e)
                {
                    result = (null, e);
                }

                results[path] = result;
            }

            return result.Failure is { } failure ? throw failure : result.Asset;
        }
    }
}
