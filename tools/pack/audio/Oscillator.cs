namespace GlowTrail.Tools.Pack;

/// <summary>One wave of an instrument: its level and its frequency as a multiple of the note's.</summary>
public sealed record Oscillator(Waveform Wave, float Level, float Ratio);
