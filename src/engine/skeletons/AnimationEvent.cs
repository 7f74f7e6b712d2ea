namespace GlowTrail.Engine;

/// <summary>
/// A moment an animation announces (a footstep, a hit), with an integer value. Made once when the
/// rig is read and handed out as it is, so that firing it allocates nothing.
/// </summary>
public sealed class AnimationEvent(string name, int intValue, float time)
{
    public string Name { get; } = name;

    public int Int { get; } = intValue;

    /// <summary>Seconds into the animation.</summary>
    public float Time { get; } = time;

    public override string ToString() => $"{Name} ({Int}) at {Time}";
}
