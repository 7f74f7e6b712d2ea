namespace GlowTrail.Engine;

/// <summary>
/// A stretch of plain text drawn in one markup colour: from <see cref="Start"/> for
/// <see cref="Length"/> characters, in <see cref="Color"/>, or in the label's own colour when null.
/// </summary>
public readonly record struct ColorSpan(int Start, int Length, Color? Color)
{
    public int End => Start + Length;
}
