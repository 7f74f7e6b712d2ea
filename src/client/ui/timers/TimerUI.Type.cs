namespace GlowTrail.Client.UI.Timers;

public sealed partial class TimerUI
{
    /// <summary>Whether the timer counts to an end time on the game clock, or from a value or a function.</summary>
    public enum Type
    {
        EndDateTime = 0,
        None = 1,
    }
}
