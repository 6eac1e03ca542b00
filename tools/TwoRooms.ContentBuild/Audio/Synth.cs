namespace TwoRooms.ContentBuild.Audio;

/// <summary>Renders a described sound into samples in [-1, 1]: additive voices, an echo, scaled to its level.</summary>
public static class Synth
{
    /// <summary>The effects' rate; the music is rendered at the rate its codec runs at (48 kHz).</summary>
    public const int EffectRate = 44100;

    public static double[] Render(Sound sound, IReadOnlyDictionary<string, Instrument> instruments, int sampleRate)
    {
        int Samples(double seconds) => Synth.Samples(seconds, sampleRate);

        var secondsPerBeat = 60 / sound.Tempo;
        var parts = sound.Parts.Select(part => (
            Part: part,
            Instrument: instruments.GetValueOrDefault(part.Instrument)
                ?? throw new ContentException($"sounds: {sound.Name}: no instrument \"{part.Instrument}\""),
            Sequence: NoteSequence.Parse(part.Notes, sound.Phrases))).ToList();

        var echoSamples = sound.Echo is { } echo ? Samples(echo.Delay) : 0;
        int length;
        if (sound.Loop)
        {
            var beats = sound.Beats ?? throw new ContentException($"sounds: {sound.Name}: a loop needs its beats");
            foreach (var (part, _, sequence) in parts.Where(p => Math.Abs(p.Sequence.Beats - beats) > 1e-9))
            {
                throw new ContentException(
                    $"sounds: {sound.Name}: the {part.Instrument} part is {sequence.Beats} beats, the loop {beats}");
            }

            length = Samples(beats * secondsPerBeat);
        }
        else
        {
            length = parts.SelectMany(p => p.Sequence.Notes.Select(n =>
                    Samples(n.Beat * secondsPerBeat) + VoiceLength(p.Instrument, n.Beats * secondsPerBeat, sampleRate)))
                .DefaultIfEmpty(0).Max() + echoSamples * (sound.Echo?.Taps ?? 0);
        }

        // Each part into one buffer in turn, added to the sum in the description's order: the result is
        // the same however the sounds are scheduled, and a long loop holds two buffers, not one a part.
        var samples = new double[length];
        var voices = new double[length];
        foreach (var p in parts)
        {
            Array.Clear(voices);
            foreach (var note in p.Sequence.Notes)
            {
                AddVoice(voices, Samples(note.Beat * secondsPerBeat), note.Beats * secondsPerBeat, note.Frequency,
                    p.Instrument, p.Part.Gain, sound.Loop, sampleRate);
            }

            for (var i = 0; i < length; i++)
            {
                samples[i] += voices[i];
            }
        }

        if (sound.Echo is { } e)
        {
            samples = WithEcho(samples, echoSamples, e, sound.Loop, wet: voices);
        }

        Scale(samples, sound.Level);
        return samples;
    }

    private static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    private static int VoiceLength(Instrument instrument, double seconds, int sampleRate) =>
        Samples(seconds * instrument.Gate + instrument.Release, sampleRate);

