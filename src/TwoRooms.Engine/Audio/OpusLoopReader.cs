namespace TwoRooms.Engine.Audio;

/// <summary>
/// Plays an <see cref="OpusLoop"/> round and round as 16-bit mono PCM, a chunk at a time, reading
/// and decoding only the packets a chunk needs. Each round begins with a fresh decoder and the
/// silent pre-roll. The decoder's garbage is collected as it goes (<see cref="DecoderGarbage"/>).
/// </summary>
public sealed class OpusLoopReader(OpusLoop loop) : ILoopStream
{
    private readonly short[] frame = new short[OpusLoop.FrameSamples];
    private readonly byte[] packetBuffer = new byte[OpusLoop.MaxPacket];
    private readonly DecoderGarbage garbage = new();
    private Concentus.IOpusDecoder decoder = OpusLoop.NewDecoder();
    private int next = -1;
    private int framePosition, frameLength, toSkip;
    private long played;

    public int SampleRate => OpusLoop.SampleRate;

    public int Channels => loop.Channels;

    /// <summary>Fills <paramref name="chunk"/> with the next samples in the machine's byte order (little-endian wherever the game ships).</summary>
    public void Fill(Span<byte> chunk)
    {
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(chunk);
        while (!samples.IsEmpty)
        {
            if (next < 0 || played == loop.Length)
            {
                StartRound();
            }

            if (framePosition == frameLength)
            {
                Decode(next++);
                var skipped = Math.Min(toSkip, frameLength);
                (framePosition, toSkip) = (skipped, toSkip - skipped);
                continue;
            }

            var count = (int)Math.Min(Math.Min(frameLength - framePosition, loop.Length - played), samples.Length);
            frame.AsSpan(framePosition, count).CopyTo(samples);
            framePosition += count;
            played += count;
            samples = samples[count..];
        }
    }

    /// <summary>Closes the loop's file.</summary>
    public void Dispose() => loop.Dispose();

    private void StartRound()
    {
        decoder = OpusLoop.NewDecoder();
        for (next = 0; next < loop.Preroll; next++)
        {
            Decode(next);
        }

        (framePosition, frameLength, toSkip, played) = (0, 0, loop.Skip, 0);
    }

    private void Decode(int packet)
    {
        if (packet >= loop.PacketCount)
        {
            throw new InvalidDataException("the Opus loop ran out of packets before its length");
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        frameLength = decoder.Decode(loop.ReadPacket(packet, packetBuffer), frame, OpusLoop.FrameSamples, false);
        garbage.Left(GC.GetAllocatedBytesForCurrentThread() - allocated);
        framePosition = 0;
    }
}
