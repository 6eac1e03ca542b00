using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// The validator's view of pictures and clips: it only asks whether each exists. A picture is
/// released again at once, and each path is asked about once.
/// </summary>
internal sealed class CheckedAssets(IPictureSource pictures, IAudioBackend audio) : ISceneAssets
{
    private readonly Dictionary<string, Picture?> checkedPictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> checkedClips = new(StringComparer.Ordinal);

    public int PicturesChecked => checkedPictures.Count;

    public Picture? Picture(string path)
    {
        if (!checkedPictures.TryGetValue(path, out var picture))
        {
            picture = pictures.Load(path, ResourcePath.Split(path));
            if (picture != null)
            {
                pictures.Release(picture);
            }

            checkedPictures[path] = picture;
        }

        return picture;
    }

    public AudioClip? Clip(string path)
    {
        if (!checkedClips.TryGetValue(path, out var clip))
        {
            clip = audio.LoadClip(path);
            checkedClips[path] = clip;
        }

        return clip;
    }
}
