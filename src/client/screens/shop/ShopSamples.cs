using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The shop on each of its tabs, and the popup of a missing currency.</summary>
public sealed class ShopSamples : IWindowSamples
{
    /// <summary>The list builds one cell at a time; this is past the last of the first screenful.</summary>
    private const double Built = 1.4;

    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.ItemPopup) { Seconds = Built },
        new(Type.ItemPopup, "cash") { Data = () => [ProductData.ProductGroup.cash], Seconds = Built },
        new(Type.ItemPopup, "package") { Data = () => [ProductData.ProductGroup.package], Seconds = Built },
        new(Type.ShortWealthPopup) { Data = () => [QVWealth.WealthType.cash] },
    ];
}
