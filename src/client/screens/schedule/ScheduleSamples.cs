using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// The schedule screen for the gallery: a new player's list, a busy building's list (one room on
/// its way, one back with its reward), each of the four stages with its show running, a finished
/// show, the floor choice, and the two confirmations.
/// </summary>
public sealed class ScheduleSamples : IWindowSamples
{
    /// <summary>Long enough for the list to build its cells and the lights to swing.</summary>
    private const double Settle = 1.6;

    /// <summary>A schedule of each stage look that the first floor can take: the street, the club, the hall, the studio.</summary>
    private static readonly (int Stage, int Schedule)[] s_stages = [(1, 14001), (2, 14002), (3, 14023), (4, 14021)];

    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.ScheduleScreen) { Data = () => { Staff(1, 1, 0); return []; }, Seconds = Settle };
        yield return new(Type.ScheduleScreen, "busy") { Data = () => { Busy(); return []; }, Seconds = Settle };
        foreach (var (stage, id) in s_stages)
            yield return new(Type.ScheduleScreen, $"stage-{stage}") { Data = () => [Running(1, id, done: false)], Seconds = Settle };
        yield return new(Type.ScheduleScreen, "stage-done") { Data = () => [Running(1, 14001, done: true)], Seconds = Settle };
        // The top floor's last schedule pays the largest sums of the table.
        yield return new(Type.ScheduleScreen, "stage-top") { Data = () => [Running(10, 14020, done: false)], Seconds = Settle };
        yield return new(Type.ScheduleScreen, "floor-select")
        {
            Data = () => { Busy(); return []; },
            Fill = screen => ShowFloorSelect(screen.GetComponent<ScheduleScreen>()!, ScheduleTable.GetData(14022)!),
            Seconds = Settle,
        };
        yield return new(Type.PlaySchedulePopup) { Data = () => [ScheduleTable.GetData(14002)!, Staff(1, 2, 1)] };
        yield return new(Type.EventSchedulePopup) { Data = () => [ScheduleTable.GetData(14022)!] };
    }

    /// <summary>Opens the room of that floor for a fresh day and puts <paramref name="count"/> trainees of <paramref name="grade"/> into it.</summary>
    public static Room Staff(int floor, int count, int grade)
    {
        var room = QVRecord.building.FindRoom_Floor(floor)!;
        room.isBuy = true;
        // The gallery's samples share their records: a show left running by an earlier one is taken home first.
        if (room.currentSchedule != null)
        {
            room.ForceCompleteSchedule();
            room.AcceptScheduleReward();
        }
        room.remainScheduleCnt = ScheduleTexts.DailyCount;
        while (room.equipTraneeSlotCount < count)
            room.upgradeStep++;
        var rows = UnitTable.FindUnitDatas(JobType.Trainee, (int)ClassType.All, Math.Max(grade, 0));
        for (var slot = 0; slot < count; slot++)
        {
            var unit = new Unit(rows[(slot + floor) % rows.Count], null, 50, 50, 50);
            QVRecord.unitInven.AddUnit(unit, false);
            room.EquipTranee(slot, unit);
        }
        return room;
    }

    /// <summary>The room of that floor on the show of that schedule, staffed as it needs; finished when <paramref name="done"/>.</summary>
    private static Room Running(int floor, int id, bool done)
    {
        var schedule = ScheduleTable.GetData(id)!;
        var room = Staff(floor, Math.Max(schedule.needTraineesCount, 3), schedule.needTraineesGrade);
        room.PlaySchedule(schedule);
        if (done)
            room.ForceCompleteSchedule();
        return room;
    }

    /// <summary>Five floors open: the first on its way, the second back, the others waiting at the start.</summary>
    private static void Busy()
    {
        for (var floor = 1; floor <= 5; floor++)
            Staff(floor, floor == 3 ? 0 : 2, (int)Rarity.E);
        QVRecord.building.FindRoom_Floor(1)!.PlaySchedule(ScheduleTable.GetData(14001)!);
        var second = QVRecord.building.FindRoom_Floor(2)!;
        second.PlaySchedule(ScheduleTable.GetData(14003)!);
        second.ForceCompleteSchedule();
    }

    private static void ShowFloorSelect(ScheduleScreen screen, ScheduleData schedule)
    {
        if (screen.floorSelectView is not { } view)
            return;
        view.scheduleData = schedule;
        view.ShowUI([]);
        view.grid?.SelectData(QVRecord.building.FindRoom_Floor(1));
    }
}
