/*
 * Follows gold from a room's timer to the wallet, along with the construction timer, the income
 * totals and awareness. Most tests equip a trainee, since a room without one earns nothing over
 * time, and then play frames of a fixed length so that the number of frames to a full cycle can be
 * worked out beforehand. Without a trainer a full cycle waits for GetGold, and with one the frame
 * update collects it. Settings such as the boost and the wallet are swapped through
 * BuildingServices.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Building;

namespace GlowTrail.Client.Tests;

public sealed class RoomGoldTests : BuildingTest
{
    /// <summary>A tenth of a second of real time: 0.12 s of scaled time.</summary>
    private const double FrameSeconds = 0.1;

    [Fact]
    public void A_room_without_a_trainer_fills_its_cycle_on_scaled_time_and_waits_to_be_collected()
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.F)));
        var ready = 0;
        var ticks = 0;
        room.OnReadyGetGold += _ => ready++;
        room.OnChangeGainTime += _ => ticks++;

        // Base 20 gold in 5 s; the trainee (potential 50) and its book entry take 0.8 % off: 4.96 s.
        Assert.Equal(20, room.gainGold);
        Assert.Equal(4.96f, room.gainTime, 4);
        // 4.96 / 0.12 is 41.3, so the cycle fills on frame 42: after 41 frames the timer stands at
        // 4.92, after 42 at 5.04.
        var frames = (int)Math.Ceiling(room.gainTime / (FrameSeconds * VTime.DefaultTimeScale));
        Play((frames - 1) * FrameSeconds, FrameSeconds);
        Assert.False(room.isReadyGetGold);
        GameFrame(FrameSeconds);
        Assert.True(room.isReadyGetGold);

        // Fifty more frames must leave a full room alone: no second ready event, no further tick
        // and no growth of the timer.
        var timer = room.gainTimer;
        Play(5, FrameSeconds);
        Assert.Equal(1, ready);
        Assert.Equal(frames, ticks);
        Assert.Equal(timer, room.gainTimer);

        var before = Gold;
        room.GetGold();
        Assert.Equal(before + 20, Gold);
        Assert.False(room.isReadyGetGold);
        // The timer restarts at zero, so the 0.08 s by which it passed the end of the cycle is not
        // carried over.
        Assert.Equal(0, room.gainTimer);
    }

    [Fact]
    public void A_collection_with_no_wallet_linked_is_an_error_that_names_the_link()
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.F)));
        // Six real seconds are 7.2 scaled ones, well past the 4.96 s cycle.
        Play(6, FrameSeconds);
        Assert.True(room.isReadyGetGold);

        BuildingServices.Wealth = null!;
        var error = Assert.Throws<InvalidOperationException>(() => room.GetGold());
        // The room is still ready after the failure, so the error comes before the cycle is used
        // up and the gold can be collected later.
        Assert.True(room.isReadyGetGold);
        Assert.Contains("BuildingServices.Wealth", error.Message);
    }

    [Fact]
    public void A_room_with_no_trainee_keeps_its_timer_still_even_under_a_boost()
    {
        // A boost multiplies the speed of a running timer, and without a trainee there is none to
        // multiply.
        BuildingServices.IsBoostOn = () => true;
        Play(30, FrameSeconds);
        Assert.Equal(0, Floor(1).gainTimer);
        Assert.False(Floor(1).isReadyGetGold);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_trainer_collects_every_cycle_and_a_boost_doubles_both_speed_and_amount(bool boost, int factor)
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.F)));
        room.EquipTrainer(Own(TrainerFor(room, Rarity.C)));
        BuildingServices.IsBoostOn = () => boost;
        var doubles = new List<bool>();
        room.OnGetGold += (_, isDouble) => doubles.Add(isDouble);

        // 3 % + 9 % from the units, 0.2 % + 0.5 % from the book: floor(20 × 12.7 %) = 2 more gold.
        Assert.Equal(22, room.gainGold);
        var step = (float)(FrameSeconds * VTime.DefaultTimeScale) * factor;
        // Whole frames are counted because each collection starts again from zero. A cycle of 4.96
        // s, for example, would need 42 frames at 0.12 s, or 21 under a boost at 0.24 s.
        var framesPerCycle = (int)Math.Ceiling(room.gainTime / step);
        var before = Gold;
        const int frames = 600;
        Play(frames * FrameSeconds, FrameSeconds);

        // Integer division drops the unfinished cycle at the end: with 42 frames each, 600 frames
        // hold 14 cycles.
        var cycles = frames / framesPerCycle;
        Assert.Equal(cycles, doubles.Count);
        // The boost doubles the amount without setting the event's flag, so isDouble cannot be
        // used to detect it.
        Assert.All(doubles, Assert.False);
        Assert.Equal(before + cycles * 22 * factor, Gold);
    }

    [Fact]
    public void Equipping_a_trainer_collects_the_waiting_cycle_on_the_next_frame()
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.F)));
        Play(6, FrameSeconds);
        Assert.True(room.isReadyGetGold);
        var before = Gold;
        // Equipping collects nothing by itself, and the frame that follows does. The amount is
        // worked out at that moment, so the trainer's share counts even though the cycle filled
        // without one.
        room.EquipTrainer(Own(TrainerFor(room, Rarity.C)));
        GameFrame(FrameSeconds);
        Assert.False(room.isReadyGetGold);
        Assert.Equal(before + room.gainGold, Gold);
    }

    [Fact]
    public void A_construction_takes_five_seconds_of_real_frame_time_whatever_the_boost()
    {
        var room = Floor(1);
        // An upgrade is open only at the top of the grade.
        room.level = room.maxlevel;
        BuildingServices.IsBoostOn = () => true;
        Assert.True(room.Upgrade());
        Assert.Equal(Room.RoomState.Construction, room.currentState);
        // Nineteen frames of 0.25 s stop just short of 5 s, and the twentieth completes it. On
        // scaled time each frame would count 0.3 s and the work would end on the seventeenth.
        // Quarters add up exactly, so rounding cannot shift the end.
        Play(4.75, 0.25);
        Assert.Equal(Room.RoomState.Construction, room.currentState);
        GameFrame(0.25);
        Assert.Equal(Room.RoomState.CompleteConstruction, room.currentState);
        // The finished site waits in its own state until this call puts the room back to work.
        room.CompleteConstruction();
        Assert.Equal(Room.RoomState.Idle, room.currentState);
    }

    [Fact]
    public void Decreases_of_a_hundred_percent_or_more_make_a_trainer_collect_every_frame()
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.F)));
        room.EquipTrainer(Own(TrainerFor(room, Rarity.C)));
        room.decreaseGainTime = 100;
        Assert.True(room.gainTime <= 0);
        var collections = 0;
        room.OnGetGold += (_, _) => collections++;
        Play(1, FrameSeconds);
        // One second is ten frames, and each collects once. A cycle time of zero or less must not
        // make a frame collect again and again.
        Assert.Equal(10, collections);
    }

    [Fact]
    public void Income_sums_every_bought_room_and_saturates_instead_of_wrapping()
    {
        // Idle rooms count too: 20 gold in 5 s and 60 in 6 s.
        Floor(2).isBuy = true;
        Assert.Equal(4.0, Floor(1).gainGoldPerSecond, 5);
        Assert.Equal(10.0, Floor(2).gainGoldPerSecond, 5);
        Assert.Equal(14, Building.TotalGainGold);
        Assert.Equal(14 * 3 * 60, Building.GetGainGoldPerMinute(3));
        Assert.Equal(14 * 90, Building.GetGainGoldPerSecond(90));
        // The true products would be about 8.4 times and 7 times the largest long.
        Assert.Equal(long.MaxValue, Building.GetGainGoldPerMinute(long.MaxValue / 100));
        Assert.Equal(long.MaxValue, Building.GetGainGoldPerSecond(long.MaxValue / 2));
    }

    [Fact]
    public void Awareness_stops_at_its_top_without_wrapping()
    {
        var reported = new List<int>();
        Building.OnChangeAwareness += reported.Add;
        // Setting the value directly raises no event, which is why only the two increases are
        // reported. The second is reported although the value is already at the top.
        Building.awareness = 999990;
        Building.IncreaseAwareness(20);
        Building.IncreaseAwareness(int.MaxValue);
        Assert.Equal([BuildingRecord.MaxAwareness, BuildingRecord.MaxAwareness], reported);
        Building.IncreaseAwareness(-1000000);
        // 999999 - 1000000 = -1, so this line also fixes the top at 999999.
        Assert.Equal(-1, Building.awareness);
    }

    [Fact]
    public void A_frame_that_only_moves_the_timers_allocates_nothing()
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(TraineeOfGrade(Rarity.F)));
        Floor(2).isBuy = true;
        // A first frame runs before the measuring starts, which keeps one-time work out of the
        // count.
        GameFrame(FrameSeconds);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the building directly, so that what the scene allocates in a frame is not
        // measured. The 12 s also take the room through the moment it becomes ready.
        for (var i = 0; i < 100; i++)
            Building.UpdateDeltaTime(0.12f);
        Assert.True(room.isReadyGetGold);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
