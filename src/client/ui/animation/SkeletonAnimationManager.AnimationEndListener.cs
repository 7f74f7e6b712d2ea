public sealed partial class SkeletonAnimationManager
{
    /// <summary>Hears that a run of an animation has ended.</summary>
    public delegate void AnimationEndListener();
}
