namespace GlowTrail.Engine;

/// <summary>Hears the mouse pointer come over a collider's node and leave it (not while a button is held).</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}
