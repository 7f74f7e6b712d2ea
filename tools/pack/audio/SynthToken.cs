namespace GlowTrail.Tools.Pack;

/// <summary>One word of a sound source and where it stands (1-based line and column).</summary>
public readonly record struct SynthToken(string Text, int Line, int Column);
