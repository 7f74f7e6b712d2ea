using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Screens;
using GlowTrail.Client.Tests.Screens.Title;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Schedule;

/// <summary>A schedule as a player leaves it and comes back to it, on the real save file: the game clock runs on while the game is closed.</summary>
public sealed class ScheduleDriverTests
{
    /// <summary>The street busking: 60 seconds on the first floor, for one trainee.</summary>
    private const int Busking = 14001;

    private static void Entry(Scene scene)
    {
        TitleSteps.RememberConsent();
        new GameEntry().Start(scene, BuildSettings.Empty);
    }

    private static Room FirstFloor => QVRecord.building.FindRoom_Floor(1)!;

    /// <summary>Through the title, and past whatever greets the player (the tutorial, the offline earnings) to the building.</summary>
    private static void Enter(Driver.Driver game)
    {
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        while (UIManager.Instance!.PeekWindow()?.Name is { } top && top != "Building")
        {
            if (top == "TutoPopup")
                game.Tap(UIManager.Instance.PeekWindow()!.FindDeep("Yes")!);
            else
                game.Host.Key(Key.Back);
            game.Advance(1);
        }
    }

    /// <summary>A trainee in the first room, then the dock's schedules and the busking's start, all by pointer.</summary>
    private static void SendOnBusking(Driver.Driver game)
    {
        var trainee = new Unit(UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, true);
        Assert.True(FirstFloor.EquipTranee(0, trainee));
        game.Tap(Building.Instance!.Node.FindDeep("Dock")!.Find("Schedule")!);
        game.Advance(2.5);
        var screen = ScheduleScreen.Instance!;
        Assert.Equal(ScheduleScreen.ViewType.ScheduleList, screen.currentViewType);
        var row = screen.Node.GetComponentsInChildren<ScheduleItem>()
            .Single(c => c.Node.ActiveInHierarchy && (c.data as ScheduleData)?.id == Busking);
        game.Tap(row.Node.Find("Idle/Start")!);
        Assert.Equal(Room.RoomState.Schedule, FirstFloor.currentState);
    }

    [Fact]
    public void A_schedule_started_before_a_restart_is_still_running_after_it_and_ends_on_time()
    {
        using var game = Driver.Driver.Start(Entry);
        Enter(game);
        SendOnBusking(game);
        var end = FirstFloor.currentSchedule!.endTime;
        game.Advance(20);

        game.Restart(secondsAway: 10);
        Enter(game);
        Assert.Equal(Room.RoomState.Schedule, FirstFloor.currentState);
        // The save keeps the start in whole seconds.
        var restored = FirstFloor.currentSchedule!.endTime;
        Assert.InRange((end - restored).TotalSeconds, 0, 1);
        var left = (restored - Timef.time).TotalSeconds;
        Assert.InRange(left, 1, 30);
        game.Advance(left - 0.5);
        Assert.Equal(Room.RoomState.Schedule, FirstFloor.currentState);
        game.Advance(1);
        Assert.Equal(Room.RoomState.ScheduleComplete, FirstFloor.currentState);
    }

    [Fact]
    public void After_hours_away_the_schedule_is_over_and_its_reward_waits_on_the_room_s_panel()
    {
        using var game = Driver.Driver.Start(Entry);
        Enter(game);
        SendOnBusking(game);
        game.Advance(2);

        game.Restart(secondsAway: 3 * 3600);
        Enter(game);
        Assert.Equal(Room.RoomState.ScheduleComplete, FirstFloor.currentState);
        var panel = Building.Instance!.roomUIs[0].Node.FindDeep("Schedule")!;
        Assert.True(panel.ActiveInHierarchy);
        var awareness = QVRecord.building.awareness;
        game.Tap(panel.FindDeep("Accept")!);
        Assert.InRange(QVRecord.building.awareness - awareness, 6, 17);
        Assert.Equal(Room.RoomState.Idle, FirstFloor.currentState);
        Assert.True(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.RewardPopup));
    }
}
