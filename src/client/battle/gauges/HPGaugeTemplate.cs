using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval.Battle;

/// <summary>The HP gauge: a dark track with the side's bar in it, under a panel of its own.</summary>
public static class HPGaugeTemplate
{
    public const float Width = 120;
    public const float Height = 22;
    private const float Inset = 4;

    public static void Register() => Templates.Register(FollowHPManager.GaugeTemplatePath, Build);

    private static Node Build()
    {
        var node = new Node("HPGauge");
        node.AddComponent(new Panel { Depth = 40 });
        var track = Kit.Plate("hp_gauge_track", out var trackSprite, Width, Height, name: "Track");
        var bar = Kit.Plate(HUDHPGauge.PlayerBar, out var barSprite, Width - 2 * Inset, Height - 2 * Inset, name: "Bar");
        barSprite.Depth = 1;
        track.AddChild(bar);
        node.AddChild(track);
        var gauge = node.AddComponent(new HUDHPGauge { foreGround = barSprite, HideWhenOffScreen = false });
        gauge.slider = track.AddComponent(new Slider { Foreground = barSprite });
        gauge.widgets.Add(trackSprite);
        gauge.widgets.Add(barSprite);
        trackSprite.Alpha = 0;
        barSprite.Alpha = 0;
        return node;
    }
}
