/*
 * Plays the prize wheel with a fixed roll in place of chance and checks payment, animation,
 * locking and the daily free spins. A spin pays its prize when it starts, so balances are compared
 * right after the press and the wheel is then run only to see where it rests. RunToStop steps
 * frames until the wheel stops, and UnderPointer reads the winning slot from the drawn rotations
 * rather than from the popup's own answer. The free spin goes through the house ad, which must be
 * watched and closed before the wheel turns.
 */
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Roulette;

/// <summary>The prize wheel played by pointer on a new player's records, through the local house ad for the free spin.</summary>
public sealed class RouletteTests : KitTest
{
    /// <summary>Far more than the longest spin: 2 s of run-up, at most four turns and a half, the last slot at 10° a second.</summary>
    private const double LongestSpinSeconds = 60;

    /// <summary>
    /// Reports a reachable network, which the constructor puts in place before a test asks for an
    /// ad.
    /// </summary>
    private readonly TestOperatingSystem _os = new() { IsNetworkReachable = true };

    public RouletteTests()
    {
        Platform.OS = _os;
        NewPlayer();
    }

    private static long Wealth(QVWealth.WealthType type) => QVRecord.wealth.GetWealth(type);

    private RoulettePopup Open()
    {
        var popup = Spawn(Type.RoulettePopup).GetComponent<RoulettePopup>()!;
        Advance(1.2);
        return popup;
    }

    /// <summary>
    /// The path starts below "Content", so callers pass "Buttons/Buy" or "Close".
    /// </summary>
    private void Press(RoulettePopup popup, string button) => Host.Tap(Part(popup.Node, "Content/" + button));

    /// <summary>Runs frames until the wheel rests, counting the degrees it turned after its run-up.</summary>
    private float RunToStop(RoulettePopup popup)
    {
        var wheel = popup.rouletteScreen!;
        var slowing = 0f;
        var last = wheel.angle;
        // The time limit ends the loop if the wheel never rests, so the assertion after it fails
        // instead of the test hanging.
        for (var t = 0.0; wheel.isPlay && t < LongestSpinSeconds; t += 1.0 / 60)
        {
            Host.Frame();
            // Idle is counted too, because the frame that brings the wheel to rest may turn it and
            // change the state together. The angle falls as the wheel turns, and adding 360
            // handles the wrap: from 10 to 350 gives (10 - 350 + 360) % 360 = 20 degrees. This
            // holds while a frame turns less than a full circle.
            if (wheel.rouletteState is RouletteScreen.RouletteState.StopSpin or RouletteScreen.RouletteState.Idle)
                slowing += (last - wheel.angle + 360) % 360;
            last = wheel.angle;
        }
        Assert.False(wheel.isPlay, "the wheel came to rest");
        return slowing;
    }

    /// <summary>
    /// The slot under the pointer, read from where the slots are drawn: the one whose middle lies
    /// nearest straight up, and how far off the middle the pointer is, as a share of half a slot.
    /// </summary>
    private static (RouletteItem Slot, float OffMiddle) UnderPointer(RoulettePopup popup)
    {
        // The sum folds a rotation into -180 to 180 before taking its size, so slots on both sides
        // of the top compare fairly. A rotation of 350 gives 890 % 360 - 180 = -10, which is 10
        // degrees off, not 350.
        var best = popup.rouletteScreen!.rouletteItems
            .Select(slot => (slot, off: MathF.Abs(((slot.Node.WorldRotation % 360) + 540) % 360 - 180)))
            .MinBy(s => s.off);
        // Zero means the pointer is on the slot's middle and 1 means it is on the slot's edge.
        return (best.slot, best.off / (RouletteItem.SlotAngle / 2));
    }

