namespace GlowTrail.Engine;

/// <summary>The kinds of packaged content that code asks for by name.</summary>
public enum ContentKind
{
    Sprite,
    Sound,
    Skin,
    Animation,
}
