namespace TwoRooms.ContentBuild.Audio;

/// <summary>The sound description, content/audio/sounds.yaml (its comments explain each part).</summary>
public sealed class SoundBook
{
    public Dictionary<string, Instrument> Instruments { get; set; } = [];

    public List<Sound> Sounds { get; set; } = [];
}

public sealed class Instrument
{
    public List<double[]> Partials { get; set; } = [];

    public double Attack { get; set; }

    public double Decay { get; set; } = 1;

    public double Sustain { get; set; }

    public double Gate { get; set; } = 1;

    public double Release { get; set; } = 0.05;

    public double Damping { get; set; }

    /// <summary>White noise mixed into the tone under the same envelope, for clicks, ticks and latches.</summary>
    public double Noise { get; set; }

    /// <summary>The noise through a one-pole low-pass at this frequency (Hz); 0 leaves it bright.</summary>
    public double NoiseLow { get; set; }

    /// <summary>The noise through a one-pole high-pass at this frequency (Hz); 0 keeps its depth.</summary>
    public double NoiseHigh { get; set; }

    /// <summary>[start ratio, time constant in seconds]: the pitch starts that much higher and glides down, a thump's knock.</summary>
    public double[]? Sweep { get; set; }
}

public sealed class Sound
{
    public string Name { get; set; } = "";

    public bool Loop { get; set; }

    public double Tempo { get; set; } = 120;

    public double? Beats { get; set; }

    public double Level { get; set; } = 0.7;

    public Echo? Echo { get; set; }

    /// <summary>Named note sequences a part may use as "[name]", so a tune's sections are written once.</summary>
    public Dictionary<string, string> Phrases { get; set; } = [];

    public List<Part> Parts { get; set; } = [];
}

public sealed class Echo
{
    public double Delay { get; set; }

    public double Feedback { get; set; }

    public int Taps { get; set; }
}

public sealed class Part
{
    public string Instrument { get; set; } = "";

    public double Gain { get; set; } = 1;

    public string Notes { get; set; } = "";
}
