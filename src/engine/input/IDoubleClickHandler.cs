namespace GlowTrail.Engine;

/// <summary>Hears a second click on the same node soon after the first (the first still arrives as a click).</summary>
public interface IDoubleClickHandler
{
    void OnDoubleClick();
}
