using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Pictures and clips that scene fields name by path; null when there is none, an
/// <see cref="UnreadableAssetException"/> when the file cannot be read.
/// </summary>
internal interface ISceneAssets
{
    /// <summary>Whether a picture named only by its path (<see cref="PicturePathAttribute"/>) is looked up now too.</summary>
    bool ChecksPicturePaths { get; }

    /// <summary>The picture a field of <paramref name="namedBy"/> names.</summary>
    Picture? Picture(string path, GameObject? namedBy);

    AudioClip? Clip(string path);
}

/// <summary>
/// A scene being loaded into a runtime takes its pictures and clips from that runtime. The loader
/// reports a missing or unreadable picture or clip itself, with the file and line that name it.
/// </summary>
internal sealed class RuntimeAssets(Runtime runtime) : ISceneAssets
{
    public bool ChecksPicturePaths => false; // its component loads it when it is shown

    public Picture? Picture(string path, GameObject? namedBy)
    {
        var picture = runtime.Resources.Load(path, reportMissing: false);
        if (picture != null && namedBy != null)
        {
            runtime.NoteNamedBy(picture, namedBy);
        }

        return picture;
    }

    public AudioClip? Clip(string path) => runtime.Audio.Backend.LoadClip(path);
}
