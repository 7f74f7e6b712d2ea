using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// Every rewarded ad a player is offered, watched to the end as soon as it is offered: the boost up
/// to its six charges, the shop's ad products, the wheel's ad spin, the fans' post doubled, the
/// letters, birds and gift boxes of the reward events. The offline earnings and the check-in are
/// taken with their ads by <see cref="Player"/>.
/// </summary>
public static class AdWatcher
{
    private static readonly ProductData.ProductGroup[] s_shopGroups =
        [ProductData.ProductGroup.normal, ProductData.ProductGroup.cash, ProductData.ProductGroup.package];

    /// <summary>Watches whatever ad is on offer now.</summary>
    public static void Watch()
    {
        while (QVRecord.boostRecord.chargeCount < BoostPopup.FullCharges && QVRecord.boostRecord.Charge())
        {
        }
        foreach (var group in s_shopGroups)
        {
            foreach (var product in ProductTable.GetProductList(group))
            {
                if (product.priceType == (int)QVWealth.WealthType.ad && !product.isSoldOut)
                    product.Buy((_, _) => { }, 1, 0);
            }
        }
        Spin();
        var events = QVRecord.rewardEventRecord;
        if (!events.isCoolTime_Instargram)
            events.PlayInstargram(2);
        if (!events.isCoolTime && events.currentStatus == RewardEventRecord.EventStatus.Idle)
        {
            events.AcceptReward(events.PlayRewardEvent());
            events.HideRewardObject();
        }
    }

    /// <summary>The wheel's ad spin, paid as the wheel pays it: one prize of its table, counted as a spin.</summary>
    private static void Spin()
    {
        if (ProductTable.GetProductData(RoulettePopup.DefaultAdProductId) is not { isSoldOut: false } spin)
            return;
        var spun = false;
        spin.Buy((ok, _) => spun = ok, 1, 0);
        if (!spun)
            return;
        var roll = Util.RandFloat(1, 100);
        var prize = RoulettePopup.PrizeTable.FirstOrDefault(p => p.probability >= roll) ?? RoulettePopup.PrizeTable[^1];
        RoulettePopup.PrizeReward(new RouletteScreen.RouletteData(prize.rewardType, prize.value, prize.highLight)).Payment(1, 0);
        QVRecord.IncreaseRecord(RoulettePopup.SpinRecord, 1);
    }
}
