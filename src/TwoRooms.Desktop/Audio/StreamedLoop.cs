using Microsoft.Xna.Framework.Audio;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// A looping clip played straight from its file, a quarter of a second at a time, so a music track
/// costs four small buffers rather than its whole length decoded (7.3 MB for a 76 s track, held
/// twice while it loads): an Opus loop read and decoded as it goes, or a WAV file read as it goes.
/// MonoGame asks for the next buffer on the game's thread; a second of sound stays queued, far more
/// than any frame takes. A file that fails while playing lets the music run out, with one log line.
/// </summary>
public sealed class StreamedLoop : IVoice
{
    private const int QueuedBuffers = 4;
    private static readonly TimeSpan BufferLength = TimeSpan.FromSeconds(0.25);

    private readonly ILoopStream reader;
    private readonly DynamicSoundEffectInstance instance;
    private readonly byte[] chunk;
    private readonly Log log;
    private readonly string file;
    private bool stopped;
    private bool failed;

    private StreamedLoop(ILoopStream reader, string file, Log log)
    {
        this.reader = reader;
        this.file = file;
        this.log = log;
        instance = new DynamicSoundEffectInstance(reader.SampleRate, reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        var size = instance.GetSampleSizeInBytes(BufferLength);
        chunk = new byte[size - size % (2 * reader.Channels)];
        instance.BufferNeeded += (_, _) => Feed();
    }

    /// <summary>The loop of <paramref name="file"/>, playing; null when the file is not one that streams (the caller plays it whole).</summary>
    public static StreamedLoop? Start(string file, bool muted, Log log)
    {
        if (Open(file) is not { } reader)
        {
            return null;
        }

        var loop = new StreamedLoop(reader, file, log) { Muted = muted };
        loop.Feed();
        loop.instance.Play();
        return loop;
    }

    private static ILoopStream? Open(string file)
    {
        if (file.EndsWith(OpusLoop.Extension, StringComparison.Ordinal))
        {
            FileStream? opus = null;
            try
            {
                opus = File.OpenRead(file);
                return new OpusLoopReader(OpusLoop.Read(opus));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                opus?.Dispose();
                return null;
            }
        }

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

        return new PcmLoopReader(stream, wave);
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
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            failed = true; // what is queued plays out; the voice is let go when the game stops it
            log.Error($"music stopped: {file} could not be read on ({e.Message})");
        }
    }
}
