/*
 * Runs the whole game through the driver from shortly before midnight and over two restarts, to
 * show that the check-in and the quest follow the calendar and not the number of starts. Each part
 * of the test enters past the title, then compares attendanceCount, the days offered, with
 * acceptCount, the days taken.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Screens;
using GlowTrail.Client.Tests.Screens.Title;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Attendance;

/// <summary>The check-in and today's quest across midnight and restarts, on the real save file.</summary>
public sealed class AttendanceDriverTests
{
    /// <summary>A minute and a half before midnight; the game's calendar check runs every 30 s.</summary>
    private static readonly DateTime LateEvening = new(2026, 3, 2, 23, 58, 30, DateTimeKind.Utc);

    /// <summary>
    /// From the starting time midnight is 90 s away and the calendar check comes within 30 s more,
    /// so 150 s is enough wherever between two checks it begins.
    /// </summary>
    private const double PastMidnightSeconds = 150;

    private static void Entry(Scene scene)
    {
        TitleSteps.RememberConsent();
        new GameEntry().Start(scene, BuildSettings.Empty);
    }

    private static AttendanceRecord Record => QVRecord.attendanceRecord;

    private static Node? Attendance => UIManager.Instance!.FindWindow(Type.AttendancePopup);

    private static void Enter(Driver.Driver game)
    {
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
    }

    /// <summary>Takes the day whose take buttons show and closes the popup, as a player does.</summary>
    private static void TakeToday(Driver.Driver game, int day)
    {
        var popup = Attendance!.GetComponent<AttendancePopup>()!;
        // Single also proves that no second day can be taken; index counts from 0, so day 1 is
        // index 0.
        var today = popup.items.Single(i => i.AcceptObj!.ActiveSelf);
        Assert.Equal(day, today.index + 1);
        game.Tap(today.AcceptObj!.Find("Take")!);
        game.Advance(1);
        // The reward opens over the check-in and has to go before the close button below it can be
        // tapped.
        if (UIManager.Instance!.FindWindow(Type.RewardPopup) is { } reward)
        {
            UIManager.Instance.CloseWindow(reward);
            game.Advance(1);
        }
        game.Tap(Attendance!.Find("Content/Close")!);
        game.Advance(1);
    }

    [Fact]
    public void Past_midnight_the_check_in_offers_the_next_day_today_s_quest_changes_and_restarts_keep_what_was_taken()
    {
        using var game = Driver.Driver.Start(Entry, new ManualClock(LateEvening));
        Enter(game);
        game.Tap(UIManager.Instance!.FindWindow(Type.TutoPopup)!.FindDeep("Yes")!);
        game.Advance(1);
        var gold = QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
        TakeToday(game, day: 1);
        Assert.True(QVRecord.wealth.GetWealth(QVWealth.WealthType.gold) > gold, "the first day's gold was paid");
        var daily = QVRecord.questRecord.dailyQuest!;
        // Leaves a mark on today's quest: a restart on the same day must keep the 1, and midnight
        // must bring it back to 0.
        daily.AddProgress(1);

        game.Restart(secondsAway: 10);
        Enter(game);
        Assert.Null(Attendance);
        Assert.Equal((1, 1), (Record.attendanceCount, Record.acceptCount));
        Assert.Equal(1, QVRecord.questRecord.dailyQuest!.progress);

        game.Advance(PastMidnightSeconds);
        // The popup opens by itself in the running game, with two days offered and one taken.
        Assert.NotNull(Attendance);
        Assert.Equal((2, 1), (Record.attendanceCount, Record.acceptCount));
        Assert.Equal(0, QVRecord.questRecord.dailyQuest!.progress);
        TakeToday(game, day: 2);

        game.Restart(secondsAway: 10);
        Enter(game);
        Assert.Null(Attendance);
        Assert.Equal((2, 2), (Record.attendanceCount, Record.acceptCount));
    }
}
