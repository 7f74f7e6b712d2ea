namespace GlowTrail.Client.UI.Timers;

public sealed partial class TimerUI
{
    /// <summary>The fields the remaining time is written with.</summary>
    public enum TextType
    {
        HHMMSS = 0,
        HHMM = 1,
        MMSS = 2,
        SS = 3,
    }
}
