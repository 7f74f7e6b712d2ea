namespace GlowTrail.Engine;

/// <summary>One glyph as shaped: its id in its face, how far it moves the pen, and where it sits from the pen (y down), in interface units.</summary>
public readonly record struct ShapedGlyph(ushort Id, float Advance, float OffsetX, float OffsetY);
