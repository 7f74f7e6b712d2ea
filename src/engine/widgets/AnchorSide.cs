namespace GlowTrail.Engine;

/// <summary>A side, corner or the centre of the visible game area.</summary>
public enum AnchorSide
{
    BottomLeft,
    Left,
    TopLeft,
    Top,
    TopRight,
    Right,
    BottomRight,
    Bottom,
    Center,
}
