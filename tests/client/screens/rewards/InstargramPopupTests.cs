/*
 * Checks the bonus popup that pays a few minutes of the building's income, through its free, cash
 * and ad buttons and through its cool-down. The constructor puts a trainee to work so that the
 * income is above zero, and the expected payments are multiples of that income. Tests read the
 * balances, press a button and compare, with ads answered by hand through the base class. Taking
 * the bonus starts a cool-down in the reward event record, and the popup turns to a countdown
 * until that time has run out.
 */
using GlowTrail.Client.Game.Economy;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Rewards;

public sealed class InstargramPopupTests : RewardRecordsTest
{
    private static RewardEventRecord Events => QVRecord.rewardEventRecord;

    private static long Gold => Wealth(QVWealth.WealthType.gold);

    private static long Cash => Wealth(QVWealth.WealthType.cash);

    /// <summary>Three minutes of the building's income: what the bonus pays once.</summary>
    private static long Bonus => QVRecord.building.GetGainGoldPerMinute(RewardEventRecord.InstargramIncomeMinutes);

    /// <summary>
    /// The base constructor has already created the new player, so the room and inventory used here
    /// exist.
    /// </summary>
    public InstargramPopupTests()
    {
        // A trainee on the first floor, so the building earns something to share.
        var room = QVRecord.building.FindRoom_Floor(1)!;
        var trainee = new GlowTrail.Client.Game.Units.Unit(GlowTrail.Client.Game.Units.UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, false);
        room.EquipTranee(0, trainee);
        // With no income, a payment of factor times bonus would be 0 and the gold checks would
        // pass whatever was paid.
        Assert.True(Bonus > 0);
    }

    private InstargramPopup Open()
    {
        var popup = Spawn(Type.InstargramPopup).GetComponent<InstargramPopup>()!;
        Advance(0.6);
        return popup;
    }

    /// <summary>
    /// The button's name appears twice in the path, for its choice and for itself: "Take" becomes
    /// "Content/Accept/TakeChoice/Take".
    /// </summary>
    private void Press(InstargramPopup popup, string button) => Host.Tap(Part(popup.Node, $"Content/Accept/{button}Choice/{button}"));

    [Theory]
    [InlineData("Take", 1, 0)]
    [InlineData("Cash", 5, 30)]
    public void The_bonus_pays_three_minutes_of_income_times_its_factor_starts_the_cool_down_and_closes(string button, int factor, int price)
    {
        // The 100 cash covers the price of 30 in both rows, which is why the price label is
        // expected in yellow rather than red.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, 100, true);
        var popup = Open();
        // The fixed culture keeps the thousands separator a comma on any machine.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "${0:N0}", Bonus), popup.rewardLabel!.Text);
        Assert.Equal(UIManager.textColor_yellowBtn, popup.cashLabel!.Color);
        Assert.Equal("f_friend", Played[^1]);
        Picture("fan-post-" + button.ToLowerInvariant());

        var (gold, cash) = (Gold, Cash);
        Press(popup, button);
        // Bonus is worked out anew here, so the check relies on the building's income being the
        // same before and after the press. For the cash button the gold must rise by five times
        // that amount.
        Assert.Equal(gold + Bonus * factor, Gold);
        Assert.Equal(cash - price, Cash);
        Assert.Equal(RewardEventRecord.INSTARGRAM_COOL_TIME, Events.instargramCoolTime);
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord("instar_ad"));
        Assert.Equal("cash_reward", Played[^1]);
        Assert.True(WindowOf(popup.Node).removedWindow);
        Assert.Contains("600", Saved(RewardEventRecord.SaveKey));
    }

    [Fact]
    public void Without_thirty_cash_the_five_fold_button_is_red_and_does_nothing()
    {
        // Adds the difference, which can be negative, so the balance ends at exactly 29 whatever
        // the new player started with. That is one short of the price of 30.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, 29 - Cash, true);
        var popup = Open();
        Assert.Equal(UIManager.textColor_red, popup.cashLabel!.Color);
        var (gold, sounds) = (Gold, Played.Count);
        Press(popup, "Cash");
        // Skipping the sounds counted before the press leaves those it caused. The empty string
        // means there were none, not even a failure sound.
        Assert.Equal((gold, 29L, ""), (Gold, Cash, string.Join(",", Played.Skip(sounds))));
        Assert.False(Events.isCoolTime_Instargram);
    }

    [Fact]
    public void The_five_fold_button_takes_no_cash_when_the_bonus_has_just_been_taken_and_would_pay_nothing()
    {
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, 100, true);
        var popup = Open();
        // The bonus is taken elsewhere while the finger is on the button, before the popup notices.
        var at = Host.PixelOf(Part(popup.Node, "Content/Accept/CashChoice/Cash"));
        Host.PointerMove(at);
        // The tap is split into its down and up halves, because the bonus has to be taken between
        // them.
        Host.PointerDown(at);
        Host.Frame();
        Events.PlayInstargram(1);
        // Read after the bonus was taken, so its lawful payment is left out and any change from
        // here on would come from releasing the button.
        var (gold, cash) = (Gold, Cash);
        Host.PointerUp(at);
        Host.Frame();
        Assert.Equal((gold, cash), (Gold, Cash));
        Assert.Equal("btn_fail", Played[^1]);
        Assert.False(popup.acceptObj!.ActiveSelf);
        Assert.True(popup.timeObj!.ActiveSelf);
    }

    [Fact]
    public void While_cooling_down_the_popup_counts_the_time_and_turns_to_the_take_buttons_the_frame_after_it_ends()
    {
        // The label drops the fraction: 61.5 seconds show as "01:01", and after 2 more seconds
        // 59.5 show as "00:59". The final 60 seconds run past the end.
        Events.instargramCoolTime = 61.5f;
        var popup = Open();
        Assert.False(popup.acceptObj!.ActiveSelf);
        Assert.Equal("01:01", popup.timeLabel!.Text);
        Picture("fan-post-cooling");

        Events.UpdateTimer(2);
        // UpdateTimer changes the record, and the popup picks the new time up in the frame that
        // follows.
        Host.Frame();
        Assert.Equal("00:59", popup.timeLabel.Text);
        Events.UpdateTimer(60);
        Host.Frame();
        Assert.True(popup.acceptObj.ActiveSelf);
        Assert.False(popup.timeObj!.ActiveSelf);
    }

    [Fact]
    public void A_watched_ad_pays_double_and_closes_and_a_failed_one_pays_nothing()
    {
        var popup = Open();
        var gold = Gold;
        Press(popup, "Ad");
        AnswerAd(3);
        Assert.Equal("You're offline. Check your connection and try again.", WarningText);
        Assert.Equal(gold, Gold);
        Assert.False(Events.isCoolTime_Instargram);

        // Gives the offline warning time to leave before the ad button is pressed again.
        Advance(3.5);
        var ran = false;
        popup.SetCallBack(() => ran = true);
        Press(popup, "Ad");
        AnswerAd(0);
        // The gold was read before the failed attempt, so this one sum proves both that the
        // failure paid nothing and that the watched ad paid twice the bonus.
        Assert.Equal(gold + 2 * Bonus, Gold);
        Assert.True(ran);
        Assert.True(WindowOf(popup.Node).removedWindow);
    }
}
