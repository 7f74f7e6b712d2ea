using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>Hears each movement of a drag, in world units of the camera the press went through (y up).</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 delta);
}
