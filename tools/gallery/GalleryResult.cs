namespace GlowTrail.Tools.Gallery;

/// <summary>How many pictures were written, and every problem found, each naming its picture.</summary>
public sealed record GalleryResult(int Pictures, IReadOnlyList<string> Problems);
