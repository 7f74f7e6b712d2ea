/*
 * Checks which schedules a room may start, how a running one passes through its states and what it
 * pays. PlaySchedule takes the room from idle to Schedule, elapsed game time or
 * ForceCompleteSchedule takes it to ScheduleComplete, and AcceptScheduleReward pays and returns it
 * to Idle. Starts are limited by remainScheduleCnt, which a daily reset refills. Tests use either
 * table rows or rows built from JSON, on rooms supplied by BuildingTest.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class ScheduleTests : BuildingTest
{
    /// <summary>Busking at the Station: floor 1, one minute, one trainee of any grade.</summary>
    private static ScheduleData Busking => ScheduleTable.GetData(14001)!;

    private static ScheduleData Row(string floorCondition, int grade = 0, int count = 1) => new(new JSONObject(
        $"{{\"id\":1,\"floorCondition\":\"{floorCondition}\",\"spendTime\":600,\"needTraineesGrade\":{grade},\"needTraineesCount\":{count}}}"));

    /// <summary>
    /// Two numbers form an inclusive range, while three are a plain list, so 3/5 contains 4 but
    /// 3/5/7 does not. −1 stands for floors 1 to 10, and an empty condition matches no floor.
    /// </summary>
    [Theory]
    [InlineData("3/5", new[] { 3, 4, 5 }, new[] { 2, 6 })]
    [InlineData("3/5/7", new[] { 3, 5, 7 }, new[] { 4, 6 })]
    [InlineData("4", new[] { 4 }, new[] { 3, 5 })]
    [InlineData("-1", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, new int[0])]
    [InlineData("", new int[0], new[] { 1 })]
    public void A_floor_condition_names_one_floor_a_range_or_a_list(string condition, int[] targets, int[] others)
    {
        var row = Row(condition);
        Assert.Equal(targets, row.GetTargetFloors());
        Assert.All(targets, f => Assert.True(row.ContainFloor(f)));
        Assert.All(others, f => Assert.False(row.ContainFloor(f)));
    }

    [Fact]
    public void A_schedule_needs_enough_trainees_of_its_grade_a_free_room_and_a_start_left_today()
    {
        var room = Floor(1);
        room.upgradeStep = 1;
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.D)));
        room.EquipTranee(1, Own(TraineeOfGrade(Rarity.B)));
        room.EquipTranee(2, Own(TraineeOfGrade(Rarity.A)));
        // Two of the three equipped trainees satisfy grade 4, and they differ in rarity, so the
        // grade is a bound rather than an exact match.
        Assert.True(Row("1", grade: 4, count: 2).IsReadySchdule(room));
        Assert.False(Row("1", grade: 4, count: 3).IsReadySchdule(room));
        Assert.False(Row("2", grade: 0, count: 1).IsReadySchdule(room));
        // This row accepts any floor and names no trainee needs, which leaves openCount as the
        // reason for the refusal.
        var eventRow = new ScheduleData(new JSONObject("{\"id\":2,\"floorCondition\":\"-1\",\"spendTime\":60,\"openCount\":3}"));
        Assert.False(eventRow.IsReadySchdule(room));
        room.remainScheduleCnt = 0;
        Assert.False(Row("1").IsReadySchdule(room));
    }

    [Fact]
    public void A_schedule_runs_on_the_game_clock_stops_the_gold_and_pays_awareness_then_gold()
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.F)));
        var counted = new List<string>();
        BuildingServices.IncreaseRecord = (name, _) => counted.Add(name);
        Assert.True(room.PlaySchedule(Busking));
        Assert.Equal(Room.RoomState.Schedule, room.currentState);
        Assert.Equal(0, room.remainScheduleCnt);
        Assert.Equal(["schedule_all"], counted);
        // While a schedule runs, the room takes no second one and has no reward to give.
        Assert.False(room.PlaySchedule(Busking));
        Assert.Null(room.AcceptScheduleReward());

        Play(59, 0.25);
        Assert.Equal(Room.RoomState.Schedule, room.currentState);
        // The room's gold timer stands still during a schedule.
        Assert.Equal(0, room.gainTimer);
        Assert.Equal(59f / 60f, room.currentSchedule!.progressVal, 3);
        Play(1, 0.25);
        Assert.Equal(Room.RoomState.ScheduleComplete, room.currentState);

        var gold = Gold;
        var rewards = room.AcceptScheduleReward()!;
        // The order is fixed, awareness first and gold second, and the checks below index into it.
        Assert.Equal([RewardType.awareness, RewardType.gold], rewards.Select(r => r.rewardType));
        Assert.InRange(rewards[0].rewardVal, 6, 17);
        Assert.Equal(rewards[0].rewardVal, Building.awareness);
        Assert.Equal(gold + rewards[1].rewardVal, Gold);
        Assert.Equal(Room.RoomState.Idle, room.currentState);
        Assert.Null(room.currentSchedule);

        // The room is idle again but has no start left; only the reset on the next line makes the
        // same call succeed.
        Assert.False(room.PlaySchedule(Busking));
        Building.ResetCheck(QVResetFlag.Day);
        Assert.Equal(Room.DAILY_SCHEDULE_COUNT, room.remainScheduleCnt);
        Assert.True(room.PlaySchedule(Busking));
    }

    [Fact]
    public void Time_away_counts_and_finishing_early_costs_ten_cash_a_minute()
    {
        var room = Floor(1);
        // The test starts two schedules in one day, which needs more starts than the first one
        // uses up.
        room.remainScheduleCnt = 10;
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.C)));
        room.EquipTranee(1, Own(TraineeOfGrade(Rarity.C)));
        var openMic = ScheduleTable.GetData(14002)!;
        Assert.Equal(600, openMic.spendTime);
        Assert.True(room.PlaySchedule(openMic));
        Frame(1);
        // Only whole minutes are charged: 599 seconds left make 9 minutes, or 90 cash. With 29
        // seconds left the count would be 0, but the cost does not fall below 10.
        Assert.Equal(90, room.currentSchedule!.GetCostofCompletion());
        Frame(570);
        Assert.Equal(10, room.currentSchedule.GetCostofCompletion());
        Assert.True(room.ForceCompleteSchedule());
        Assert.Equal(Room.RoomState.ScheduleComplete, room.currentState);
        Assert.True(room.currentSchedule.IsComplete);
        Assert.False(room.ForceCompleteSchedule());
        Assert.NotNull(room.AcceptScheduleReward());

        Assert.True(room.PlaySchedule(openMic));
        // Two hours pass in one jump, far beyond the 600 seconds needed, and a single frame
        // completes the schedule. The remaining time goes negative rather than stopping at zero,
        // yet the cost keeps its minimum of 10.
        Clock.Advance(2 * 3600);
        GameFrame();
        Assert.Equal(Room.RoomState.ScheduleComplete, room.currentState);
        Assert.True(room.currentSchedule!.reaminTime < TimeSpan.Zero);
        Assert.Equal(10, room.currentSchedule.GetCostofCompletion());
    }

    [Fact]
    public void The_gold_reward_lies_in_its_range_and_grows_with_the_room_and_building_bonus()
    {
        var row = new ScheduleData(new JSONObject("{\"id\":3,\"floorCondition\":\"1\",\"spendTime\":60,\"gain_gold_min\":100,\"gain_gold_max\":200}"));
        for (var i = 0; i < 200; i++)
            Assert.InRange(row.GetRewardGold(), 100, 200);

        var room = Floor(1);
        room.unitGainGold = 20;
        var info = new ScheduleInfo(room, row, Timef.time);
        // The room's and the building's bonuses are added as percentages before scaling. The
        // room's 20 alone would turn the range 100 to 200 into 120 to 240. The reward is random,
        // so the loop checks its bounds over many draws.
        var bonus = room.unitGainGold + Building.GetStatus(StatusItem.gain_gold);
        for (var i = 0; i < 50; i++)
        {
            var gold = info.GetReward()[1].rewardVal;
            Assert.InRange(gold, (long)MathF.Floor(100 * (1 + bonus / 100f)), (long)MathF.Floor(200 * (1 + bonus / 100f)));
        }
    }
}
