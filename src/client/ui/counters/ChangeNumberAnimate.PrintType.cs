namespace GlowTrail.Client.UI.Counters;

public sealed partial class ChangeNumberAnimate
{
    /// <summary>How the number is written: as it is, as a percentage with one decimal, or grouped by thousands.</summary>
    public enum PrintType
    {
        Nomal = 0,
        Percentage = 1,
        Number = 2,
    }
}
