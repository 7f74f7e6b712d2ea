/*
 * Checks how product rows are priced, bought, limited and described, against a small product table
 * built in memory. The constructor loads the table, and each test buys rows through Buy, which
 * takes a callback, a unit count and an extra reward amount. Effects are read back from Wallet,
 * QVRecord.buyRecord and the members inherited from EconomyTest. Prices and sold-out state can
 * follow the purchase count, so the order of reads and buys matters.
 */
using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class ProductTests : EconomyTest
{
    private const string Header =
        "id\tname\tproduct_group\tprice_type\tprice_value\tprice_increase_type\tprice_increase_value\t" +
        "price_increase_value2\tprice_increase_step\tprice_increase_max_count\tChargeType\tChargedQuantity\t" +
        "reward_type\treward_id\treward_value";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the table is loaded afresh every time.
    /// Cells line up with Header by tab position, so a row needs all fifteen in that order.
    /// </summary>
    public ProductTests()
    {
        ProductTable.Load(Rows(
            Header,
            "1\tPouch\t0\t0\t100/200/300\tNone\t0\t0\t0\t0\tTotal\t-1\tcash\t0\t5",
            "2\tLimited\t0\t0\t100/200/300\tNone\t0\t0\t0\t0\tDaily\t10\tcash\t0\t5",
            "3\tFifty\t0\t0\t50\tNone\t0\t0\t0\t0\tTotal\t-1\tgold/medal\t0\t7/1",
            "4\tFree\t0\t11\t0\tNone\t0\t0\t0\t0\tDaily\t1\tcash\t0\t2",
            "5\tStore\t0\t10\t99\tNone\t0\t0\t0\t0\tTotal\t-1\tcash\t0\t500",
            "6\tHuge\t0\t1\t2000000000\tNone\t0\t0\t0\t0\tTotal\t-1\tgold\t0\t1",
            "7\tTiered\t0\t0\t1000\tBuyCount_Total\t10\t5\t3\t100\tTotal\t1000\tgold\t0\t1"));
    }

    private static ProductData Product(int id) => ProductTable.GetProductData(id)!;

    /// <summary>
    /// The expected figures fit a rate of 10 for the first six counted, 15 for the next three and
    /// 20 for the tenth: 7 gives 60 + 15 = 75, and 10 gives 60 + 45 + 20 = 125.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 0)]
    [InlineData(5, 0, 7, 70)] // step 0: value × count
    [InlineData(5, 3, 6, 60)] // two tiers, the second empty
    [InlineData(5, 3, 7, 75)]
    [InlineData(5, 3, 10, 125)]
    public void The_tiered_increase_climbs_with_each_tier(int value2, int step, int counted, int increase)
    {
        Assert.Equal(1000 + increase, ProductPrice.Tiered(1000, 10, value2, step, counted));
    }

    /// <summary>
    /// Prices are held between 0 and int.MaxValue; unclamped, the second call would give 10 − 5 ×
    /// 1000 = −4990.
    /// </summary>
    [Fact]
    public void A_tiered_price_saturates_instead_of_wrapping()
    {
        Assert.Equal(int.MaxValue, ProductPrice.Tiered(int.MaxValue, 1000, 1000, 1, 50000));
        Assert.Equal(0, ProductPrice.Tiered(10, -1000, 0, 0, 5));
    }

    /// <summary>
    /// The purchases made so far pick the limited price, and the last entry repeats once the list
    /// runs out: counts 0, 1, 2 and 3 give 100, 200, 300 and 300. Each price is read before its
    /// buy, since the buy moves it.
    /// </summary>
    [Fact]
    public void A_limited_product_walks_its_price_list_and_an_unlimited_one_keeps_the_first_price()
    {
        var unlimited = Product(1);
        var limited = Product(2);
        var prices = new List<(int, int)>();
        for (var i = 0; i < 4; i++)
        {
            prices.Add((unlimited.GetPrice(), limited.GetPrice()));
            Assert.True(unlimited.Buy((_, _) => { }, 1, 0));
            Assert.True(limited.Buy((_, _) => { }, 1, 0));
        }
        Assert.Equal([(100, 100), (100, 200), (100, 300), (100, 300)], prices);
    }

    [Fact]
    public void Tiered_prices_count_the_purchases_of_their_period()
    {
        var tiered = Product(7);
        // The results of Buy are not asserted below, so the gold has to cover all seven purchases
        // for the count to reach 7.
        SetGold(10_000_000);
        for (var i = 0; i < 7; i++)
            tiered.Buy(null, 1, 0);
        Assert.Equal(1075, tiered.GetPrice());
    }

    [Fact]
    public void A_purchase_is_refused_whole_when_the_balance_does_not_cover_every_unit()
    {
        // Three units cost 150. The 120 gold would pay for two, but an order is not filled in
        // part.
        var fifty = Product(3);
        SetGold(120);
        var called = false;
        Assert.False(fifty.Buy((_, _) => called = true, 3, 0));
        Assert.Equal(120, Gold);
        Assert.False(called);
        Assert.False(Saved);

        // A balance equal to the cost is enough. Gold and medals go straight to the wallet, so the
        // callback's drop list is empty.
        SetGold(150);
        var medals = Wallet.GetWealth(QVWealth.WealthType.medal);
        Assert.True(fifty.Buy((ok, drops) => called = ok && drops.Count == 0, 3, 0));
        Assert.True(called);
        Assert.Equal(21, Gold); // 150 − 150 + 3 × 7 gold paid back as the reward
        Assert.Equal(medals + 3, Wallet.GetWealth(QVWealth.WealthType.medal));
        foreach (var period in Enum.GetValues<BuyRecord.RecordType>())
            Assert.Equal(3, QVRecord.buyRecord.GetBuyCount(period, fifty));
        Assert.True(Saved);
    }

    /// <summary>
    /// In 32 bits two units would cost −294 967 296, which passes a balance check and adds cash
    /// when deducted. Even int.MaxValue units cost about 4.3 × 10^18, which fits in a long.
    /// </summary>
    [Theory]
    [InlineData(2)] // 2 × 2 000 000 000 would wrap below zero in 32 bits
    [InlineData(int.MaxValue)]
    public void A_price_times_a_count_never_wraps_into_a_gift(int count)
    {
        var huge = Product(6);
        var cash = Wallet.GetWealth(QVWealth.WealthType.cash);
        Assert.False(huge.Buy(null, count, 0));
        Assert.Equal(cash, Wallet.GetWealth(QVWealth.WealthType.cash));
        Assert.Equal(0, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Total, huge));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_count_below_one_buys_nothing(int count)
    {
        var fifty = Product(3);
        var gold = Gold;
        Assert.False(fifty.Buy(null, count, 0));
        Assert.False(Product(4).Buy(null, count, 0));
        Assert.Equal(gold, Gold);
        Assert.Equal(0, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Total, fifty));
    }

    /// <summary>
    /// Buy does not hold an ad product to its limit: the second purchase succeeds and leaves a
    /// daily count of 2 against a limit of 1. Callers learn of the limit from isSoldOut or
    /// IsCanBuy. The third argument of 3 is added to the cash reward of 2.
    /// </summary>
    [Fact]
    public void An_ad_product_is_bought_after_the_ad_even_when_sold_out()
    {
        var free = Product(4);
        EconomyLinks.ShowRewardAD = done => done(true, 0);
        var cash = Wallet.GetWealth(QVWealth.WealthType.cash);
        Assert.True(free.Buy(null, 1, 0));
        Assert.True(free.isSoldOut);
        Assert.False(free.IsCanBuy());
        var result = false;
        Assert.True(free.Buy((ok, _) => result = ok, 1, 3));
        Assert.True(result);
        Assert.Equal(cash + 2 + 2 + 3, Wallet.GetWealth(QVWealth.WealthType.cash));
        Assert.Equal(2, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Daily, free));
    }

    /// <summary>
    /// Buy returns true even though the ad fails; the outcome arrives only through the callback. A
    /// null in heard would mean that the callback never ran, and code −1 reports the failure
    /// without a warning.
    /// </summary>
    [Theory]
    [InlineData(1, "AD_Load_Fail")]
    [InlineData(2, "AD_Fail")]
    [InlineData(3, "AD_Network_Disconnect")]
    [InlineData(-1, null)]
    public void A_failed_ad_pays_nothing_and_says_why(int code, string? warning)
    {
        var free = Product(4);
        EconomyLinks.ShowRewardAD = done => done(false, code);
        var cash = Wallet.GetWealth(QVWealth.WealthType.cash);
        (bool ok, int drops)? heard = null;
        Assert.True(free.Buy((ok, drops) => heard = (ok, drops.Count), 1, 0));
        Assert.Equal((false, 0), heard);
        Assert.Equal(cash, Wallet.GetWealth(QVWealth.WealthType.cash));
        Assert.Equal(0, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Total, free));
        Assert.Equal(warning == null ? [] : [warning], Warnings);
    }

    /// <summary>
    /// For price type 10, true from Buy does not mean that anything was delivered: no reward, count
    /// or callback follows from it.
    /// </summary>
    [Fact]
    public void A_store_money_product_only_saves()
    {
        var store = Product(5);
        var cash = Wallet.GetWealth(QVWealth.WealthType.cash);
        var called = false;
        Assert.True(store.Buy((_, _) => called = true, 1, 0));
        Assert.False(called);
        Assert.Equal(cash, Wallet.GetWealth(QVWealth.WealthType.cash));
        Assert.Equal(0, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Total, store));
        Assert.True(Saved);
    }

    [Fact]
    public void Buy_texts_show_the_limit_and_the_notice_says_what_was_paid()
    {
        Assert.Equal("Buy Pouch?", Product(1).BuyText());
        Product(2).Buy(null, 1, 0);
        // The first number is the purchases made, not those left.
        Assert.Equal("Buy Limited?\n[38DF9C](1/10)[-]", Product(2).BuyText());
        Assert.Equal("+$21", Product(3).rewardItems[0].GetMessage(3, 0));
        Assert.Equal("Fifty is yours!\n+$21\n+3 medals", Product(3).CompleteNotice(3));
    }

    [Fact]
    public void Rows_read_their_rewards_and_prices_and_refuse_bad_names()
    {
        var fifty = Product(3);
        // Slash-separated cells pair up by position: gold with 7, medal with 1.
        Assert.Equal([(RewardType.gold, 0, 7L), (RewardType.medal, 0, 1L)],
            fifty.rewardItems.Select(r => (r.rewardType, r.rewardID, r.rewardVal)));
        Assert.Equal([100, 200, 300], Product(1).priceValues);
        Assert.Equal("icon_cash", fifty.priceIcon);

        // An unknown ChargeType and a repeated id fail with different exceptions. These loads come
        // last so that the reads above see the constructor's table.
        Assert.Throws<ArgumentException>(() => ProductTable.Load(Rows(Header,
            "9\tBad\t0\t0\t5\tNone\t0\t0\t0\t0\tYearly\t-1\tgold\t0\t1")));
        Assert.Throws<InvalidDataException>(() => ProductTable.Load(Rows(Header,
            "9\tA\t0\t0\t5\tNone\t0\t0\t0\t0\tTotal\t-1\tgold\t0\t1",
            "9\tB\t0\t0\t5\tNone\t0\t0\t0\t0\tTotal\t-1\tgold\t0\t1")));
    }
}
