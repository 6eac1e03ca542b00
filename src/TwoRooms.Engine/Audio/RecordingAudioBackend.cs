namespace TwoRooms.Engine.Audio;

/// <summary>One thing the recorder heard: which clip, from which object, in which frame, and whether muted.</summary>
public readonly record struct PlayedSound(string Clip, string Source, long Frame, bool Looping, bool Muted);

/// <summary>
/// The headless backend: plays nothing, writes down every play, so tests assert exactly what a
/// player would have heard. Clips "exist" when the optional folder has a WAV file for them, or
/// always when no folder is given.
/// </summary>
public sealed class RecordingAudioBackend(string? soundFolder = null) : IAudioBackend
{
    private readonly List<PlayedSound> played = [];
    private readonly List<RecordedVoice> voices = [];

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Looping voices that have not been stopped.</summary>
    public IEnumerable<RecordedVoice> Voices => voices.Where(v => !v.Stopped);

    /// <summary>Heard plays only (muted ones are left out).</summary>
    public IEnumerable<string> Heard => played.Where(p => !p.Muted).Select(p => p.Clip);

    /// <summary>Frame stamp for new entries; the test host keeps it current.</summary>
    public Func<long> Frame { get; set; } = () => 0;

    public AudioClip? LoadClip(string path) =>
        soundFolder == null ? new AudioClip(path) : SoundFiles.Find(soundFolder, path);

    public void PlayOneShot(AudioClip clip, AudioSource source, bool muted) =>
        played.Add(new PlayedSound(clip.Name, source.GameObject.Name, Frame(), false, muted));

    public IVoice PlayLoop(AudioClip clip, AudioSource source, bool muted)
    {
        played.Add(new PlayedSound(clip.Name, source.GameObject.Name, Frame(), true, muted));
        var voice = new RecordedVoice(clip.Name, muted);
        voices.Add(voice);
        return voice;
    }

    public void Clear() => played.Clear();

    public sealed class RecordedVoice(string clip, bool muted) : IVoice
    {
        public string Clip { get; } = clip;

        public bool Muted { get; set; } = muted;

        public bool Stopped { get; private set; }

        public void Stop() => Stopped = true;
    }
}
