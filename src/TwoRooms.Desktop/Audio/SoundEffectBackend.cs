using Microsoft.Xna.Framework.Audio;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame: each sound file under the sounds folder (a WAV file, or the
/// music's Opus loop, <see cref="OpusLoop"/>) is read into a SoundEffect the first time it is
/// played whole, and kept (a scene names all three music tracks and plays one, so reading them
/// all at its load would cost start-up time and memory for nothing); one-shots are
/// fire-and-forget and overlap freely. A loop (the music) is streamed from its file
/// (<see cref="StreamedLoop"/>) unless it is neither an Opus loop nor 16-bit PCM, when it is read
/// whole like a one-shot; either way it is its own voice, muted by volume so it keeps running
/// while silent. A file whose header is neither throws, every time it is asked for, and the
/// engine counts it as no clip.
/// </summary>
public sealed class SoundEffectBackend(string soundFolder, Log log) : IAudioBackend, IDisposable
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
            CheckHeader(file);
            clip = File.Exists(file) ? new AudioClip(path, new Lazy<SoundEffect>(() => Read(file), LazyThreadSafetyMode.None)) : null;
            clips[file] = clip;
        }

        return clip;
    }

    public void PlayOneShot(AudioClip clip, AudioSource source, bool muted)
    {
        if (!muted && clip.Native is Lazy<SoundEffect> effect)
        {
            effect.Value.Play();
        }
    }

    public IVoice PlayLoop(AudioClip clip, AudioSource source, bool muted) =>
        StreamedLoop.Start(SoundFiles.FileOf(soundFolder, clip.Path), muted, log) ?? WholeLoop(clip, muted);

    private static IVoice WholeLoop(AudioClip clip, bool muted)
    {
        var instance = ((Lazy<SoundEffect>)clip.Native!).Value.CreateInstance();
        instance.IsLooped = true;
        var voice = new LoopVoice(instance) { Muted = muted };
        instance.Play();
        return voice;
    }

    private SoundEffect Read(string file)
    {
        try
        {
            var effect = file.EndsWith(OpusLoop.Extension, StringComparison.Ordinal) ? WholeOpusLoop(file) : SoundEffect.FromFile(file);
            effects.Add(effect);
            return effect;
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or NotSupportedException or IOException)
        {
            var failure = new UnreadableAssetException(file, $"not a sound file that can be played ({e.Message})", e);
            damaged[file] = failure;
            throw failure;
        }
    }

    private static SoundEffect WholeOpusLoop(string file)
    {
        using var stream = File.OpenRead(file);
        return new SoundEffect(OpusLoop.Read(stream).DecodeRound(), OpusLoop.SampleRate, AudioChannels.Mono);
    }

    /// <summary>A RIFF WAVE file with a format chunk, as MonoGame reads, or an Opus loop; anything else is damaged, once and for all.</summary>
    private void CheckHeader(string file)
    {
        if (!File.Exists(file))
        {
            return;
        }

        Span<byte> header = stackalloc byte[16];
        int read;
        using (var stream = File.OpenRead(file))
        {
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }

        if (OpusLoop.HasMagic(header[..read]))
        {
            return;
        }

        if (read < header.Length || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8) || !header[12..16].SequenceEqual("fmt "u8))
        {
            var failure = new UnreadableAssetException(file, "not a WAV file that can be played (no RIFF WAVE header with its format first)");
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
