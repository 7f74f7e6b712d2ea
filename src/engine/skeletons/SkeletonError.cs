namespace GlowTrail.Engine;

/// <summary>One mistake in a rig's source, where it was found (lines and columns count from 1).</summary>
public readonly record struct SkeletonError(string Source, int Line, int Column, string Message)
{
    public override string ToString() => $"{Source}:{Line}:{Column}: {Message}";
}
