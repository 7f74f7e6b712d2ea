using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Starts tweens on nodes and coloured components. Each shortcut returns the tween for its fluent
/// setters: <c>node.MoveTo(new(0, 0), 0.35f).SetEase(EaseKind.OutBack).SetRealTime()</c>.
/// </summary>
public static class Tweens
{
    /// <summary>Local position to <paramref name="to"/>; z is kept.</summary>
    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        Start(new Tween(node, Tween.Kind.Move, new Vector4(to, 0, 0), seconds));

    /// <summary>Local position from <paramref name="from"/> back to where the node is now.</summary>
    public static Tween MoveFrom(this Node node, Vector2 from, float seconds) =>
        Start(new Tween(node, Tween.Kind.Move, new Vector4(node.LocalPosition2, 0, 0), seconds).From(new Vector4(from, 0, 0)));

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        Start(new Tween(node, Tween.Kind.Scale, new Vector4(to, 0, 0), seconds));

    /// <summary>Local rotation to <paramref name="degrees"/>, counter-clockwise, without wrapping.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Start(new Tween(node, Tween.Kind.Rotate, new Vector4(degrees, 0, 0, 0), seconds));

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> each step.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> onUpdate) =>
        Start(new Tween(node, Tween.Kind.Value, new Vector4(to, 0, 0, 0), seconds, onValue: onUpdate).From(new Vector4(from, 0, 0, 0)));

    public static Tween ColorTo<T>(this T target, Color to, float seconds) where T : Component, IColored =>
        Start(new Tween(target.Node, Tween.Kind.Color, new Vector4(to.R, to.G, to.B, to.A), seconds, colored: target));

    public static Tween FadeTo<T>(this T target, float alpha, float seconds) where T : Component, IColored =>
        Start(new Tween(target.Node, Tween.Kind.Alpha, new Vector4(alpha, 0, 0, 0), seconds, colored: target));

    /// <summary>Ends every tween on the node.</summary>
    public static void KillTweens(this Node node, bool complete = false) => node.GetComponent<Tweener>()?.KillAll(complete);

    public static bool IsTweening(this Node node) => node.GetComponent<Tweener>() is { Count: > 0 };

    private static Tween Start(Tween tween)
    {
        var node = tween.Node;
        if (node.IsDestroyed)
            throw new InvalidOperationException($"Cannot tween the destroyed node \"{node.Name}\".");
        var tweener = node.GetComponent<Tweener>() ?? node.AddComponent(new Tweener());
        tweener.Add(tween);
        return tween;
    }
}
