namespace GlowTrail.Engine;

/// <summary>Which way a filled sprite grows as its fill amount rises.</summary>
public enum FillDirection
{
    /// <summary>From the left edge to the right (from the right when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge up (from the top down when inverted).</summary>
    Vertical,

    /// <summary>A sweep round the centre starting at twelve o'clock, clockwise (anticlockwise when inverted).</summary>
    Radial360,
}
