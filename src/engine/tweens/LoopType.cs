namespace GlowTrail.Engine;

/// <summary>How a tween with several loops runs them.</summary>
public enum LoopType : byte
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate: there, back, there.</summary>
    PingPong,
}
