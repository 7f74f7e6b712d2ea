namespace GlowTrail.Engine;

/// <summary>The axes a scroll view moves its content on.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,

    /// <summary>Both axes.</summary>
    Unrestricted,
}
