namespace GlowTrail.Engine;

/// <summary>Hears a drag end: the finger came up (after any drop) or was cancelled.</summary>
public interface IDragEndHandler
{
    void OnDragEnd();
}