    /// <summary>
    /// One roll for each of the eight rows of the table, in rising order. 99.9 and 99.95 fall on
    /// either side of the last boundary, so a small slip there picks the wrong row.
    /// </summary>
    [Theory]
    [InlineData(3f, 0)]
    [InlineData(5.05f, 1)]
    [InlineData(6f, 2)]
    [InlineData(7.5f, 3)]
    [InlineData(20f, 4)]
    [InlineData(50f, 5)]
    [InlineData(99.9f, 6)]
    [InlineData(99.95f, 7)]
    public void A_spin_pays_the_rolled_prize_at_once_and_the_wheel_rests_on_its_slot(float roll, int row)
    {
        var prize = RoulettePopup.PrizeTable[row];
        // Checks the roll against the table by itself first, so a wrong boundary is told apart
        // from a fault in the popup or the wheel.
        Assert.Same(prize, RoulettePopup.Roll(RoulettePopup.PrizeTable, roll));
        var popup = Open();
        // Must be replaced before the press, since the prize is settled and paid when the spin
        // starts.
        popup.roll = () => roll;
        var perMinute = QVRecord.building.GetGainGoldPerMinute(1);
        var (gold, cash, awareness) = (Wealth(QVWealth.WealthType.gold), Wealth(QVWealth.WealthType.cash), QVRecord.building.awareness);

        Press(popup, "Buttons/Buy");
        var price = popup.Product!.priceValue;
        // The price is paid in cash, so a cash prize is hidden in a balance that also fell by the
        // price. Adding the price back leaves the prize alone: a prize of 5 changes the cash by 5
        // - price.
        var paid = prize.rewardType switch
        {
            RewardType.gold => Wealth(QVWealth.WealthType.gold) - gold,
            RewardType.cash => Wealth(QVWealth.WealthType.cash) - cash + price,
            _ => QVRecord.building.awareness - awareness,
        };
        // A gold prize is a number of minutes of income, not an amount, so its value is multiplied
        // by the income of one minute. Cash and awareness are paid as they stand.
        Assert.Equal(prize.rewardType == RewardType.gold ? perMinute * prize.value : prize.value, paid);
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord(RoulettePopup.SpinRecord));
        Assert.False(Part(popup.Node, "Content/Buttons").ActiveSelf);

