namespace GlowTrail.Engine;

/// <summary>Where each line sits across the box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
