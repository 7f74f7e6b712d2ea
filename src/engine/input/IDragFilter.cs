namespace GlowTrail.Engine;

/// <summary>
/// A component with drag handlers that takes drags only at times (a slider that may be dragged);
/// while <see cref="TakesDrags"/> is false, drags pass on to the nodes above it.
/// </summary>
public interface IDragFilter
{
    bool TakesDrags { get; }
}
