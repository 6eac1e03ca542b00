using TwoRooms.Engine.Audio;

namespace TwoRooms.Engine.Tests;

/// <summary>A music loop through the Opus loop file: compressed, then streamed round and round as the game plays it.</summary>
public sealed class OpusLoopTests
{
    // 1.5 s of two notes whose whole cycles fit the loop, under a swell: a loop with no seam of its own.
    private const int Length = 72000;

    private static readonly short[] Music = Enumerable.Range(0, Length).Select(i =>
    {
        var t = (double)i / OpusLoop.SampleRate;
        var swell = 0.6 + 0.4 * Math.Sin(2 * Math.PI * t / 1.5);
        return (short)(9000 * swell * (Math.Sin(2 * Math.PI * 440 * t) + 0.5 * Math.Sin(2 * Math.PI * 660 * t)));
    }).ToArray();

    [Fact]
    public void Every_round_plays_the_loop_s_length_and_sounds_like_it_with_no_step_at_the_seam()
    {
        var heard = Play(OpusLoop.Encode(Music), 3 * Length + 1234, chunkSamples: 997);

        // Each round the same samples, one loop length apart, so nothing is lost or added at the seam.
        for (var i = 0; i < 2 * Length + 1234; i++)
        {
            Assert.True(heard[i] == heard[i + Length], $"sample {i} differs from the one a round later");
        }

        Assert.True(SignalToNoise(Music, heard.AsSpan(0, Length)) > 20, $"the decoded loop is {SignalToNoise(Music, heard.AsSpan(0, Length)):0.0} dB from the original");
        var steps = heard.Zip(heard.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
        var seam = Math.Abs(heard[Length] - heard[Length - 1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"the seam jumps by {seam}");
        Assert.True(SignalToNoise(Music.AsSpan(Length - 2000), heard.AsSpan(Length - 2000, 2000)) > 20, "the end of the round is off");
        Assert.True(SignalToNoise(Music.AsSpan(0, 2000), heard.AsSpan(Length, 2000)) > 20, "the start of the next round is off");
    }

    [Fact]
    public void The_file_is_a_small_part_of_the_samples_it_holds()
    {
        var file = OpusLoop.Encode(Music);

        Assert.InRange(file.Length, 1, Length * 2 / 8);
        Assert.Equal(file, OpusLoop.Encode(Music));
    }

    [Theory]
    [InlineData(0)] // no header
    [InlineData(30)] // cut inside the first packet
    [InlineData(-7)] // cut inside the last packet
    public void A_cut_or_foreign_file_is_refused_with_its_reason(int cut)
    {
        var file = OpusLoop.Encode(Music);
        var damaged = cut == 0 ? "RIFF....WAVEfmt "u8.ToArray() : file[..(cut > 0 ? cut : file.Length + cut)];

        var refused = Assert.Throws<InvalidDataException>(() => OpusLoop.Read(new MemoryStream(damaged)));
        Assert.Matches(cut == 0 ? "no TROL header" : "ends inside packet", refused.Message);
    }

    private static short[] Play(byte[] file, int samples, int chunkSamples)
    {
        using var reader = new OpusLoopReader(OpusLoop.Read(new MemoryStream(file)));
        var heard = new short[samples];
        var chunk = new byte[chunkSamples * 2];
        for (var at = 0; at < samples; at += chunkSamples)
        {
            reader.Fill(chunk);
            var count = Math.Min(chunkSamples, samples - at);
            for (var i = 0; i < count; i++)
            {
                heard[at + i] = BitConverter.ToInt16(chunk, i * 2);
            }
        }

        return heard;
    }

    private static double SignalToNoise(ReadOnlySpan<short> original, ReadOnlySpan<short> decoded)
    {
        double signal = 0, noise = 0;
        for (var i = 0; i < decoded.Length; i++)
        {
            signal += (double)original[i] * original[i];
            noise += (double)(original[i] - decoded[i]) * (original[i] - decoded[i]);
        }

        return 10 * Math.Log10(signal / Math.Max(noise, 1));
    }
}
