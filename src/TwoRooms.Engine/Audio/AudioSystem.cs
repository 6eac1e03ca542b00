using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Audio;

/// <summary>The runtime's audio: the backend that plays, and clip loading by resource path.</summary>
public sealed class AudioSystem(IAudioBackend backend, Runtime runtime)
{
    public IAudioBackend Backend { get; } = backend;

    internal Runtime Runtime { get; } = runtime;

    /// <summary>The clip at <paramref name="path"/>; none when there is none or its file cannot be played (with one error line).</summary>
    public AudioClip? LoadClip(string path)
    {
        try
        {
            return Backend.LoadClip(path);
        }
        catch (UnreadableAssetException e)
        {
            Runtime.Log.Error(e.For("sound clip", path));
            return null;
        }
    }
}
