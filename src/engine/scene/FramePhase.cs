namespace GlowTrail.Engine;

/// <summary>The points of one frame, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Work posted from outside the loop: network replies, device and service callbacks.</summary>
    OutsideEvents,

    /// <summary>Pointer, key and text input, delivered to what they hit.</summary>
    Input,

    /// <summary>After late update and the end-of-frame routines, before destruction.</summary>
    EndOfFrame,

    /// <summary>After deferred destruction: what changed in the preferences during the frame is stored.</summary>
    Commit,
}
