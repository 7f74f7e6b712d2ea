/*
 * Supplies sample data lists for the purchase windows, built only when a sample's Data is invoked.
 * Element 0 is the product, or for the drop window the list of drops, which is where the windows'
 * ShowUI looks for it.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The buy popup plain and with its count, a package, and the drops of a purchase.</summary>
public sealed class BuySamples : IWindowSamples
{
    /// <summary>
    /// Each id must have a row in ProductTable: the lookups below suppress the null warning, and
    /// BuyPopup ignores a null element 0, leaving its product unset.
    /// </summary>
    private const int MedalExchange = 6303;
    private const int SackOfGold = 6202;
    private const int StagePack = 6402;
    private const int RookieKit = 6401;

    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.BuyPopup) { Data = () => [ProductTable.GetProductData(MedalExchange)!] },
        new(Type.BuyPopupExtra) { Data = () => [ProductTable.GetProductData(SackOfGold)!] },
        new(Type.PackagePopup) { Data = () => [ProductTable.GetProductData(StagePack)!] },
        new(Type.PackagePopup, "limited") { Data = () => [ProductTable.GetProductData(RookieKit)!] },
        new(Type.DropResultPopup)
        {
            Data = () =>
            [
                new List<DropResult>
                {
                    // Having a unit with data makes this drop a card. The two after it have none,
                    // so DropResultView gives them slots, reading dropID as the currency and
                    // printing 20000 as "x20,000".
                    new() { dropType = RewardType.trainee, dropID = 11008, dropCount = 1, dropUnit = new Unit(UnitTable.GetUnitData(11008), null, 50, 50, 50) },
                    new() { dropType = RewardType.gold, dropID = 0, dropCount = 20000 },
                    new() { dropType = RewardType.cash, dropID = 1, dropCount = 12 },
                },
            ],
        },
    ];
}
