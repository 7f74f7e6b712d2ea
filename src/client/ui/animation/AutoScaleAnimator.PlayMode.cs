public sealed partial class AutoScaleAnimator
{
    public enum PlayMode
    {
        /// <summary>Waits for <see cref="AutoScaleAnimator.Play"/>.</summary>
        Manual = 0,

        /// <summary>Plays from the start.</summary>
        Auto = 1,
    }
}
