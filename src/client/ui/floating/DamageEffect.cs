using System.Globalization;
using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A pooled damage number: it rises, scales and fades in one second after an optional delay, with
/// an icon in front of it that fades along.
/// </summary>
public class DamageEffect : EffectObject
{
    /// <summary>The gap between the icon and the number's right edge, in the number's units.</summary>
    public const float IconOffset = 0.66f;

    public TextMesh? damageText;
    public Sprite? frontImg;
    public RiseAnimation rise = RiseAnimation.Default();
    private Routine? m_routine;

    public override void ShowObject(Action? eventTrigger)
    {
        base.ShowObject(eventTrigger);
        if (damageText == null)
            return;
        damageText.Node.LocalPosition = Vector3.Zero;
        damageText.Color = damageText.Color.WithAlpha(0);
        if (frontImg != null)
            frontImg.Color = damageText.Color;
    }

    public void StartDamageEffect(long damage, float delayTime, bool showFrontImg)
    {
        var text = damage.ToString(CultureInfo.InvariantCulture);
        if (frontImg != null && damageText != null)
        {
            var icon = frontImg.Node;
            var position = icon.LocalPosition;
            icon.LocalPosition = new Vector3(-IconOffset - damageText.EstimateBounds(text).XMax, position.Y, position.Z);
            icon.SetActive(showFrontImg);
        }
        StartDamageEffect(text, delayTime);
    }

    public void StartDamageEffect(string message, float delayTime)
    {
        if (damageText == null)
            return;
        damageText.Color = damageText.Color.WithAlpha(0);
        damageText.Node.LocalPosition = Vector3.Zero;
        damageText.Text = message;
        StopRoutine(m_routine);
        m_routine = StartRoutine(Rise(delayTime));
    }

    private IEnumerator<Wait> Rise(float delayTime)
    {
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        var text = damageText!;
        var colour = text.Color;
        var start = text.Node.LocalPosition;
        var steps = rise.Run((height, scale, alpha) =>
        {
            text.Node.LocalPosition = new Vector3(start.X, height, start.Z);
            Node.LocalScale = new Vector2(scale, scale) * defaultScale;
            text.Color = colour.WithAlpha(alpha);
            if (frontImg != null)
                frontImg.Color = colour.WithAlpha(alpha);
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
