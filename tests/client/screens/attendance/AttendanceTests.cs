/*
 * Opens the attendance popup at a chosen point of the calendar and plays it by pointer, comparing
 * what the cells show with what the wallet and the record hold. A day is due while acceptCount is
 * behind attendanceCount, and taking it, plainly or with an ad, closes that gap, so it can't pay
 * again.
 */
using GlowTrail.Engine;
using System.Globalization;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI.Windows;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Attendance;

/// <summary>The attendance popup played by pointer on a new player's records and the packaged attendance table.</summary>
public sealed class AttendanceTests : KitTest
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each begins with a new player's
    /// records.
    /// </summary>
    public AttendanceTests()
    {
        NewPlayer();
    }

    private static AttendanceRecord Record => QVRecord.attendanceRecord;

    private AttendancePopup Open(int day, int taken)
    {
        // Both counts are written before the popup is spawned, so that it opens on them.
        Record.attendanceCount = day;
        Record.acceptCount = taken;
        var popup = Spawn(Type.AttendancePopup).GetComponent<AttendancePopup>()!;
        Advance(1);
        return popup;
    }

    private static AttendanceItem Cell(AttendancePopup popup, int day) => popup.items.Single(i => i.index == day - 1);

    /// <summary>
    /// Sums up a cell in words: "stamped dimmed" for a day taken, "today" for the one to take and
    /// an empty text for a day still to come.
    /// </summary>
    private static string Shown(AttendanceItem cell) =>
        (cell.stamp!.ActiveSelf ? "stamped" : "") + (cell.disableObj!.ActiveSelf ? " dimmed" : "") + (cell.AcceptObj!.ActiveSelf ? "today" : "");

    /// <summary>
    /// Gives null unless the reward popup is the top window; its first datum is the reward.
    /// </summary>
    private RewardData? RewardShown() =>
        Manager.PeekWindow() is { Name: "RewardPopup" } window ? window.GetComponent<UIPopup>()!.Datas![0] as RewardData : null;

    [Fact]
    public void On_day_three_with_two_taken_the_cells_show_their_state_and_taking_pays_once_and_stamps_the_day()
    {
        var popup = Open(day: 3, taken: 2);
        Assert.Equal(AttendanceTable.list.Count, popup.items.Count);
        Assert.Equal(["stamped dimmed", "stamped dimmed", "today", "", "", "", ""], popup.items.Select(Shown));
        // The day's caption is the game's one word for a day, as the durations write it.
        Assert.Equal(Localization.Format("Day", 3), Cell(popup, 3).dayLabel!.Text);
        Assert.Equal("3d", Cell(popup, 3).dayLabel!.Text);
        var gold = QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
        // Day 3 is at index 2. Its reward is no fixed sum but twenty minutes of the building's
        // gold, so it has to be read before the tap.
        var due = AttendanceTable.list[2].rewardVal;
        Assert.Equal(QVRecord.building.GetGainGoldPerMinute(20), due);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "${0:N0}", due), Cell(popup, 3).rewardLabel!.Text);
        Assert.False(popup.waitingNote!.ActiveSelf);
        Picture("attendance-day-3");

        // Forgets the sounds of the opening, so that only those of the tap are compared, in their
        // order.
        Played.Clear();
        Host.Tap(Part(popup.Node, "Content/Day3/Accept/Take"));
        Assert.Equal(gold + due, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
        Assert.Equal(3, Record.acceptCount);
        Assert.Equal(["buy", "stamp"], Played.Where(p => p is "buy" or "stamp"));
        Assert.Equal((RewardType.gold, due), (RewardShown()!.rewardType, RewardShown()!.rewardVal));
        Assert.Equal("stamped dimmed", Shown(Cell(popup, 3)));
        Assert.True(popup.waitingNote.ActiveSelf);

        // The buttons are gone by now, so both handlers are called directly; neither may pay a
        // second time.
        Cell(popup, 3).OnClickAccept();
        Cell(popup, 3).OnClickADBtn();
        Assert.Equal(gold + due, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
    }

    [Fact]
    public void An_ad_pays_three_times_and_one_that_fails_to_load_warns_and_leaves_the_day_waiting()
    {
        var answer = (Success: false, Code: EconomyLinks.AdLoadFailed);
        // The lambda reads the variable at each call, so assigning a new answer later changes the
        // result of the next ad.
        EconomyLinks.ShowRewardAD = done => done(answer.Success, answer.Code);
        var popup = Open(day: 2, taken: 1);
        var cash = QVRecord.wealth.GetWealth(QVWealth.WealthType.cash);

        Host.Tap(Part(popup.Node, "Content/Day2/Accept/Ad"));
        Assert.Equal(1, Record.acceptCount);
        Assert.Equal("The video isn't ready yet. Please try again in a moment.", TextOf(Manager.PeekWindow()!, "Content/Line/Message"));
        // Lets the warning pass before the button is tapped again.
        Advance(3);

        answer = (true, 0);
        Host.Tap(Part(popup.Node, "Content/Day2/Accept/Ad"));
        // Day 2 pays in cash, and both the wallet and the reward popup must show three times the
        // table's value.
        Assert.Equal(cash + 3 * AttendanceTable.list[1].rewardVal, QVRecord.wealth.GetWealth(QVWealth.WealthType.cash));
        Assert.Equal(2, Record.acceptCount);
        Assert.Equal(3 * AttendanceTable.list[1].rewardVal, RewardShown()!.rewardVal);
    }

    [Fact]
    public void The_close_button_closes_the_popup()
    {
        var popup = Open(day: 1, taken: 0);
        Host.Tap(Part(popup.Node, "Content/Close"));
        Advance(1);
        Assert.DoesNotContain("AttendancePopup", StackNames());
        // Closing is not taking: the day stays due.
        Assert.Equal(0, Record.acceptCount);
    }
}
