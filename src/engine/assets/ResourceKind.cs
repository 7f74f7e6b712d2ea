namespace GlowTrail.Engine;

/// <summary>How a packaged resource is read.</summary>
public enum ResourceKind
{
    /// <summary>UTF-8 text as it stands (the data tables among it).</summary>
    Text,

    /// <summary>Tab-separated localisation terms: a "Key" column, then one column per language.</summary>
    Terms,

    /// <summary>An atlas index naming its sheet pictures and every picture's rectangle.</summary>
    Sheet,

    /// <summary>A WAV file.</summary>
    Audio,

    /// <summary>The text source of a skeleton.</summary>
    Skeleton,
}
