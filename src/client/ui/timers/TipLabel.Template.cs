using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Timers;

public sealed partial class TipLabel
{
    public const float StripWidth = 560;
    public const float StripHeight = 56;
    public const float TextSize = 24;
    public const float DefaultSpeed = -100;

    /// <summary>The longest hint's box; the ticker measures each hint's own width for its road.</summary>
    public const float TextWidth = 590;

    private const float BulbSize = 44;
    private const float Softness = 24;

    /// <summary>
    /// The hint ticker in the game's look: a dark pill with a light bulb at its left and the hint
    /// sliding through a soft-edged window beside it, right to left.
    /// </summary>
    public static Node Template(float stripWidth = StripWidth)
    {
        var strip = Kit.Plate(KitLook.DarkPill, stripWidth, StripHeight, name: "TipStrip");
        var clipLeft = -stripWidth / 2 + BulbSize + 10;
        var clipRight = stripWidth / 2 - 14;
        var window = new Node("Window");
        window.AddComponent(new Panel
        {
            Depth = 1,
            Clipping = PanelClipping.SoftClip,
            ClipCenter = new Vector2((clipLeft + clipRight) / 2, 0),
            ClipSize = new Vector2(clipRight - clipLeft, StripHeight - 8),
            ClipSoftness = new Vector2(Softness, 0),
        });
        var ticker = new Node("Ticker").At(DefaultMapSize - 1, 1);
        var label = ticker.AddComponent(new Label
        {
            FontSize = TextSize,
            Width = TextWidth,
            Height = Kit.OneLine(TextSize),
            MaxLines = 1,
            Color = KitLook.Cream,
        });
        ticker.AddComponent(new TipLabel { speed = DefaultSpeed, tipLabel = label, window = (clipLeft, clipRight) });
        var bulb = new Node("Bulb").At(-stripWidth / 2 + BulbSize / 2 + 8, 0);
        bulb.AddComponent(new Panel { Depth = 2 });
        bulb.AddComponent(new Sprite { SpriteName = "tip_bulb", Width = BulbSize, Height = BulbSize });
        return strip.With(window.With(ticker), bulb);
    }
}
