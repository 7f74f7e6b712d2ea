namespace GlowTrail.Tools.Pack;

/// <summary>
/// A voice of a sound source: waves summed, shaped by an envelope (seconds, seconds, level,
/// seconds), a pitch sweep and a filter.
/// </summary>
public sealed class Instrument(string name, int line)
{
    public string Name { get; } = name;

    public int Line { get; } = line;

    public List<Oscillator> Oscillators { get; } = [];

    public float Attack { get; set; } = 0.005f;

    public float Decay { get; set; } = 0.1f;

    public float Sustain { get; set; } = 0.7f;

    public float Release { get; set; } = 0.08f;

    public FilterKind Filter { get; set; }

    public float Cutoff { get; set; }

    public float Q { get; set; } = 0.707f;

    /// <summary>The pitch moves to its multiple <see cref="SweepRatio"/> over <see cref="SweepTime"/> seconds.</summary>
    public float SweepRatio { get; set; } = 1f;

    public float SweepTime { get; set; }

    public float Volume { get; set; } = 1f;
}
