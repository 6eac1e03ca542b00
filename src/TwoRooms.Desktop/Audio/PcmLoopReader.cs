using TwoRooms.Engine.Audio;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// Reads a WAV file's samples chunk after chunk as an endless loop: a chunk that reaches the end
/// goes on from the start, so every chunk is full and the seam has no gap, however short the clip.
/// </summary>
public sealed class PcmLoopReader(Stream stream, PcmWave wave) : ILoopStream
{
    private long position;

    public int SampleRate => wave.SampleRate;

    public int Channels => wave.Channels;

    public void Fill(Span<byte> chunk)
    {
        while (!chunk.IsEmpty)
        {
            var count = (int)Math.Min(chunk.Length, wave.DataLength - position);
            stream.Position = wave.DataStart + position;
            stream.ReadExactly(chunk[..count]);
            chunk = chunk[count..];
            position = (position + count) % wave.DataLength;
        }
    }

    public void Dispose() => stream.Dispose();
}
