using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The window transitions' tweens, over the engine's: every one runs on real time, so a time
/// scale never slows a window down.
/// </summary>
public static class TweenExtentions
{
    /// <summary>Prepares an object for tweens (gives it the component that steps them).</summary>
    public static void Init(Node target)
    {
        if (target.GetComponent<Tweener>() == null)
            target.AddComponent(new Tweener());
    }

    /// <summary>Tweens the object's local position to <paramref name="position"/> (z kept).</summary>
    public static Tween MoveTo(Node target, Vector2 position, float seconds, EaseKind ease) =>
        target.MoveTo(position, seconds).SetEase(ease).SetRealTime();

    /// <summary>Tweens the object's local position from <paramref name="position"/> back to where it is now.</summary>
    public static Tween MoveFrom(Node target, Vector2 position, float seconds, EaseKind ease) =>
        target.MoveFrom(position, seconds).SetEase(ease).SetRealTime();

    /// <summary>Tweens a number, handing each value to <paramref name="onUpdate"/>, with the default ease (exponential out).</summary>
    public static Tween ValueTo(Node target, float from, float to, float seconds, Action<float> onUpdate) =>
        target.TweenValue(from, to, seconds, onUpdate).SetEase(Tween.DefaultEase).SetRealTime();
}
