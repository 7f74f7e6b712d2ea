namespace Quorval;

public sealed partial class RouletteScreen
{
    /// <summary>Where a spin is: resting, spinning fast, easing down to the loop speed, or slowing onto its slot.</summary>
    public enum RouletteState
    {
        Idle = 0,
        HighSpeedSpin = 1,
        StopStart = 2,
        StopSpin = 3,
    }
}
