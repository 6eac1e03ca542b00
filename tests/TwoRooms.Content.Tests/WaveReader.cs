/*
 * Turns a sound clip of the built content into 16-bit samples and their format, for tests to
 * measure. OfClip finds the clip's file and either decodes one round of an Opus loop or hands the
 * file to Read, which walks the WAV's chunks. Both paths end in the same record, so callers need
 * not know how a clip is stored.
 */
using System.Buffers.Binary;
using System.Text;

namespace TwoRooms.Content.Tests;

/// <summary>A minimal RIFF reader: the format chunk and the 16-bit samples, whatever chunks lie between.</summary>
public sealed record Wave(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// Counts every sample, so it is the playing time for one channel only: 88,200 samples at
    /// 44,100 Hz give 2 seconds.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>
    /// A built clip's samples as the game plays them: a WAV file read, or the music's Opus loop
    /// decoded for one round (Format 0, 48 kHz).
    /// </summary>
    public static Wave OfClip(string clipPath)
    {
        var file = TwoRooms.Engine.Audio.SoundFiles.FileOf(Path.Combine(BuiltContent.Folder, "sounds"), clipPath);
        if (!file.EndsWith(TwoRooms.Engine.Audio.OpusLoop.Extension, StringComparison.Ordinal))
        {
            return Read(file);
        }

        using var loop = TwoRooms.Engine.Audio.OpusLoop.Read(File.OpenRead(file));
        var round = loop.DecodeRound();
        var samples = new short[round.Length / 2];
        // BlockCopy counts in bytes, hence the full round.Length here against half as many shorts
        // above.
        Buffer.BlockCopy(round, 0, samples, 0, round.Length);
        return new Wave(0, loop.Channels, TwoRooms.Engine.Audio.OpusLoop.SampleRate, 16, samples);
    }

    public static Wave Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        int format = 0, channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        // Starts behind the 12 bytes of RIFF, size and WAVE, and needs 8 more for a chunk's id and
        // size.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // A size that is negative or runs past the end of the file throws here.
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                // Offset 14 skips the byte rate and block alignment, which are not kept.
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // Two bytes per sample are assumed whatever the format chunk says; callers check
                // BitsPerSample.
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                }
            }

            // Chunks are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }

        return new Wave(format, channels, rate, bits, samples ?? throw new InvalidDataException($"{file}: no data chunk"));
    }
}
