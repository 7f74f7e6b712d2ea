namespace GlowTrail.Engine;

/// <summary>What a curve gives outside its first and last keys.</summary>
public enum CurveWrap : byte
{
    /// <summary>The nearest end key's value.</summary>
    Clamp,

    /// <summary>The curve repeats from its start.</summary>
    Loop,

    /// <summary>The curve runs forwards, then backwards, and so on.</summary>
    PingPong,
}
