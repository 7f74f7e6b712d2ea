using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The pooled effects the building shows (the trainee's touch, the level-up's burst, the doubled
/// gold). The effect pool plugs <see cref="ShowObject"/> in when it starts; until then no effect
/// shows and everything else goes on.
/// </summary>
public static class RoomEffects
{
    static RoomEffects() => StaticState.Register(static () => ShowObject = static _ => null);

    /// <summary>A live effect of that key taken from the pool, or null.</summary>
    public static Func<string, Node?> ShowObject { get; set; } = static _ => null;

    /// <summary>Shows an effect under <paramref name="parent"/> at a local point, on its layer and at a depth.</summary>
    public static Node? Show(string key, Node parent, Vector2 at, int depth)
    {
        if (ShowObject(key) is not { } effect)
            return null;
        effect.SetParent(parent);
        effect.Layer = parent.Layer;
        effect.LocalPosition = new Vector3(at, 0);
        effect.LocalScale = Vector2.One;
        foreach (var widget in effect.GetComponentsInChildren<Widget>(includeInactive: true))
            widget.Depth = depth;
        return effect;
    }
}