        var slowing = RunToStop(popup);
        var (slot, off) = UnderPointer(popup);
        // Slots are compared by type and value, as the wheel holds the prizes in shuffled order
        // and the row number says nothing about the place.
        Assert.Equal((prize.rewardType, prize.value), (slot.m_rouletteData.rewardType, slot.m_rouletteData.value));
        // Resting too near an edge would leave the winner unclear to the player, so the offset is
        // limited to a share of half a slot.
        Assert.True(off <= RouletteScreen.SelectShare, $"the pointer rests {off:P0} off the slot's middle");
        Assert.True(slowing >= popup.rouletteScreen!.minStopSpinAngle, $"the wheel slowed over {slowing}°");
    }

    [Fact]
    public void The_slots_show_every_prize_once_in_the_shuffled_order_with_the_big_ones_in_red()
    {
        var popup = Open();
        var slots = popup.rouletteScreen!.rouletteItems;
        Assert.Equal(8, slots.Count);
        // Both sides are sorted, so this compares the contents whatever the shuffle did. A missing
        // or doubled prize still fails.
        Assert.Equal(
            RoulettePopup.PrizeTable.Select(p => (p.rewardType, p.value)).Order(),
            slots.Select(s => (s.m_rouletteData.rewardType, s.m_rouletteData.value)).Order());
        foreach (var slot in slots)
        {
            var data = slot.m_rouletteData;
            // The "X" marks a gold prize as a multiple of income; the others show their plain
            // amount.
            Assert.Equal(data.rewardType == RewardType.gold ? $"X{data.value}" : $"{data.value}", slot.text!.Text);
            Assert.Equal(data.highLight ? UIManager.textColor_red : UIManager.textColor_black, slot.text.Color);
        }
        Assert.Equal("roulette_popup", Played[0]);
        Picture("roulette");
    }

    [Fact]
    public void While_the_wheel_turns_nothing_closes_or_spins_again_and_the_reward_popup_follows_a_second_after_it_stops()
    {
        var popup = Open();
        // A roll of 50 gives the gold prize worth two minutes of income. It leaves the cash alone,
        // so any later change in cash would mean a second spin was charged.
        popup.roll = () => 50;
        Press(popup, "Buttons/Buy");
        var cash = Wealth(QVWealth.WealthType.cash);
        Advance(0.5);
        Press(popup, "Close");
        Host.Key(Key.Back);
        // The buttons are hidden while the wheel turns, so their handlers are called directly to
        // show that they refuse by themselves.
        popup.OnClickBuyBtn();
        popup.OnClickADBtn();
        Host.Frame();
        Assert.Equal(cash, Wealth(QVWealth.WealthType.cash));
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord(RoulettePopup.SpinRecord));
        Assert.Equal("RoulettePopup", Manager.PeekWindow()!.Name);

        RunToStop(popup);
        Assert.Equal("result_sound", Played[^1]);
        Assert.Equal(RouletteFrame.Result, popup.roulette!.animation);
        // The two waits bracket the one second delay: at 0.9 seconds the wheel is still on top,
        // and at 1.1 the reward popup has opened.
        Advance(0.9);
        Assert.Equal("RoulettePopup", Manager.PeekWindow()!.Name);
        Advance(0.2);
        var reward = Assert.IsType<RewardData>(Assert.Single(Manager.PeekWindow()!.GetComponent<UIPopup>()!.Datas!));
        Assert.Equal((RewardType.gold, QVRecord.building.GetGainGoldPerMinute(2)), (reward.rewardType, reward.rewardVal));
        Assert.True(Part(popup.Node, "Content/Buttons").ActiveSelf);
        Assert.Equal(RouletteFrame.Idle, popup.roulette.animation);
    }

    [Fact]
    public void Closing_in_the_second_after_the_stop_opens_no_reward_popup_and_keeps_the_prize()
    {
        var popup = Open();
        popup.roll = () => 3;
        Press(popup, "Buttons/Buy");
        // Read after the press, so both the price and the prize are already in it. The equal
        // balance at the end shows that closing neither pays again nor takes the prize back.
        var cash = Wealth(QVWealth.WealthType.cash);
        RunToStop(popup);
        Press(popup, "Close");
        // Longer than the one second delay, so a reward popup that was still pending would have
        // shown by now.
        Advance(2);
        Assert.DoesNotContain("RewardPopup", StackNames());
        Assert.DoesNotContain("RoulettePopup", StackNames());
        Assert.Equal(cash, Wealth(QVWealth.WealthType.cash));
    }

    [Fact]
    public void Without_gems_the_spin_warns_and_the_wheel_stays_still()
    {
        // Spends the exact balance, which leaves 0 and makes the price unaffordable.
        QVRecord.wealth.SpendWealth(QVWealth.WealthType.cash, Wealth(QVWealth.WealthType.cash));
        var popup = Open();
        Press(popup, "Buttons/Buy");
        Assert.False(popup.rouletteScreen!.isPlay);
        Assert.Equal("btn_fail", Played[^1]);
        Assert.Equal("Not enough diamonds.", TextOf(Manager.PeekWindow()!, "Content/Line/Message"));
        // The spin statistic must stay at 0, so a refused press does not count as a spin.
        Assert.Equal(0, QVRecord.achievementRecord.GetRecord(RoulettePopup.SpinRecord));
    }

    [Fact]
    public void The_free_spin_pays_after_the_whole_ad_counts_the_day_and_is_refused_once_sold_out()
    {
        var popup = Open();
        Assert.Equal("(0/5)", popup.countLabel!.Text);
        popup.roll = () => 3;
        var cash = Wealth(QVWealth.WealthType.cash);
        Press(popup, "Buttons/Ad");
        // The ad screen is looked for two frames after the press, and the wheel must not have
        // started by then.
        Host.Frame();
        Host.Frame();
        Assert.NotNull(Scene.Root.GetComponentInChildren<HouseAdScreen>());
        Assert.False(popup.rouletteScreen!.isPlay);
        // Runs just past the required watching time. Back then closes the ad, and the reward
        // follows in the next frame.
        Advance(HouseAdScreen.WatchSeconds + 0.2);
        Host.Key(Key.Back);
        Host.Frame();
        Assert.True(popup.rouletteScreen.isPlay);
        // The full prize of 5 arrives with no price taken off, unlike a bought spin.
        Assert.Equal(cash + 5, Wealth(QVWealth.WealthType.cash));
        RunToStop(popup);
        Advance(1.2);
        Assert.Equal("(1/5)", popup.countLabel.Text);

        // One free spin is already counted, so 4 more reach the daily limit of 5. The count is
        // raised behind the popup's back, which is why Refresh has to be called before the label
        // and button are read.
        QVRecord.buyRecord.IncreaseBuyCount(popup.AdProduct!, 4);
        popup.Refresh();
        Assert.Equal(RoulettePopup.SoldOut, popup.countLabel.Text);
        Assert.False(popup.adBtn!.isEnabled);
    }
}
