namespace GlowTrail.Engine;

/// <summary>
/// Hears a press turn into a drag. Drags go to the pressed node when one of its components takes
/// drags (any of the drag handler interfaces), else to the nearest node above it that does; so a
/// button inside a scrolled area passes its drags on to the scroll view.
/// </summary>
public interface IDragStartHandler
{
    void OnDragStart();
}
