namespace TwoRooms.ContentBuild.Audio;

/// <summary>Renders a described sound into samples in [-1, 1]: additive voices, an echo, scaled to its level.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static double[] Render(Sound sound, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var secondsPerBeat = 60 / sound.Tempo;
        var parts = sound.Parts.Select(part => (
            Part: part,
            Instrument: instruments.GetValueOrDefault(part.Instrument)
                ?? throw new ContentException($"sounds: {sound.Name}: no instrument \"{part.Instrument}\""),
            Sequence: NoteSequence.Parse(part.Notes))).ToList();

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
                    Samples(n.Beat * secondsPerBeat) + VoiceLength(p.Instrument, n.Beats * secondsPerBeat)))
                .DefaultIfEmpty(0).Max() + echoSamples * (sound.Echo?.Taps ?? 0);
        }

        var samples = new double[length];
        foreach (var (part, instrument, sequence) in parts)
        {
            foreach (var note in sequence.Notes)
            {
                AddVoice(samples, Samples(note.Beat * secondsPerBeat), note.Beats * secondsPerBeat, note.Frequency,
                    instrument, part.Gain, sound.Loop);
            }
        }

        if (sound.Echo is { } e)
        {
            samples = WithEcho(samples, echoSamples, e, sound.Loop);
        }

        Scale(samples, sound.Level);
        return samples;
    }

    private static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static int VoiceLength(Instrument instrument, double seconds) =>
        Samples(seconds * instrument.Gate + instrument.Release);

    /// <summary>Adds one note; in a loop whatever runs past the end comes in again at the start.</summary>
    private static void AddVoice(double[] samples, int start, double seconds, double frequency, Instrument instrument,
        double gain, bool loop)
    {
        var off = seconds * instrument.Gate;
        var count = VoiceLength(instrument, seconds);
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

            var t = (double)i / SampleRate;
            var tone = 0.0;
            foreach (var partial in instrument.Partials)
            {
                var (ratio, amplitude) = (partial[0], partial[1]);
                tone += amplitude * Math.Exp(-instrument.Damping * (ratio - 1) * t) * Math.Sin(2 * Math.PI * frequency * ratio * t);
            }

            samples[at] += gain * Envelope(instrument, t, off) * tone;
        }
    }

    private static double Envelope(Instrument instrument, double t, double off)
    {
        var level = t < instrument.Attack
            ? t / instrument.Attack
            : instrument.Sustain + (1 - instrument.Sustain) * Math.Exp(-(t - instrument.Attack) / instrument.Decay);
        if (t <= off)
        {
            return level;
        }

        // A raised-cosine release reaches silence exactly, so no note ends with a click.
        var released = Math.Min(1, (t - off) / instrument.Release);
        return level * 0.5 * (1 + Math.Cos(Math.PI * released));
    }

    private static double[] WithEcho(double[] dry, int delay, Echo echo, bool loop)
    {
        var wet = (double[])dry.Clone();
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
