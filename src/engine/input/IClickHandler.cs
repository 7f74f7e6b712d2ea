namespace GlowTrail.Engine;

/// <summary>Hears a press released over the node it started on, without a drag in between.</summary>
public interface IClickHandler
{
    void OnClick();
}
