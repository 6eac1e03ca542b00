using Microsoft.Xna.Framework.Audio;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame: each WAV file under the sounds folder is read once into a
/// SoundEffect; one-shots are fire-and-forget and overlap freely; a loop is its own instance,
/// muted by volume so it keeps running while silent. A file that does not read as a WAV is
/// logged and counts as no clip, like a missing one.
/// </summary>
public sealed class SoundEffectBackend(string soundFolder, Log log) : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly List<SoundEffect> effects = [];

    public AudioClip? LoadClip(string path)
    {
        var file = SoundFiles.FileOf(soundFolder, path);
        if (!clips.TryGetValue(file, out var clip))
        {
            clip = File.Exists(file) && Read(file) is { } effect ? new AudioClip(path, effect) : null;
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

    private SoundEffect? Read(string file)
    {
        try
        {
            var effect = SoundEffect.FromFile(file);
            effects.Add(effect);
            return effect;
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or NotSupportedException or IOException)
        {
            log.Error($"Sound file {file} is damaged, heard as none: {e.Message}");
            return null;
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