    /// <summary>
    /// Adds one note; in a loop whatever runs past the end comes in again at the start. Each
    /// partial turns a phasor by a fixed step per sample and fades by a fixed factor, which gives
    /// the sines and exponentials of the description without computing one per sample.
    /// </summary>
    private static void AddVoice(double[] samples, int start, double seconds, double frequency, Instrument instrument,
        double gain, bool loop, int sampleRate)
    {
        var off = seconds * instrument.Gate;
        var count = VoiceLength(instrument, seconds, sampleRate);
        var partials = instrument.Partials.Count;
        Span<double> re = stackalloc double[partials], im = stackalloc double[partials];
        Span<double> stepRe = stackalloc double[partials], stepIm = stackalloc double[partials];
        Span<double> fade = stackalloc double[partials], fadeStep = stackalloc double[partials];
        for (var p = 0; p < partials; p++)
        {
            var (ratio, amplitude) = (instrument.Partials[p][0], instrument.Partials[p][1]);
            var turn = 2 * Math.PI * frequency * ratio / sampleRate;
            (re[p], im[p], stepRe[p], stepIm[p]) = (1, 0, Math.Cos(turn), Math.Sin(turn));
            (fade[p], fadeStep[p]) = (amplitude, Math.Exp(-instrument.Damping * (ratio - 1) / sampleRate));
        }

        var envelope = new Envelope(instrument, off, sampleRate);
        var noise = new Noise((uint)start * 2654435761u ^ (uint)(frequency * 1000), instrument, sampleRate);
        var sweepPhases = instrument.Sweep != null ? new double[partials] : null;
        for (var i = 0; i < count; i++)
        {
            var at = start + i;
            if (loop)
            {
                at %= samples.Length;
            }
            else if (at >= samples.Length)
            {
                break;
            }

            var tone = 0.0;
            if (sweepPhases != null)
            {
                // A gliding pitch turns by a new step each sample; only a few short effects glide.
                var t = (double)i / sampleRate;
                var pitch = frequency * (1 + (instrument.Sweep![0] - 1) * Math.Exp(-t / instrument.Sweep[1]));
                for (var p = 0; p < partials; p++)
                {
                    tone += fade[p] * Math.Sin(sweepPhases[p]);
                    sweepPhases[p] += 2 * Math.PI * pitch * instrument.Partials[p][0] / sampleRate;
                    fade[p] *= fadeStep[p];
                }
            }
            else
            {
                for (var p = 0; p < partials; p++)
                {
                    tone += fade[p] * im[p];
                    (re[p], im[p]) = (re[p] * stepRe[p] - im[p] * stepIm[p], re[p] * stepIm[p] + im[p] * stepRe[p]);
                    fade[p] *= fadeStep[p];
                }
            }

            samples[at] += gain * envelope.Next() * (tone + noise.Next());
        }
    }

    /// <summary>The note's loudness, sample by sample: attack, exponential fall to the sustain, raised-cosine release.</summary>
    private struct Envelope(Instrument instrument, double off, int sampleRate)
    {
        private readonly double fall = Math.Exp(-1 / (instrument.Decay * sampleRate));
        private double falling = 1;
        private int sample;

        public double Next()
        {
            var t = (double)sample++ / sampleRate;
            double level;
            if (t < instrument.Attack)
            {
                level = t / instrument.Attack;
            }
            else
            {
                level = instrument.Sustain + (1 - instrument.Sustain) * falling;
                falling *= fall;
            }

            if (t <= off)
            {
                return level;
            }

            // A raised-cosine release reaches silence exactly, so no note ends with a click.
            var released = Math.Min(1, (t - off) / instrument.Release);
            return level * 0.5 * (1 + Math.Cos(Math.PI * released));
        }
    }

    /// <summary>
    /// The instrument's noise: a fixed pseudo-random sequence per note (the same on every build),
    /// through its one-pole low- and high-pass filters.
    /// </summary>
    private struct Noise(uint seed, Instrument instrument, int sampleRate)
    {
        private readonly double amount = instrument.Noise;
        private readonly double low = instrument.NoiseLow > 0 ? 1 - Math.Exp(-2 * Math.PI * instrument.NoiseLow / sampleRate) : 1;
        private readonly double high = instrument.NoiseHigh > 0 ? 1 - Math.Exp(-2 * Math.PI * instrument.NoiseHigh / sampleRate) : 0;
        private uint state = seed | 1;
        private double lowPassed, highFloor;

        public double Next()
        {
            if (amount == 0)
            {
                return 0;
            }

            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (double)uint.MaxValue * 2 - 1;
            lowPassed += low * (white - lowPassed);
            highFloor += high * (lowPassed - highFloor);
            return amount * (lowPassed - highFloor);
        }
    }

    /// <summary>The dry samples with their echo, into <paramref name="wet"/> (as long as they are).</summary>
    private static double[] WithEcho(double[] dry, int delay, Echo echo, bool loop, double[] wet)
    {
        dry.CopyTo(wet, 0);
        for (var tap = 1; tap <= echo.Taps; tap++)
        {
            var gain = Math.Pow(echo.Feedback, tap);
            var shift = delay * tap;
            for (var i = 0; i < wet.Length; i++)
            {
                var from = i - shift;
                if (loop)
                {
                    from = ((from % dry.Length) + dry.Length) % dry.Length;
                }

                if (from >= 0)
                {
                    wet[i] += gain * dry[from];
                }
            }
        }

        return wet;
    }

    private static void Scale(double[] samples, double level)
    {
        var peak = samples.Select(Math.Abs).DefaultIfEmpty(0).Max();
        if (peak == 0)
        {
            return;
        }

        var factor = level / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= factor;
        }
    }
}
