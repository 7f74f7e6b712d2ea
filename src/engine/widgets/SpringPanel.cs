using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Springs a panel's node to a target local position, moving its clip offset the other way so the
/// clip region stays where it is on the screen. Each frame it covers the share
/// 1 − e^(−strength × dt) of the distance left, so a strength of 13 settles in about a third of a second.
/// </summary>
public sealed class SpringPanel : Component
{
    /// <summary>Closer than this (interface units) the spring lands on its target and stops.</summary>
    public const float ArriveDistance = 0.1f;

    public Vector2 Target { get; set; }

    public float Strength { get; set; } = 10;

    /// <summary>Raised once when the panel arrives.</summary>
    public event Action? Finished;

    /// <summary>Starts (or retargets) the spring of the panel on <paramref name="panelNode"/>.</summary>
    public static SpringPanel Begin(Node panelNode, Vector2 target, float strength)
    {
        var spring = panelNode.GetComponent<SpringPanel>() ?? panelNode.AddComponent(new SpringPanel { Enabled = false });
        spring.Target = target;
        spring.Strength = strength;
        spring.Enabled = true;
        return spring;
    }

    /// <summary>Switches a running spring off, if there is one.</summary>
    public static void Stop(Node panelNode)
    {
        if (panelNode.GetComponent<SpringPanel>() is { } spring)
            spring.Enabled = false;
    }

    protected internal override void Update()
    {
        var node = Node;
        var before = node.LocalPosition2;
        var k = 1 - MathF.Exp(-Strength * Scene!.Time.UnscaledDeltaTime);
        var after = Vector2.Lerp(before, Target, k);
        var arrived = Vector2.DistanceSquared(after, Target) < ArriveDistance * ArriveDistance;
        if (arrived)
            after = Target;
        ScrollView.MoveBy(node, after - before);
        if (!arrived)
            return;
        Enabled = false;
        Finished?.Invoke();
    }
}
