namespace TwoRooms.Engine.Audio;

/// <summary>A looping clip's samples, 16-bit PCM, handed out chunk after chunk round the loop with no gap at the seam.</summary>
public interface ILoopStream : IDisposable
{
    int SampleRate { get; }

    int Channels { get; }

    /// <summary>Fills the whole of <paramref name="chunk"/> (a whole number of sample frames long) with the next samples.</summary>
    void Fill(Span<byte> chunk);
}
