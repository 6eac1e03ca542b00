using Microsoft.Xna.Framework.Audio;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// A looping clip played straight from its WAV file, a quarter of a second at a time, so a music
/// track costs four small buffers rather than its whole length decoded (6.7 MB for a 76 s track,
/// held twice while it loads). MonoGame asks for the next buffer on the game's thread; a second of
/// sound stays queued, far more than any frame takes. A file that fails while playing lets the
/// music run out, with one log line.
/// </summary>
public sealed class StreamedLoop : IVoice
{
    private const int QueuedBuffers = 4;
    private static readonly TimeSpan BufferLength = TimeSpan.FromSeconds(0.25);

    private readonly PcmLoopReader reader;
    private readonly DynamicSoundEffectInstance instance;
    private readonly byte[] chunk;
    private readonly Log log;
    private readonly string file;
    private bool stopped;
    private bool failed;

    private StreamedLoop(PcmLoopReader reader, string file, Log log)
    {
        this.reader = reader;
        this.file = file;
        this.log = log;
        instance = new DynamicSoundEffectInstance(reader.Wave.SampleRate, reader.Wave.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        var size = instance.GetSampleSizeInBytes(BufferLength);
        chunk = new byte[size - size % reader.Wave.FrameBytes];
        instance.BufferNeeded += (_, _) => Feed();
    }

    /// <summary>The loop of <paramref name="file"/>, playing; null when the file is not one that streams (the caller plays it whole).</summary>
    public static StreamedLoop? Start(string file, bool muted, Log log)
    {
        FileStream stream;
        try
        {
            stream = File.OpenRead(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (ReadWave(stream) is not { } wave)
        {
            stream.Dispose();
            return null;
        }

        var loop = new StreamedLoop(new PcmLoopReader(stream, wave), file, log) { Muted = muted };
        loop.Feed();
        loop.instance.Play();
        return loop;
    }

    public bool Muted
    {
        get => instance.Volume == 0;
        set => instance.Volume = value ? 0 : 1;
    }

    public void Stop()
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        instance.Stop();
        instance.Dispose();
        reader.Dispose();
    }

    private static PcmWave? ReadWave(FileStream stream)
    {
        try
        {
            return PcmWave.Read(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private void Feed()
    {
        try
        {
            while (!stopped && !failed && instance.PendingBufferCount < QueuedBuffers)
            {
                reader.Fill(chunk);
                instance.SubmitBuffer(chunk, 0, chunk.Length);
            }
        }
        catch (IOException e)
        {
            failed = true; // what is queued plays out; the voice is let go when the game stops it
            log.Error($"music stopped: {file} could not be read on ({e.Message})");
        }
    }
}
