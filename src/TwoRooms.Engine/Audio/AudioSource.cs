using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Audio;

/// <summary>
/// An object's voice: one-shot effects that overlap, and one clip that can loop. Mute keeps a
/// looping clip running silently, so unmuting resumes it where it is by then.
/// </summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;
    private bool mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying => voice != null;

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice != null)
            {
                voice.Muted = value;
            }
        }
    }

    /// <summary>Starts <see cref="Clip"/>: looping when <see cref="Loop"/> is set, else once.</summary>
    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        Stop();
        if (Loop)
        {
            voice = Runtime.Audio.Backend.PlayLoop(Clip, this, mute);
        }
        else
        {
            Runtime.Audio.Backend.PlayOneShot(Clip, this, mute);
        }
    }

    public void PlayOneShot(AudioClip clip) => Runtime.Audio.Backend.PlayOneShot(clip, this, mute);

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected internal override void OnDisable() => Stop();
}
