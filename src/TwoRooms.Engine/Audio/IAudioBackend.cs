namespace TwoRooms.Engine.Audio;

/// <summary>A sound that keeps playing until stopped (music).</summary>
public interface IVoice
{
    bool Muted { get; set; }

    void Stop();
}

/// <summary>What actually makes sound: the host's audio device, or the recorder in tests.</summary>
public interface IAudioBackend
{
    /// <summary>
    /// The clip at a resource path, or null when there is none; a file that is there but cannot be
    /// played throws <see cref="Resources.UnreadableAssetException"/>.
    /// </summary>
    AudioClip? LoadClip(string path);

    /// <summary>Plays a clip once; plays overlap freely.</summary>
    void PlayOneShot(AudioClip clip, AudioSource source, bool muted);

    /// <summary>Starts a clip looping until the voice is stopped.</summary>
    IVoice PlayLoop(AudioClip clip, AudioSource source, bool muted);
}
