public sealed partial class SkeletonAnimationManager
{
    /// <summary>Hears an animation event: its name and integer value.</summary>
    public delegate void AnimationEventListener(string eventName, int param);
}
