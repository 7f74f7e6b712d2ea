namespace GlowTrail.Engine;

/// <summary>
/// Hears a drag come over its node and leave it; the dragged node is the one the press
/// started on. The pressed node itself hears <see cref="OnDragOut"/> when its press becomes a drag,
/// so that a button lets go of its pressed look while its list scrolls.
/// </summary>
public interface IDragOverHandler
{
    void OnDragOver(Node dragged);

    void OnDragOut(Node dragged);
}
