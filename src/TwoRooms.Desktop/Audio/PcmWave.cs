using System.Buffers.Binary;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// Where the samples of a 16-bit PCM WAV file lie: its rate, its channels and the byte range of its
/// data chunk, cut to what the file really holds, in whole sample frames.
/// </summary>
public sealed record PcmWave(int SampleRate, int Channels, long DataStart, long DataLength)
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;

    public int FrameBytes => Channels * 2;

    /// <summary>
    /// The samples of <paramref name="stream"/>, or null when it is not 16-bit PCM in one or two
    /// channels at 8 to 48 kHz (what a streamed voice plays), or holds no whole sample frame.
    /// </summary>
    public static PcmWave? Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[16];
        if (!ReadAt(stream, 0, header[..12]) || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
        {
            return null;
        }

        (int Rate, int Channels)? format = null;
        for (long at = 12; ReadAt(stream, at, header[..8]); )
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(header[4..8]);
            var body = at + 8;
            if (header[..4].SequenceEqual("fmt "u8))
            {
                format = size >= 16 && ReadAt(stream, body, header) ? Pcm16(header, stream, body, size) : null;
                if (format == null)
                {
                    return null;
                }
            }
            else if (header[..4].SequenceEqual("data"u8))
            {
                return format is var (rate, channels) ? Within(stream, rate, channels, body, size) : null;
            }

            at = body + size + (size & 1);
        }

        return null;
    }

    private static PcmWave? Within(Stream stream, int rate, int channels, long start, uint size)
    {
        var frameBytes = channels * 2;
        var length = Math.Min(size, stream.Length - start);
        length -= length % frameBytes;
        return length > 0 ? new PcmWave(rate, channels, start, length) : null;
    }

    private static (int Rate, int Channels)? Pcm16(ReadOnlySpan<byte> format, Stream stream, long body, uint size)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        Span<byte> subFormat = stackalloc byte[2];
        if (tag == ExtensibleFormat && size >= 26 && ReadAt(stream, body + 24, subFormat))
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(subFormat);
        }

        return tag == PcmFormat && bits == 16 && channels is 1 or 2 && rate is >= 8000 and <= 48000 ? (rate, channels) : null;
    }

    private static bool ReadAt(Stream stream, long at, Span<byte> into)
    {
        if (at + into.Length > stream.Length)
        {
            return false;
        }

        stream.Position = at;
        stream.ReadExactly(into);
        return true;
    }
}
