/*
 * Checks the built game's sounds by measuring their decoded samples. Each test names its clips
 * from the two arrays, has Wave.OfClip load them, and asserts on format, loudness, length, edges,
 * loop seam or likeness. The music and effect lists also decide which format a clip must have, so
 * a clip has to stand in the right one to be judged properly.
 */
namespace TwoRooms.Content.Tests;

public class SoundTests
{
    // In the order of the game's BGM and SE enumerations.
    private static readonly string[] MusicClips = ["BGM/OPENIG", "BGM/GAME", "BGM/ENDING"];

    private static readonly string[] EffectClips =
        ["SE/OPENING_SE", "SE/SE1", "SE/SE2", "SE/SE3", "SE/SE4", "SE/SE5", "SE/SE6", "SE/SE7", "SE/SE8", "SE/SE9", "SE/SE10", "SE/SE11"];

    public static TheoryData<string> Music => new(MusicClips);

    public static TheoryData<string> Effects => new(EffectClips);

    [Theory]
    [MemberData(nameof(Music))]
    [MemberData(nameof(Effects))]
    public void EverySoundIsAudibleAndUnclippedMonoEffectsAsPcmAt44100MusicAsOpusAt48000(string clip)
    {
        var wave = Wave.OfClip(clip);
        var music = MusicClips.Contains(clip);
        // Format 0 is what Wave.OfClip reports for a decoded Opus loop, while 1 is read from the
        // WAV header, so this also proves which kind of file was found.
        Assert.Equal(music ? (0, 1, 48000, 16) : (1, 1, 44100, 16), (wave.Format, wave.Channels, wave.SampleRate, wave.BitsPerSample));
        Assert.True(Rms(wave.Samples) > 300, $"{clip} is (nearly) silent");
        // Widened to int first, because Math.Abs throws on the short -32768.
        Assert.True(wave.Samples.Max(s => Math.Abs((int)s)) < 32000, $"{clip} is clipped");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsAreShortAndEndInSilence(string clip)
    {
        var wave = Wave.OfClip(clip);
        Assert.InRange(wave.Seconds, 0.05, 2.0);
        // A sound that starts or stops far from zero is heard as a click, so both ends must lie
        // within 30 of it.
        Assert.InRange(wave.Samples[^1], -30, 30);
        Assert.InRange(wave.Samples[0], -30, 30);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsForOverAMinuteWithoutASeam(string clip)
    {
        var wave = Wave.OfClip(clip);
        Assert.InRange(wave.Seconds, 60, 90);

        // The step from the last sample back to the first (the decoded round as it plays, round after round) is no bigger than the steps inside the track.
        var steps = wave.Samples.Zip(wave.Samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
        // The 99th percentile, so the loudest hundredth of the steps cannot excuse a seam: a
        // 60-second track has 2,879,999 steps and index 2,851,199 is taken.
        var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(Math.Abs(wave.Samples[0] - wave.Samples[^1]) <= typicalLargeStep,
            $"{clip}: the loop point jumps by {Math.Abs(wave.Samples[0] - wave.Samples[^1])}");
    }

    [Fact]
    public void TheMusicSitsUnderEveryEffect()
    {
        double Peak(string clip) => Wave.OfClip(clip).Samples.Max(s => Math.Abs((int)s)) / 32767.0;
        var music = MusicClips.ToDictionary(c => c, Peak);
        var effects = EffectClips.ToDictionary(c => c, Peak);

        Assert.All(music, m => Assert.InRange(m.Value, 0.3, 0.45));
        // With the loudest music at 0.45, every effect has to peak above 0.47.
        Assert.All(effects, e => Assert.True(e.Value > music.Values.Max() + 0.02, $"{e.Key} peaks at {e.Value:0.00}, no higher than the music"));
    }

    [Fact]
    public void NoTwoSoundsAreAlike()
    {
        var clips = MusicClips.Concat(EffectClips).ToList();
        var samples = clips.ToDictionary(c => c, c => Wave.OfClip(c).Samples);
        // The ordinal comparison keeps each pair once and never pairs a clip with itself: 15 clips
        // give 105 pairs.
        var alike = from a in clips
            from b in clips
            where string.CompareOrdinal(a, b) < 0 && Similarity(samples[a], samples[b]) > 0.9
            select $"{a} ~ {b}";
        Assert.Empty(alike);
    }

    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    /// <summary>The normalised correlation of the two sounds over their common length (1 for the same sound).</summary>
    private static double Similarity(short[] a, short[] b)
    {
        // Samples are compared from the start of both sounds, so a copy shifted in time need not
        // score high.
        var n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += (double)a[i] * b[i];
            aa += (double)a[i] * a[i];
            bb += (double)b[i] * b[i];
        }

        // Silence would divide by zero and counts as unlike. Abs makes an inverted copy score 1
        // too. For [1, 2] and [2, 4] the sums are 10, 5 and 20, giving 10 / √100 = 1.
        return aa == 0 || bb == 0 ? 0 : Math.Abs(ab) / Math.Sqrt(aa * bb);
    }
}
