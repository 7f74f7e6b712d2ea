namespace GlowTrail.Engine;

/// <summary>How a sprite lays its picture into its box.</summary>
public enum SpriteKind
{
    /// <summary>The whole picture stretched over the box.</summary>
    Simple,

    /// <summary>Nine-slice: the corners keep their size, the edges and the middle stretch.</summary>
    Sliced,

    /// <summary>The picture repeated at its natural size, cut at the top and right.</summary>
    Tiled,

    /// <summary>Only a part of the picture, by <see cref="Sprite.FillAmount"/> along <see cref="Sprite.FillDirection"/>.</summary>
    Filled,
}
