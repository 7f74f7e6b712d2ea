using GlowTrail.Engine;

/// <summary>
/// A looping background piece that starts at a random point of its loop, so that copies side by side
/// do not move in step; higher pieces lie farther back.
/// </summary>
public sealed class SkeletonBG : Component
{
    /// <summary>The latest start offset, in seconds.</summary>
    public const float MaxDelaySeconds = 1.3f;

    /// <summary>Depth in z per unit of height.</summary>
    public const float DepthPerHeight = 0.001f;

    public SkeletonAnimation? skeleton;

    public string animationName = "animation";

    public float delayTime;

    protected override void Start()
    {
        skeleton ??= GetComponent<SkeletonAnimation>();
        delayTime = Util.RandFloat(0f, MaxDelaySeconds);
        if (skeleton != null && skeleton.FindAnimation(animationName) != null)
        {
            skeleton.AnimationState.SetAnimation(0, animationName, true);
            skeleton.Advance(delayTime);
        }
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { Z = p.Y * DepthPerHeight };
    }
}
