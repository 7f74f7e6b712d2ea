namespace GlowTrail.Client.UI.Timers;

public sealed partial class TimerUI
{
    /// <summary>Heard once, when the time has run out.</summary>
    public delegate void FinishedCallback();
}
