namespace GlowTrail.Engine;

/// <summary>Hears a drag released over its node; the dragged node is the one the press started on.</summary>
public interface IDropHandler
{
    void OnDrop(Node dragged);
}
