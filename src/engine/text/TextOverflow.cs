namespace GlowTrail.Engine;

/// <summary>What a label does when its text does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>The box stays; the text wraps and, if it still does not fit, shrinks until it does.</summary>
    ShrinkContent,

    /// <summary>The box stays; the text wraps and the lines (or characters) that do not fit are cut.</summary>
    ClampContent,

    /// <summary>The box takes the size of the text; only explicit newlines start a line.</summary>
    ResizeFreely,

    /// <summary>The width stays and the text wraps to it; the height takes that of the text.</summary>
    ResizeHeight,
}
