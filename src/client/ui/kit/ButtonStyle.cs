namespace GlowTrail.Client.UI;

/// <summary>The faces of the kit's chunky buttons.</summary>
public enum ButtonStyle
{
    /// <summary>Yellow: the main action of a window.</summary>
    Main,

    /// <summary>Grey: a second choice, a refusal, a tab not chosen.</summary>
    Secondary,

    /// <summary>Purple: what watching a rewarded ad pays for.</summary>
    Ad,

    /// <summary>Red: what cannot be undone (selling, quitting).</summary>
    Danger,

    /// <summary>Green: taking a reward.</summary>
    Reward,
}
