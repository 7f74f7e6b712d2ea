namespace GlowTrail.Tools.Pack;

/// <summary>Where one picture goes: its page and the top-left pixel of the picture itself (inside its padding).</summary>
public readonly record struct SheetPlacement(int Page, int X, int Y);
