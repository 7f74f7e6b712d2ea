using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The speech bubble: a round white box in a warm outline with a tail at one side, and the text
/// in it, at most <see cref="TextWidth"/> wide before it wraps. It pops up from the tail's tip,
/// stays, and pops back.
/// </summary>
public static class HUDLabelTemplate
{
    public const string Box = "speech_bubble";
    public const string Tail = "speech_bubble_tail";

    public const float TextWidth = 240, TextSize = 22;
    private static readonly Vector2 TailSize = new(40, 34);

    /// <summary>Room around the text inside the outline, and the smallest box.</summary>
    private const float XMargin = 40, YMargin = 28;
    private static readonly Vector2 MinimumBox = new(84, 60);

    public static void Register() => Templates.Register(FollowUIManager.LabelTemplatePath, Build);

    private static Node Build()
    {
        var node = new Node("HUDLabel");
        var body = new Node("Body");
        var box = new Node("Box").At(0, HUDLabel.TextLift);
        var boxSprite = box.AddComponent(new Sprite { SpriteName = Box, Kind = SpriteKind.Sliced, Width = MinimumBox.X, Height = MinimumBox.Y, Depth = 1 });
        var tail = new Node("Tail");
        var tailSprite = tail.AddComponent(new Sprite { SpriteName = Tail, Width = TailSize.X, Height = TailSize.Y, Depth = 2 });
        var text = Kit.Label("Text", out var label, TextWidth, TextSize);
        label.Overflow = TextOverflow.ResizeHeight;
        label.MaxLines = 0;
        label.Depth = 3;
        node.AddComponent(new HUDLabel
        {
            label = label,
            messageBox = boxSprite,
            tail = tailSprite,
            body = body,
            xMargin = XMargin,
            yMargin = YMargin,
            minimumBoxSize = MinimumBox,
            // A pop past full size and back, the same again on the way out, with a quick fade at each end.
            scaleCurve = Curve.Smooth(new(0, 0.2f), new(0.16f, 1.12f), new(0.28f, 1), new(0.72f, 1), new(0.84f, 1.12f), new(1, 0.2f)),
            alphaCurve = Curve.Smooth(new(0, 0), new(0.1f, 1), new(0.9f, 1), new(1, 0)),
        });
        node.SetActive(false);
        return node.With(body.With(box, tail, text));
    }
}
