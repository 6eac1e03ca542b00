/*
 * Builds the whole WAV file in one array: a fixed header, then the samples, two little-endian
 * bytes each. Pcm does the conversion for Encode and also serves the music's codec directly. It
 * clamps before scaling, so a sample beyond the range flattens at the limit instead of wrapping
 * round, and -1 becomes -32767.
 */
using System.Buffers.Binary;

namespace TwoRooms.ContentBuild.Audio;

/// <summary>Samples in [-1, 1] as a 16-bit mono PCM WAV file.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(double[] samples, int sampleRate)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own four bytes and the tag before it.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 samples of two bytes make 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        var pcm = Pcm(samples);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], pcm[i]);
        }

        return bytes;
    }

    /// <summary>Samples in [-1, 1] as 16-bit values, as the WAV file and the music's codec take them.</summary>
    public static short[] Pcm(double[] samples) =>
        samples.Select(s => (short)Math.Round(Math.Clamp(s, -1, 1) * short.MaxValue)).ToArray();
}
