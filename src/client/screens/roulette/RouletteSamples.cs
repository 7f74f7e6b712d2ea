using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The wheel as it opens and while it turns.</summary>
public sealed class RouletteSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.RoulettePopup) { Seconds = 1.2 },
        new(Type.RoulettePopup, "spinning") { Fill = Spin, Seconds = 1.6 },
    ];

    /// <summary>A spin after the opening, as the ad button starts one.</summary>
    private static void Spin(Node window)
    {
        var popup = window.GetComponent<RoulettePopup>()!;
        popup.rouletteScreen!.StartRoulette(popup.IndexOf(RoulettePopup.PrizeTable[1]));
    }
}
