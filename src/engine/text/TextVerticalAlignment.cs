namespace GlowTrail.Engine;

/// <summary>Where the block of lines sits between the box's top and bottom.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
