/*
 * Spawns the schedule windows directly with hand-made schedule rows and rooms, then checks their
 * texts, buttons and callbacks. Row builds a schedule from JSON and Floor buys a room and staffs
 * it, so a test decides which rooms meet a schedule's conditions. The last test follows the whole
 * path: choose a floor, press play, confirm, and find the schedule running in that room.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Schedule;

/// <summary>The windows that choose a schedule's floor and announce an invitation, which the game itself never opens.</summary>
public sealed class ScheduleChoiceTests : KitTest
{
    public ScheduleChoiceTests()
    {
        NewPlayer();
    }

    /// <summary>
    /// The floors text goes into the row as given, with slashes between numbers. By default one
    /// trainee is needed, at the lowest grade number used here, so a room with a single trainee
    /// qualifies.
    /// </summary>
    private static ScheduleData Row(int id, string floors, int seconds, int grade = 0, int count = 1) => new(new JSONObject(
        $"{{\"id\":{id},\"name\":\"Talent Show\",\"floorCondition\":\"{floors}\",\"spendTime\":{seconds},\"needTraineesGrade\":{grade},\"needTraineesCount\":{count},\"gain_gold_min\":100,\"gain_gold_max\":250,\"gain_awareness_min\":3,\"gain_awareness_max\":9}}"));

    /// <summary>
    /// Marks the floor's room as bought and fills its places from 0 up with trainees of grade D.
    /// Each takes its own table row, so the number asked for can't exceed the grade D rows. With 0
    /// trainees the room is bought but empty.
    /// </summary>
    private static Room Floor(int floor, int trainees)
    {
        var room = QVRecord.building.FindRoom_Floor(floor)!;
        room.isBuy = true;
        var rows = UnitTable.FindUnitDatas(JobType.Trainee, (int)ClassType.All, (int)Rarity.D);
        for (var slot = 0; slot < trainees; slot++)
        {
            var unit = new Unit(rows[slot], null, 50, 50, 50);
            QVRecord.unitInven.AddUnit(unit, false);
            room.EquipTranee(slot, unit);
        }
        return room;
    }

    /// <summary>
    /// 90 seconds must read as 2 minutes, so the part minute isn't cut off, while an exact 60 stays
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(90, "Send them to Talent Show for 2 min?")]
    [InlineData(60, "Send them to Talent Show for 1 min?")]
    public void The_confirmation_names_the_room_and_the_whole_minutes_and_answers_once(int seconds, string message)
    {
        var room = Floor(1, 2);
        var popup = Spawn(Type.PlaySchedulePopup, Row(1, "1", seconds), room);
        var ran = 0;
        popup.GetComponent<PlaySchedulePopup>()!.SetCallBack(() => ran++, null);
        Advance(0.6);
        Assert.Equal("popup", Played[0]);
        Assert.Equal("1F", TextOf(popup, "Content/Room/Floor/Label"));
        Assert.Equal(RoomNames.Full(room), TextOf(popup, "Content/Room/Name"));
        Assert.Equal(message, TextOf(popup, "Content/Message"));
        Assert.True(Part(popup, "Content/Slots/Slot1/Portrait").ActiveSelf);
        Assert.False(Part(popup, "Content/Slots/Slot2/Portrait").ActiveSelf);

        var ok = Part(popup, "Content/Ok");
        Host.Tap(ok);
        Host.Tap(ok);
        // The direct call skips the pointer, so the handler itself has to ignore repeats. Two taps
        // and this call together may run the callback only once.
        popup.GetComponent<PlaySchedulePopup>()!.OnOkButtonPressed();
        Advance(0.6);
        Assert.Equal(1, ran);
        Assert.DoesNotContain("PlaySchedulePopup", StackNames());
    }

    [Fact]
    public void An_invitation_lists_its_floors_with_commas_and_colours_its_card_by_the_last_digit()
    {
        // The id 14027 ends in 7, which is the skin name expected below. Three floor values are a
        // plain list, so "1/3/5" reads "1,3,5F" and is not taken as a range.
        var popup = Spawn(Type.EventSchedulePopup, Row(14027, "1/3/5", 60, grade: 3, count: 2));
        var cancelled = false;
        popup.GetComponent<EventSchedulePopup>()!.SetCallBack(null, () => cancelled = true);
        Advance(0.6);
        Assert.Equal("1,3,5F", TextOf(popup, "Content/Floors/Label"));
        Assert.Equal("1m", TextOf(popup, "Content/Duration/Time"));
        Assert.Equal("Trainees needed: 2, grade C+", TextOf(popup, "Content/Message"));
        Assert.Equal("$100 - $250", TextOf(popup, "Content/Gold/Amount"));
        Assert.Equal("7", popup.GetComponent<EventSchedulePopup>()!.invitation!.SkinName);
        Picture("schedule-invitation");
        Host.Tap(Part(popup, "Content/No"));
        Assert.True(cancelled);
    }

    [Fact]
    public void The_floor_choice_lists_the_rooms_a_schedule_allows_and_starts_only_a_chosen_ready_one()
    {
        // Floor 3 gets the one trainee the schedule needs, and floor 2 is bought but left empty.
        // The two rooms therefore differ only in whether they can go.
        var ready = Floor(3, 1);
        Floor(2, 0);
        var schedule = Row(7, "2/4", 120);
        var screen = Spawn(Type.ScheduleScreen).GetComponent<ScheduleScreen>()!;
        var view = screen.floorSelectView!;
        // The schedule has to be set before ShowUI, which is given no data here. The rows, floor
        // labels and time shown afterwards depend on it.
        view.scheduleData = schedule;
        view.ShowUI([]);
        Advance(1.5);
        var grid = view.grid!;
        // "2/4" covers floors 2 to 4, so floor 3 is listed although the text doesn't name it.
        // Floor 4 is listed too, without this test buying it.
        Assert.Equal([2, 3, 4], grid.Rows.Select(r => ((Room)r).floor));
        // Two values are a range: its two ends are shown.
        Assert.Equal(["2F", "4F"], view.floorObj.Where(f => f.ActiveSelf).Select(f => f.GetComponentInChildren<Label>()!.Text));
        Assert.False(view.allFloorObj!.ActiveSelf);
        Assert.Equal("2m", view.timeLabel!.Text);
        Assert.False(view.playBtn!.isEnabled);

        // Searches the active rows anew on each call and throws unless exactly one shows that
        // floor, so the checks never rest on a hidden or reused row.
        SelectFloorItem Item(int floor) => view.Node.GetComponentsInChildren<SelectFloorItem>()
            .Single(i => i.Node.ActiveInHierarchy && (i.data as Room)?.floor == floor);
        Assert.True(Item(2).warningObj!.ActiveSelf);
        Assert.False(Item(3).warningObj!.ActiveSelf);

        // A room that cannot go may be chosen, but not started.
        Host.Tap(Item(2).Node);
        Assert.True(Item(2).selectObj!.ActiveSelf);
        Assert.False(view.playBtn.isEnabled);
        Host.Tap(Item(3).Node);
        Assert.False(Item(2).selectObj!.ActiveSelf);
        Assert.True(view.playBtn.isEnabled);
        Assert.Equal("cha_equip", Played[^1]);

        Host.Tap(Part(view.Node, "Board/Play"));
        Assert.Equal("PlaySchedulePopup", StackNames()[^1]);
        // Pressing play only opens the confirmation. The room stays idle until Ok is tapped, which
        // starts the schedule at once, before any time passes.
        Assert.Equal(Room.RoomState.Idle, ready.currentState);
        Advance(0.6);
        Host.Tap(Part(Manager.PeekWindow()!, "Content/Ok"));
        Assert.Equal(Room.RoomState.Schedule, ready.currentState);
        Assert.Same(schedule, ready.currentSchedule!.scheduleData);
        // Leaves time for the fade to the progress view, after which the floor choice must be
        // hidden.
        Advance(2);
        Assert.Equal(ScheduleScreen.ViewType.ScheduleProgress, screen.currentViewType);
        Assert.False(view.isShow);
    }
}
