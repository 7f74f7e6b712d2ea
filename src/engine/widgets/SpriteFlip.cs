namespace GlowTrail.Engine;

/// <summary>Which way a sprite's picture is mirrored inside its box.</summary>
public enum SpriteFlip
{
    None,
    Horizontally,
    Vertically,
    Both,
}
