namespace GlowTrail.Engine;

/// <summary>
/// A place on a bone where one attachment at a time is drawn. Slots draw in the order of their
/// <see cref="Index"/>: the first lies farthest back.
/// </summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData Bone { get; } = bone;

    public Color Color { get; init; } = Color.White;

    /// <summary>The attachment shown at rest, looked up by name in the skin; null shows nothing.</summary>
    public string? AttachmentName { get; init; }

    public override string ToString() => Name;
}
