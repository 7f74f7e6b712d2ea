namespace GlowTrail.Tools.Pack;

/// <summary>One note: when it starts and how long it is held (seconds), its pitch in hertz and its loudness.</summary>
public sealed record NoteEvent(Instrument Instrument, double Start, double Frequency, double Length, float Velocity);
