namespace GlowTrail.Engine;

/// <summary>When a drag on a drag-and-drop item picks it up; otherwise the drag scrolls what it lies in.</summary>
public enum DragRestriction
{
    /// <summary>Any drag picks it up.</summary>
    None,

    /// <summary>A drag that starts mostly sideways picks it up.</summary>
    Horizontal,

    /// <summary>A drag that starts mostly up or down picks it up.</summary>
    Vertical,

    /// <summary>Holding still for the hold delay picks it up; moving first scrolls.</summary>
    PressAndHold,
}
