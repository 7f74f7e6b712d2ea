namespace GlowTrail.Client.UI.Timers;

public sealed partial class TimerUI
{
    /// <summary>Answers the remaining time, in seconds, each frame.</summary>
    public delegate float TimeDelegate();
}
