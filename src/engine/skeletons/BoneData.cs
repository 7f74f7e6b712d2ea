namespace GlowTrail.Engine;

/// <summary>
/// One bone of a rig at rest: its place in its parent's space, in interface units and degrees
/// counter-clockwise. Parents always come before their children.
/// </summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData? Parent { get; } = parent;

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    /// <summary>How far the bone reaches along its x axis; for authoring only.</summary>
    public float Length { get; init; }

    public override string ToString() => Name;
}
