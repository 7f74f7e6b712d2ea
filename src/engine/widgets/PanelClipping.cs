namespace GlowTrail.Engine;

/// <summary>How a panel limits what it draws.</summary>
public enum PanelClipping
{
    /// <summary>Draws everything, wherever it lies.</summary>
    None,

    /// <summary>Draws only inside the clip region, fading out over the softness at its edges.</summary>
    SoftClip,
}
