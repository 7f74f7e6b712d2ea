using System.Globalization;
using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A pooled damage number: it rises, scales and fades in one second after an optional delay, with
/// an icon in front of it that fades along.
/// </summary>
public class DamageEffect : RisingTextEffect
{
    /// <summary>The gap between the icon and the number's right edge, in the number's units.</summary>
    public const float IconOffset = 0.66f;

    public TextMesh? damageText;
    public Sprite? frontImg;

    protected override TextMesh? RisingText => damageText;

    protected override Sprite? FadesAlong => frontImg;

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

    public void StartDamageEffect(string message, float delayTime) => StartRise(message, delayTime);
}
