namespace GlowTrail.Engine;

/// <summary>A rig's source could not be read; it lists every mistake found.</summary>
public sealed class SkeletonFormatException(IReadOnlyList<SkeletonError> errors)
    : FormatException(string.Join("\n", errors))
{
    public IReadOnlyList<SkeletonError> Errors { get; } = errors;
}
