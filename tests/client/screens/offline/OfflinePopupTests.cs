/*
 * Spawns the offline popup over a prepared player and checks its amounts, its buttons and what
 * happens when it closes. The constructor guarantees an income above zero and sets the last play
 * time two hours back. Open then passes the time away to the popup and waits until it can be used.
 * Tests note the gold, the gems and the last play time before a tap and compare them afterwards,
 * since a choice taken changes them while a plain close must not.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Offline;

/// <summary>The offline earnings played by pointer and back key: what each button pays, once, and what the closing leads to.</summary>
public sealed class OfflinePopupTests : KitTest
{
    private static readonly TimeSpan TwoHours = TimeSpan.FromHours(2);

    public OfflinePopupTests()
    {
        Platform.OS = new TestOperatingSystem { IsNetworkReachable = true };
        NewPlayer();
        var room = QVRecord.building.FindRoom_Floor(1)!;
        var trainee = new Unit(UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, true);
        Assert.True(room.EquipTranee(0, trainee));
        // With no income every choice would pay zero, and the payment checks would pass without
        // proving anything.
        Assert.True(Income > 0);
        QVRecord.lastPlayTime = Timef.Clock.LocalNow - TwoHours;
    }

    private static long Income => QVRecord.building.TotalGainGold;

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    private static long Cash => QVRecord.wealth.GetWealth(QVWealth.WealthType.cash);

    /// <summary>
    /// The follow-up is set before any frame runs, so it is in place however the popup closes.
    /// Tests that leave it out run the popup without one.
    /// </summary>
    private (Node Node, OfflinePopup Popup) Open(TimeSpan away, Action? followUp = null)
    {
        var node = Spawn(Type.OfflinePopup, away);
        var popup = node.GetComponent<OfflinePopup>()!;
        if (followUp != null)
            popup.SetCallBack(followUp);
        Advance(0.6);
        return (node, popup);
    }

    /// <summary>
    /// Empties the balance first, so the result is exactly the amount, whatever a new player starts
    /// with.
    /// </summary>
    private static void SetCash(long amount)
    {
        QVRecord.wealth.SpendWealth(QVWealth.WealthType.cash, Cash);
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, amount, false);
    }

    [Fact]
    public void Two_hours_away_counts_one_hour_and_shows_the_time_and_every_choice_s_gold()
    {
        var (node, popup) = Open(TwoHours + TimeSpan.FromSeconds(59));
        // One income is paid for every three seconds and at most one hour counts, so 3600 / 3
        // gives 1200. The extra 59 seconds change neither the gold nor the time shown.
        var paid = Income * 1200;
        Assert.Equal(paid, popup.m_rewardGold);
        Assert.Equal("You were away for 2h.\nYour trainees kept earning while you were gone!", TextOf(node, "Content/Time"));
        Assert.Equal($"${paid:N0}", TextOf(node, "Content/Row/Amount"));
        Assert.Equal($"${2 * paid:N0}", TextOf(node, "Content/AdChoice/Caption"));
        Assert.Equal($"${5 * paid:N0}", TextOf(node, "Content/DiaChoice/Caption"));
        Assert.Equal("popup", Played[0]);
        Picture("offline");
    }

    [Theory]
    [InlineData("accept", 1, 0)]
    [InlineData("dia", 5, 30)]
    [InlineData("back", 1, 0)]
    public void A_choice_pays_its_multiple_once_stamps_the_return_and_closes_before_the_follow_up(string how, int times, int gems)
    {
        SetCash(45);
        var followUps = 0;
        var (node, popup) = Open(TwoHours, () => followUps++);
        var gold = Gold;
        var stamped = QVRecord.lastPlayTime;
        Advance(3);
        // Kept as a local function so that the same input can be sent twice; the second press must
        // pay nothing more.
        void Press()
        {
            if (how == "back")
                Host.Key(Key.Back);
            else
                Host.Tap(Part(node, how == "accept" ? "Content/AcceptChoice/Accept" : "Content/DiaChoice/Dia"));
        }
        Press();
        Assert.Equal("RewardPopup", Manager.PeekWindow()!.Name);
        // In the back key's case this press may already close the reward popup, which is why the
        // popup is looked up below before it is closed.
        Press();
        Assert.Equal(gold + times * popup.m_rewardGold, Gold);
        // The gem choice leaves 45 - 30 = 15, and the other two leave all 45.
        Assert.Equal(45 - gems, Cash);
        Assert.True(QVRecord.lastPlayTime > stamped);

        // The reward popup shows what was paid; the offline popup goes with it at the latest.
        if (Manager.FindWindow(Type.RewardPopup) is { } reward)
            Manager.CloseWindow(reward);
        Advance(1);
        Assert.Equal(["Building"], StackNames());
        // The follow-up must run once, although two windows closed and the input came twice.
        Assert.Equal(1, followUps);
    }

    [Fact]
    public void The_gem_button_is_red_and_does_nothing_short_of_thirty_gems()
    {
        // One gem short of the price, the closest amount that must still be refused.
        SetCash(29);
        var (node, popup) = Open(TwoHours);
        Assert.Equal(UIManager.textColor_red, popup.diaLabel!.Color);
        var gold = Gold;
        // Drops the sounds of opening the popup, so that the empty list below speaks for the tap
        // alone.
        Played.Clear();
        Host.Tap(Part(node, "Content/DiaChoice/Dia"));
        Assert.Equal(gold, Gold);
        Assert.Equal(29, Cash);
        Assert.Empty(Played);
        Assert.False(popup.m_isGetReward);

        // A gem earned while it is open turns the button at once.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, 1, true);
        // The thirtieth gem arrives and no frame runs before this check, so the colour has to
        // change within the call that adds the gem.
        Assert.Equal(UIManager.textColor_yellowBtn, popup.diaLabel.Color);
    }

    [Fact]
    public void Closing_without_taking_pays_nothing_and_leaves_the_time_away_for_next_time()
    {
        var followUps = 0;
        var (node, _) = Open(TwoHours, () => followUps++);
        var gold = Gold;
        var stamped = QVRecord.lastPlayTime;
        Host.Tap(Part(node, "Content/Close"));
        Advance(1);
        Assert.Equal(gold, Gold);
        // The unchanged stamp keeps the two hours claimable later, while the follow-up still runs
        // so that what comes after the popup is not held up.
        Assert.Equal(stamped, QVRecord.lastPlayTime);
        Assert.False(Manager.ContainsWindow(Type.OfflinePopup));
        Assert.Equal(1, followUps);
    }

    [Fact]
    public void A_failed_ad_warns_and_leaves_the_popup_open_and_unpaid_and_a_watched_one_pays_double()
    {
        var (node, popup) = Open(TwoHours);
        var gold = Gold;
        // A failed ad must not use up the choice: the same button is tapped again below and then
        // pays.
        EconomyLinks.ShowRewardAD = done => done(false, 2);
        Host.Tap(Part(node, "Content/AdChoice/Ad"));
        Assert.Equal("WarningMessagePopup", Manager.PeekWindow()!.Name);
        Assert.Equal(gold, Gold);
        Advance(3);
        Assert.True(Manager.ContainsWindow(node));

        EconomyLinks.ShowRewardAD = done => done(true, 0);
        Host.Tap(Part(node, "Content/AdChoice/Ad"));
        Assert.Equal(gold + 2 * popup.m_rewardGold, Gold);
        Assert.Contains("buy", Played);
    }

    [Fact]
    public void Seven_minutes_forty_pays_a_third_floored_and_shows_only_the_minutes()
    {
        var (node, popup) = Open(TimeSpan.FromSeconds(460));
        // 460 seconds divided by 3 is 153.33, cut to 153 incomes. The text shows 7m, as 420
        // seconds make seven minutes and the other 40 are left out.
        Assert.Equal(Income * 153, popup.m_rewardGold);
        Assert.StartsWith("You were away for 7m.", TextOf(node, "Content/Time"));
    }
}
