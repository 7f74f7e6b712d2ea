namespace GlowTrail.Engine;

/// <summary>
/// Hears a drag come over its node and leave it; the dragged node is the one the press
/// started on. The pressed node itself hears <see cref="OnDragOut"/> when its drag is taken by a
/// node above it (a scroll view), so it can drop its pressed look.
/// </summary>
public interface IDragOverHandler
{
    void OnDragOver(Node dragged);

    void OnDragOut(Node dragged);
}
