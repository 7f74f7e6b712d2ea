using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>A pooled floating text: a short message that rises, scales and fades in one second.</summary>
public class MessageEffect : EffectObject
{
    public TextMesh? text;

    /// <summary>A picture behind the text that the effect leaves as the template has it.</summary>
    public Node? messageBox;
    public RiseAnimation rise = RiseAnimation.Default();
    private Routine? m_routine;

    public override void ShowObject(Action? eventTrigger)
    {
        base.ShowObject(eventTrigger);
        if (text == null)
            return;
        text.Node.LocalPosition = Vector3.Zero;
        text.Color = text.Color.WithAlpha(0);
    }

    public void StartMessageAnimate(object message)
    {
        if (text == null)
            return;
        text.Color = text.Color.WithAlpha(0);
        text.Node.LocalPosition = Vector3.Zero;
        text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", message);
        StopRoutine(m_routine);
        m_routine = StartRoutine(Rise());
    }

    private IEnumerator<Wait> Rise()
    {
        var label = text!;
        var colour = label.Color;
        var start = label.Node.LocalPosition;
        var steps = rise.Run((height, scale, alpha) =>
        {
            label.Node.LocalPosition = new Vector3(start.X, height, start.Z);
            Node.LocalScale = new Vector2(scale, scale) * defaultScale;
            label.Color = colour.WithAlpha(alpha);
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
