namespace TwoRooms.Engine.Audio;

/// <summary>The runtime's audio: the backend that plays, and clip loading by resource path.</summary>
public sealed class AudioSystem(IAudioBackend backend, Runtime runtime)
{
    public IAudioBackend Backend { get; } = backend;

    internal Runtime Runtime { get; } = runtime;

    public AudioClip? LoadClip(string path) => Backend.LoadClip(path);
}
