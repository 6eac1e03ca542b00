using System.Buffers.Binary;
using TwoRooms.Desktop.Audio;

namespace TwoRooms.Desktop.Tests;

/// <summary>How a looping WAV is found in its file and read round and round for streaming.</summary>
public sealed class StreamedMusicTests
{
    [Fact]
    public void Chunks_play_the_samples_in_order_round_the_loop_with_nothing_lost_or_repeated_at_the_seam()
    {
        var samples = Enumerable.Range(0, 1000).Select(i => (short)i).ToArray();
        var wave = Wave(format: 1, channels: 1, bits: 16, samples, extraChunk: 3);
        using var reader = new PcmLoopReader(new MemoryStream(wave), PcmWave.Read(new MemoryStream(wave))!);

        var heard = new List<short>();
        var chunk = new byte[2 * 300];
        for (var i = 0; i < 10; i++)
        {
            reader.Fill(chunk);
            heard.AddRange(Enumerable.Range(0, 300).Select(s => BinaryPrimitives.ReadInt16LittleEndian(chunk.AsSpan(s * 2))));
        }

        Assert.Equal(Enumerable.Range(0, 3000).Select(i => (short)(i % 1000)), heard);
    }

    [Theory]
    [InlineData(1, 1, 16, 0, 1000)] // mono
    [InlineData(1, 2, 16, 0, 500)] // stereo: 500 frames of 4 bytes
    [InlineData(1, 1, 16, -101, 949)] // the file ends before its data chunk says: what is there plays
    [InlineData(1, 2, 16, -3, 499)] // ... in whole frames
    [InlineData(1, 1, 8, 0, -1)] // 8-bit: played whole
    [InlineData(3, 1, 16, 0, -1)] // float
    [InlineData(1, 3, 16, 0, -1)] // three channels
    public void Only_16_bit_PCM_in_one_or_two_channels_streams(int format, int channels, int bits, int cut, int frames)
    {
        var wave = Wave(format, channels, bits, new short[1000], extraChunk: 0);

        var found = PcmWave.Read(new MemoryStream(wave[..(wave.Length + cut)]));

        Assert.Equal(frames, found == null ? -1 : found.DataLength / found.FrameBytes);
    }

    /// <summary>A WAV file: header, an optional odd-sized chunk of its own before the format, then the samples.</summary>
    private static byte[] Wave(int format, int channels, int bits, short[] samples, int extraChunk)
    {
        using var file = new MemoryStream();
        using var write = new BinaryWriter(file);
        write.Write("RIFF"u8);
        write.Write(0);
        write.Write("WAVE"u8);
        if (extraChunk > 0)
        {
            write.Write("LIST"u8);
            write.Write(extraChunk);
            write.Write(new byte[extraChunk + (extraChunk & 1)]);
        }

        write.Write("fmt "u8);
        write.Write(16);
        write.Write((short)format);
        write.Write((short)channels);
        write.Write(44100);
        write.Write(44100 * channels * bits / 8);
        write.Write((short)(channels * bits / 8));
        write.Write((short)bits);
        write.Write("data"u8);
        write.Write(samples.Length * 2);
        foreach (var sample in samples)
        {
            write.Write(sample);
        }

        write.Flush();
        return file.ToArray();
    }
}
