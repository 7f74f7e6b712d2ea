namespace GlowTrail.Engine;

/// <summary>
/// One laid-out line: the plain-text characters from <see cref="Start"/> to <see cref="End"/>
/// (trailing spaces and the newline excluded), its width and where it is drawn, all in the layout's
/// own space: before the shrink scale, x from the box's left edge, the baseline y down from its top.
/// </summary>
public readonly record struct TextLine(int Start, int End, float Width, float X, float Baseline);
