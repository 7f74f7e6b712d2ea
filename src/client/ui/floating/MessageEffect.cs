using GlowTrail.Engine;

namespace Quorval;

/// <summary>A pooled floating text: a short message that rises, scales and fades in one second.</summary>
public class MessageEffect : RisingTextEffect
{
    public TextMesh? text;

    /// <summary>A picture behind the text that the effect leaves as the template has it.</summary>
    public Node? messageBox;

    protected override TextMesh? RisingText => text;

    public void StartMessageAnimate(object message) =>
        StartRise(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", message), 0);
}
