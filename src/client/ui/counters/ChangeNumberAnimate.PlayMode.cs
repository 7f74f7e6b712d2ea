namespace GlowTrail.Client.UI.Counters;

public sealed partial class ChangeNumberAnimate
{
    /// <summary>Whether a new value starts counting at once or waits for <see cref="Play"/>.</summary>
    public enum PlayMode
    {
        Auto = 0,
        Manual = 1,
    }
}
