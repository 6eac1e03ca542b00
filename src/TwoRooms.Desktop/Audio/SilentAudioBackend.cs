using TwoRooms.Engine.Audio;

namespace TwoRooms.Desktop.Audio;

/// <summary>For a machine without a sound device: clips exist as their files do, and nothing is heard.</summary>
public sealed class SilentAudioBackend(string soundFolder) : IAudioBackend
{
    public AudioClip? LoadClip(string path) => SoundFiles.Find(soundFolder, path);

    public void PlayOneShot(AudioClip clip, AudioSource source, bool muted)
    {
    }

    public IVoice PlayLoop(AudioClip clip, AudioSource source, bool muted) => new SilentVoice { Muted = muted };

    private sealed class SilentVoice : IVoice
    {
        public bool Muted { get; set; }

        public void Stop()
        {
        }
    }
}
