/*
 * Buys products from the packaged table and compares the change in balances with the amounts
 * promised beforehand. The main test sets a level, moves to a new week, tops up the wallet, reads
 * the promises, takes a snapshot, buys, and takes another. That order matters, since the promises
 * depend on the level and the top-up must not count as payment. The other tests pin down how the
 * level bonus is applied.
 */
using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

/// <summary>
/// Every product of the packaged table, bought at several company levels and counts, pays exactly
/// what its cell, its buy popup and its notice say: nothing more, nothing less.
/// </summary>
public sealed class ProductPaymentTests : EconomyTest
{
    private static readonly int[] s_levels = [1, 3, 5, 10];

    private static readonly int[] s_counts = [1, 3];

    /// <summary>
    /// Written by hand and compared with the table's keys below, so adding or removing a product
    /// fails that test until this list follows.
    /// </summary>
    private static readonly int[] s_products =
        [6001, 6002, 10004, 6004, 6101, 6102, 6103, 6201, 6202, 6203, 6204, 6301, 6302, 6303, 6304, 6401, 6402, 6403, 6404];

    public static TheoryData<int> Products() => [.. s_products];

    [Fact]
    public void The_theory_covers_every_product_of_the_table()
    {
        Assert.Equal(ProductTable.products.Keys.Order(), s_products.Order());
    }

    [Theory]
    [MemberData(nameof(Products))]
    public void A_purchase_pays_what_is_shown_at_every_level_and_count(int id)
    {
        foreach (var level in s_levels)
        {
            foreach (var count in s_counts)
            {
                var product = ProductTable.GetProductData(id)!;
                QVRecord.building.level = level;
                // A new week for each case, so no limit or climbing price stands in the way.
                Clock.Advance(7 * 24 * 3600);
                // Moving the clock clears nothing by itself. The records drop their daily and
                // weekly counts only when this check runs.
                QVRecord.ResetCheck();
                foreach (var type in new[] { QVWealth.WealthType.gold, QVWealth.WealthType.cash, QVWealth.WealthType.medal })
                    Wallet.IncreaseWealth(type, 1_000_000_000, false);
                // A positive chargedQuantity caps the units in one purchase, so a count of 3
                // becomes 1 where the cap is 1. Zero means no cap.
                var units = product.chargedQuantity > 0 ? Math.Min(count, product.chargedQuantity) : count;
                var shown = product.PaidRewards(units);
                var notice = product.CompleteNotice(units);
                // An ad takes nothing from the wallet, so its price must not enter the balance sum
                // below.
                var spent = product.priceType == (int)QVWealth.WealthType.ad ? 0 : product.GetTotalPrice(units);
                var before = Balances();
                var bought = false;
                var drops = new List<DropResult>();
                // Reports a watched ad at once, so the purchase is finished when Buy returns and
                // its results can be read on the next lines.
                EconomyLinks.ShowRewardAD = done => done(true, 0);
                Assert.True(product.Buy((ok, rolled) => (bought, drops) = (ok, rolled), units, 0), $"{id} at level {level}, {units} units");
                Assert.True(bought);
                var after = Balances();
                var label = $"{id} at level {level}, {units} units";
                foreach (var kind in new[] { RewardType.gold, RewardType.cash, RewardType.medal, RewardType.awareness })
                {
                    var expected = shown.Where(r => r.rewardType == kind).Sum(r => r.rewardVal);
                    // What the drops rolled shows in the drop window, each result with its amount.
                    var rolled = drops.Where(d => d.dropType == kind && d.dropUnit == null).Sum(d => (long)d.dropCount);
                    // The price is added back only to the kind it was paid in. The comparison
                    // needs RewardType and WealthType to share their numbers for gold, cash and
                    // medal.
                    var price = (int)kind == product.priceType ? spent : 0;
                    // For a product that costs 100 gold and pays 300, the balance rises by 200,
                    // and adding the 100 gives the 300 shown. Rolled amounts are taken off because
                    // PaidRewards does not promise them.
                    var paid = after[kind] - before[kind] + price - rolled;
                    Assert.True(expected == paid, $"{label}: {kind} shown {expected}, paid {paid}");
                    if (expected > 0)
                        Assert.Contains(Amounts.Grouped(expected), notice);
                }
                // The cell shows one unit's first reward, the buy popup what the chosen count pays.
                if (product.rewardItems.Count > 0 && ProductData.HasAmount(product.rewardItems[0].rewardType))
                {
                    // UnitAmount is for one unit and ignores the chosen count, while shown[0]
                    // below already includes it.
                    Assert.Equal(Saturating.Add(product.rewardItems[0].rewardVal, product.LevelBonus), product.UnitAmount(0));
                    Assert.Contains(Amounts.Grouped(shown[0].rewardVal), product.PaysText(units));
                }
            }
        }
    }

    [Fact]
    public void The_level_bonus_raises_the_first_reward_only_and_the_daily_gift_box_pays_its_two_diamonds()
    {
        EconomyLinks.ShowRewardAD = done => done(true, 0);
        var gift = ProductTable.GetProductData(6404)!;
        QVRecord.building.level = 5;
        var (gold, cash) = (Gold, Wallet.GetWealth(QVWealth.WealthType.cash));
        Assert.True(gift.Buy(null, 1, 0));
        // Level 1 has no bonus, so level 5 adds four steps. The second reward stays at exactly 2
        // diamonds.
        Assert.Equal(gold + gift.rewardItems[0].rewardVal + 4 * gift.increase_user_lv, Gold);
        Assert.Equal(cash + 2, Wallet.GetWealth(QVWealth.WealthType.cash));

        var sack = ProductTable.GetProductData(6202)!;
        QVRecord.building.level = 3;
        gold = Gold;
        Assert.True(sack.Buy(null, 2, 0));
        // The bonus belongs to each unit: at level 3 both sacks pay their base plus two steps, so
        // it is doubled along with the base.
        Assert.Equal(gold + 2 * (sack.rewardItems[0].rewardVal + 2 * sack.increase_user_lv), Gold);
    }

    [Fact]
    public void Only_a_first_reward_with_an_amount_takes_the_level_bonus()
    {
        // The bonus goes to the first reward alone. On one without an amount, such as a trainee,
        // the table would promise a raise that nothing could pay.
        foreach (var product in ProductTable.products.Values.Where(p => p.increase_user_lv != 0))
        {
            Assert.True(product.increase_user_lv > 0, $"product {product.id}");
            Assert.True(ProductData.HasAmount(product.rewardItems[0].rewardType), $"product {product.id}");
        }
    }

    /// <summary>
    /// Keyed by RewardType so that the loop over kinds can index both snapshots. Trainees are not
    /// in it, so this comparison does not cover units granted.
    /// </summary>
    private Dictionary<RewardType, long> Balances() => new()
    {
        [RewardType.gold] = Gold,
        [RewardType.cash] = Wallet.GetWealth(QVWealth.WealthType.cash),
        [RewardType.medal] = Wallet.GetWealth(QVWealth.WealthType.medal),
        [RewardType.awareness] = Building.Awareness,
    };
}
