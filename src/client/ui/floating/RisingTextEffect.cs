using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A pooled text that rises, scales and fades (<see cref="rise"/>) after an optional delay, then
/// goes back to the pool. A picture of the effect's may fade along with the text.
/// </summary>
public abstract class RisingTextEffect : EffectObject
{
    public RiseAnimation rise = RiseAnimation.Default();
    private Routine? m_routine;

    /// <summary>The text that rises; none leaves the effect still.</summary>
    protected abstract TextMesh? RisingText { get; }

    /// <summary>A picture that takes the text's colour as it fades; none by default.</summary>
    protected virtual Sprite? FadesAlong => null;

    public override void ShowObject(Action? eventTrigger)
    {
        base.ShowObject(eventTrigger);
        if (RisingText is not { } text)
            return;
        text.Node.LocalPosition = Vector3.Zero;
        text.Color = text.Color.WithAlpha(0);
        if (FadesAlong is { } picture)
            picture.Color = text.Color;
    }

    /// <summary>Writes <paramref name="message"/> unseen at the start and lets it rise after <paramref name="delayTime"/> seconds.</summary>
    protected void StartRise(string message, float delayTime)
    {
        if (RisingText is not { } text)
            return;
        text.Color = text.Color.WithAlpha(0);
        text.Node.LocalPosition = Vector3.Zero;
        text.Text = message;
        StopRoutine(m_routine);
        m_routine = StartEffectRoutine(Rise(text, delayTime));
    }

    private IEnumerator<Wait> Rise(TextMesh text, float delayTime)
    {
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        var colour = text.Color;
        var start = text.Node.LocalPosition;
        var steps = rise.Run((height, scale, alpha) =>
        {
            text.Node.LocalPosition = new Vector3(start.X, height, start.Z);
            Node.LocalScale = new Vector2(scale, scale) * defaultScale;
            text.Color = colour.WithAlpha(alpha);
            if (FadesAlong is { } picture)
                picture.Color = colour.WithAlpha(alpha);
        });
        while (steps.MoveNext())
            yield return steps.Current;
        m_routine = null;
        HideObject();
    }

    public override void HideObject()
    {
        StopRoutine(m_routine);
        m_routine = null;
        base.HideObject();
    }
}
