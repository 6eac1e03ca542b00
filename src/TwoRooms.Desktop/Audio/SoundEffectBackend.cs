using Microsoft.Xna.Framework.Audio;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame: each WAV file under the sounds folder is read once into a
/// SoundEffect; one-shots are fire-and-forget and overlap freely; a loop is its own instance,
/// muted by volume so it keeps running while silent. A file that does not read as a WAV
/// throws, every time it is asked for, and the engine counts it as no clip.
/// </summary>
public sealed class SoundEffectBackend(string soundFolder) : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UnreadableAssetException> damaged = new(StringComparer.Ordinal);
    private readonly List<SoundEffect> effects = [];

    public AudioClip? LoadClip(string path)
    {
        var file = SoundFiles.FileOf(soundFolder, path);
        if (damaged.TryGetValue(file, out var failure))
        {
            throw failure;
        }

        if (!clips.TryGetValue(file, out var clip))
        {
            clip = File.Exists(file) ? new AudioClip(path, Read(file)) : null;
            clips[file] = clip;
        }

        return clip;
    }

    public void PlayOneShot(AudioClip clip, AudioSource source, bool muted)
    {
        if (!muted && clip.Native is SoundEffect effect)
        {
            effect.Play();
        }
    }

    public IVoice PlayLoop(AudioClip clip, AudioSource source, bool muted)
    {
        var instance = ((SoundEffect)clip.Native!).CreateInstance();
        instance.IsLooped = true;
        var voice = new LoopVoice(instance) { Muted = muted };
        instance.Play();
        return voice;
    }

    private SoundEffect Read(string file)
    {
        try
        {
            var effect = SoundEffect.FromFile(file);
            effects.Add(effect);
            return effect;
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or NotSupportedException or IOException)
        {
            var failure = new UnreadableAssetException(file, $"not a WAV file that can be played ({e.Message})", e);
            damaged[file] = failure;
            throw failure;
        }
    }

    public void Dispose()
    {
        foreach (var effect in effects)
        {
            effect.Dispose();
        }
    }

    private sealed class LoopVoice(SoundEffectInstance instance) : IVoice
    {
        public bool Muted
        {
            get => instance.Volume == 0;
            set => instance.Volume = value ? 0 : 1;
        }

        public void Stop()
        {
            instance.Stop();
            instance.Dispose();
        }
    }
}
