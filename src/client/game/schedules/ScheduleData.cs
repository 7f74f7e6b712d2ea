using Quorval.Battle;
using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Status;
using GlowTrail.Client.Game.Tables;
using GlowTrail.Engine;

namespace GlowTrail.Client.Game.Schedules;

/// <summary>
/// One row of the schedule table: a timed job for a room's trainees, which floors may take it,
/// whom it needs and what it pays.
/// </summary>
public class ScheduleData : QVData, IStatusGetter
{
    /// <summary>A floor condition of this single value means every floor.</summary>
    public const int AllFloors = -1;

    /// <summary>The floors an all-floor schedule targets.</summary>
    public const int FloorCount = 10;

    public BattleStatus status = new();
    public List<int> floorConditionInfo = [];
    public int spendTime;
    public int needTraineesGrade;
    public int needTraineesCount;
    public int openCount;
    public string? icon;
    public int stage;
    public string? bgm;
    public Color bgColor = Color.White;

    /// <summary>No column feeds it, so no schedule is ever locked.</summary>
    public int needAwareness;

    /// <summary>No column feeds it.</summary>
    public string? sign;

    public ScheduleData(JSONObject? data)
        : base(data) { }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        status.Init(data);
        floorConditionInfo = [];
        foreach (var part in TableColumns.Parts(data, "floorCondition"))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var floor))
                floorConditionInfo.Add(floor);
        }
        spendTime = data.GetInt("spendTime");
        needTraineesGrade = data.GetInt("needTraineesGrade");
        needTraineesCount = data.GetInt("needTraineesCount");
        openCount = data.GetInt("openCount");
        icon = TableColumns.Text(data, "icon");
        stage = data.GetInt("stage");
        bgm = TableColumns.Text(data, "bgm");
        bgColor = Util.hexToColor(data.GetString("bgColor") ?? "");
    }

    public virtual float GetStatus(StatusItem statusItem) => status.GetStatus(statusItem);

    public bool isEventSchdule => openCount != 0;

    public bool IsOpenSchdule() => openCount == 0;

    public bool IsAllFloor() => floorConditionInfo.Count > 0 && floorConditionInfo[0] == AllFloors;

    /// <summary>
    /// One value names a floor (or every floor), two an inclusive range, three or more exactly
    /// those floors.
    /// </summary>
    public bool ContainFloor(int floor) => floorConditionInfo.Count switch
    {
        0 => false,
        1 => floorConditionInfo[0] == AllFloors || floorConditionInfo[0] == floor,
        2 => floorConditionInfo[0] <= floor && floor <= floorConditionInfo[1],
        _ => floorConditionInfo.Contains(floor),
    };

    public List<int> GetTargetFloors() => floorConditionInfo.Count switch
    {
        0 => [],
        1 => floorConditionInfo[0] == AllFloors ? [.. Enumerable.Range(1, FloorCount)] : [floorConditionInfo[0]],
        2 => floorConditionInfo[1] < floorConditionInfo[0] ? [] : [.. Enumerable.Range(floorConditionInfo[0], floorConditionInfo[1] - floorConditionInfo[0] + 1)],
        _ => [.. floorConditionInfo],
    };

    public Room? GetTargetRoom()
    {
        var floors = GetTargetFloors();
        return floors.Count == 0 ? null : BuildingServices.Building.FindRoom_Floor(floors[0]);
    }

    public bool CheckFloorBuy() => GetTargetFloors().Any(f => BuildingServices.Building.FindRoom_Floor(f)?.isBuy == true);

    /// <summary>Enough trainees of at least the needed grade sit in the room's slots.</summary>
    public bool IsReadyTrainee(Room room)
    {
        var count = 0;
        foreach (var trainee in room.equipTranee)
        {
            if (trainee != null && trainee.grade >= needTraineesGrade)
                count++;
        }
        return count >= needTraineesCount;
    }

    public bool IsLock() => needAwareness != 0 && BuildingServices.Building.awareness < needAwareness;

    /// <summary>Whether the room may start this schedule now. Event schedules are never started.</summary>
    public bool IsReadySchdule(Room room)
    {
        if (room.remainScheduleCnt <= 0 || room.currentState != Room.RoomState.Idle)
            return false;
        if (!IsReadyTrainee(room) || !ContainFloor(room.floor) || isEventSchdule)
            return false;
        return !IsLock();
    }

    /// <summary>
    /// A fraction in one of four bands: half the draws fall low, three in ten in the middle, and
    /// one in ten in each of the top two bands.
    /// </summary>
    private static float DrawRewardFraction()
    {
        var c = Util.Rand(0, 99);
        var (low, high) = c <= 49 ? (0f, 0.4f) : c <= 79 ? (0.4f, 0.8f) : c <= 89 ? (0.8f, 0.9f) : (0.9f, 1f);
        return Util.RandFloat(low, high);
    }

    public long GetRewardGold()
    {
        var min = (long)GetStatus(StatusItem.gain_gold_min);
        var max = (long)GetStatus(StatusItem.gain_gold_max);
        var f = DrawRewardFraction();
        return Saturating.Add(min, Util.Floor(f * (max - min)));
    }

    /// <summary>The awareness reward, with the building's awareness bonus added before the floor.</summary>
    public long GetRewardAwareness()
    {
        var min = (long)GetStatus(StatusItem.gain_awareness_min);
        var max = (long)GetStatus(StatusItem.gain_awareness_max);
        var f = DrawRewardFraction();
        var bonus = BuildingServices.Building.GetStatus(StatusItem.gain_awareness);
        return Saturating.Add(min, Util.Floor(f * (max - min) + bonus));
    }
}
