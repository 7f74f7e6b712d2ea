namespace GlowTrail.Engine;

/// <summary>Hears the mouse wheel over its node, in steps (positive away from the user).</summary>
public interface IScrollHandler
{
    void OnScroll(float steps);
}
