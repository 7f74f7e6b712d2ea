namespace GlowTrail.Tools.Pack;

/// <summary>One mistake in a source: the file (relative to the content folder), 1-based line and column.</summary>
public sealed record Problem(string File, int Line, int Column, string Message)
{
    /// <summary>The form that build tools and editors turn into a clickable error.</summary>
    public override string ToString() => $"{File}({Line},{Column}): error PACK: {Message}";
}
