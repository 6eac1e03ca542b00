/*
 * Turns a WAV file into one loudness value per sample frame, so that a test can judge how loud a
 * recording is at a given time. Read walks the file's chunks, remembers the layout that "fmt "
 * gives and stops at the first "data" chunk, so "fmt " has to come before it. Fold then decodes
 * those bytes, and the result is held with the sample rate and whether the header's size was
 * right.
 */
using System.Buffers.Binary;
using System.Text;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// A WAV file read back as loudness over time: PCM16 or float32, any channel count, the
/// channels folded into one by their largest magnitude.
/// </summary>
public sealed class WaveRecording
{
    private WaveRecording(int sampleRate, float[] magnitudes, bool sizeWritten)
    {
        SampleRate = sampleRate;
        Magnitudes = magnitudes;
        SizeWritten = sizeWritten;
    }

    public int SampleRate { get; }

    /// <summary>Per sample frame, the largest absolute value of its channels (0 to 1).</summary>
    public float[] Magnitudes { get; }

    /// <summary>Whether the header's data size matches the data present (the writer closed the file).</summary>
    public bool SizeWritten { get; }

    /// <summary>
    /// Magnitudes has one entry per frame whatever the channel count, so 22050 entries at 44100 Hz
    /// give 0.5 seconds.
    /// </summary>
    public double Seconds => (double)Magnitudes.Length / SampleRate;

    public static WaveRecording Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
        {
            throw new InvalidDataException($"{file} is not a WAV file");
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        // Chunks start after the 12-byte RIFF header; the loop needs 8 more bytes for each chunk's
        // id and size.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = at + 8;
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
                // The sub-format is the two bytes at offset 24, so the chunk must hold at least
                // 26.
                if (format == 0xFFFE && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24)); // the extensible header's sub-format
                }
            }
            else if (id == "data")
            {
                var present = bytes.Length - body;
                // A size of 0 takes everything up to the end of the file, and a size beyond the
                // end is cut to what is there, so a recording whose header was not completed can
                // still be read.
                var data = bytes.AsSpan(body, Math.Min(present, size > 0 ? size : present));
                return new WaveRecording(rate, Fold(data, format, channels, bits), size == present);
            }

            // Chunks are padded to an even length: a size of 5 moves on by 6 bytes after the body.
            at = body + size + (size & 1);
        }

        throw new InvalidDataException($"{file} has no data chunk");
    }

    private static float[] Fold(ReadOnlySpan<byte> data, int format, int channels, int bits)
    {
        var bytesPerSample = bits / 8;
        // Whole division drops an incomplete last frame. With 16-bit stereo, 10 bytes make 10 / 4
        // = 2 frames, and frame 1 starts at byte (1 * 2 + 0) * 2 = 4.
        var frames = data.Length / (bytesPerSample * channels);
        var result = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < channels; c++)
            {
                var sample = data.Slice((f * channels + c) * bytesPerSample, bytesPerSample);
                var value = (format, bits) switch
                {
                    (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                    (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(sample),
                    _ => throw new InvalidDataException($"WAV format {format} with {bits} bits is not read here"),
                };
                // Taking the largest magnitude rather than a sum keeps channels of opposite sign
                // from cancelling out.
                result[f] = Math.Max(result[f], Math.Abs(value));
            }
        }

        return result;
    }
}
