using System.Numerics;

namespace Quorval;

/// <summary>The pooled effects the building shows, placed under a part of a floor on its layer and at a depth.</summary>
public static class RoomEffects
{
    /// <summary>An effect from the pool under <paramref name="parent"/> at a local point; null while effects are off.</summary>
    public static EffectObject? Show(string key, GlowTrail.Engine.Node parent, Vector2 at, int depth)
    {
        if (EffectObjectPool.Instance?.ShowObject_LocalPosition(key, parent, new Vector3(at, 0), true, null) is not { } effect)
            return null;
        Building.SetLayer(effect.Node, parent.Layer);
        effect.SetDepth(depth);
        return effect;
    }
}
