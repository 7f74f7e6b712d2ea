namespace GlowTrail.Tools.Pack;

/// <summary>A parsed sound source: its instruments and every note they play, patterns already laid out.</summary>
public sealed class SynthSource
{
    public Dictionary<string, Instrument> Instruments { get; } = new(StringComparer.Ordinal);

    public List<NoteEvent> Notes { get; } = [];

    /// <summary>Beats per minute.</summary>
    public double Tempo { get; set; } = 120;

    /// <summary>Pattern steps per beat.</summary>
    public int StepsPerBeat { get; set; } = 4;

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public int VolumeLine { get; set; } = 1;

    /// <summary>A fixed length in seconds; otherwise the song's length, or until the last note has faded.</summary>
    public double? Length { get; set; }

    /// <summary>The length of the patterns played, in seconds; 0 without a song.</summary>
    public double SongLength { get; set; }

    public double StepSeconds => 60.0 / Tempo / StepsPerBeat;
}
