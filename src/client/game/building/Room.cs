using Quorval.Battle;
using System.Globalization;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>
/// One room of the building: a row of the room table on one floor. A bought room with a trainee
/// makes gold on a timer; it may be under construction after an upgrade, or away on a schedule.
/// The building saves the rooms inside its own record.
/// </summary>
public partial class Room : QVEntity, IStatusGetter
{
    public enum RoomState
    {
        Idle = 0,
        Construction = 1,
        CompleteConstruction = 2,
        Schedule = 3,
        ScheduleComplete = 4,
    }

    public const int MAX_TRAINEE_SLOT_COUNT = 5;

    /// <summary>Seconds of real frame time that a construction takes.</summary>
    public const float CONSTRUCTION_TIME = 5f;

    public const int DAILY_SCHEDULE_COUNT = 10;

    /// <summary>The room type of a room without a table row.</summary>
    public const int NoRowRoomType = (int)RoomType.Training_1;

    /// <summary>How a saved schedule's start is written.</summary>
    public const string DateFormat = "yyyyMMddHHmmss";

    public int dataID = -1;
    public int floor;
    public bool isBuy;
    private int m_level;
    private int m_upgradeStep;
    public RoomState currentState = RoomState.Idle;
    public float gainTimer;
    private bool m_isReadyGetGold;
    public float constructionTimer;
    public float unitGainGold;
    public float decreaseGainTime;
    public bool isActive;
    public Unit? equipTrainer;
    public readonly Unit?[] equipTranee = new Unit?[MAX_TRAINEE_SLOT_COUNT];
    public int remainScheduleCnt = 1;
    public ScheduleInfo? currentSchedule;

    /// <summary>Saved and restored; nothing else reads it.</summary>
    public int getGoldCount = -1;

    public Room(RoomData? data, int floor, bool isBuy)
        : base(KeyOf(data?.id ?? -1))
    {
        dataID = data?.id ?? -1;
        this.floor = floor;
        this.isBuy = isBuy;
    }

    public static string KeyOf(int dataID) => string.Format(CultureInfo.InvariantCulture, "Room_{0}", dataID);

    public event Action<Room, RoomState, RoomState>? OnChangeState;
    public event Action<Room>? OnChangeLevel;
    public event Action<Room>? OnChangeUpgrade;
    public event Action<Room>? OnChangeEquipUnit;
    public event Action<Room>? OnChangeChildUnit;
    public event Action<Room>? OnChangeGainTime;
    public event Action<Room>? OnReadyGetGold;

    /// <summary>After each collection; the flag is always false.</summary>
    public event Action<Room, bool>? OnGetGold;

    /// <summary>The table row, looked up on every use so that no formula holds a stale one.</summary>
    public RoomData? data => RoomTable.GetData(dataID);

    /// <summary>Total level over every grade.</summary>
    public int level
    {
        get => m_level;
        set
        {
            m_level = value;
            OnChangeLevel?.Invoke(this);
        }
    }

    /// <summary>Upgrade grade, from 0.</summary>
    public int upgradeStep
    {
        get => m_upgradeStep;
        set
        {
            m_upgradeStep = value;
            OnChangeUpgrade?.Invoke(this);
        }
    }

    /// <summary>A cycle is complete and waits to be collected.</summary>
    public bool isReadyGetGold
    {
        get => m_isReadyGetGold;
        set
        {
            m_isReadyGetGold = value;
            if (value)
                OnReadyGetGold?.Invoke(this);
        }
    }

    public bool isSchedule => currentState is RoomState.Schedule or RoomState.ScheduleComplete;

    public string name => data?.name ?? "";

    public RoomType roomType => data?.roomType ?? (RoomType)NoRowRoomType;

    public string Icon => string.Format(CultureInfo.InvariantCulture, "icon_room_type_{0:00}", (int)roomType % 100);

    /// <summary>The term naming the grade, for the view to translate.</summary>
    public string roomGradeText => string.Format(CultureInfo.InvariantCulture, "room_grade_{0}", upgradeStep);

    /// <summary>The picture of the room's current grade.</summary>
    public string? bgTexture => data?.GetBGName(upgradeStep) is { } bg ? "building/" + bg : null;

    public virtual float GetStatus(StatusItem statusItem) => data?.GetStatus(statusItem) ?? 0f;

    /// <summary>The building's bonus of an item: company level plus collection book.</summary>
    private static float BuildingStatus(StatusItem item) => BuildingServices.Building.GetStatus(item);

    /// <summary>
    /// Gold per cycle: x = base + inc × level, plus x × bonus percent, each part floored. The bonus
    /// sums the equipped units and the building's.
    /// </summary>
    public long gainGold
    {
        get
        {
            var row = data;
            if (row == null)
                return 0;
            var x = row.GetStatus(StatusItem.gain_gold) + (float)Saturating.Multiply(row.increase_gain_gold, level);
            var bonus = unitGainGold + BuildingStatus(StatusItem.gain_gold);
            return Saturating.Add(Util.Floor(x), increaseGainGold(x, bonus));
        }
    }

    private static long increaseGainGold(float x, float bonus) => Util.Floor(x * (bonus / 100f));

    /// <summary>Seconds per cycle: the row's time less the summed percentage decreases. No lower bound.</summary>
    public float gainTime
    {
        get
        {
            var baseTime = data?.GetStatus(StatusItem.gain_time) ?? 0f;
            return baseTime * ((decreaseGainTime + BuildingStatus(StatusItem.gain_time)) * -0.01f + 1f);
        }
    }

    public double gainGoldPerSecond => (float)gainGold / gainTime;

    /// <summary>True when the unit is given and equipped here.</summary>
    public bool IsEquip(Unit? unit) => unit != null && unit.mountedRoomID == key;

    /// <summary>One frame. <paramref name="deltaTime"/> is the scaled frame time; construction runs on the engine's own.</summary>
    public void UpdateDeltaTime(float deltaTime)
    {
        if (!isBuy)
            return;
        if (currentState == RoomState.Construction)
        {
            constructionTimer += Scene.Current?.Time.DeltaTime ?? 0f;
            if (constructionTimer >= CONSTRUCTION_TIME)
                ChangeState(RoomState.CompleteConstruction);
        }
        if (currentState == RoomState.Idle)
            _UpdateGainGold(BuildingServices.IsBoostOn() ? deltaTime * 2f : deltaTime);
        currentSchedule?.UpdateTimer(deltaTime);
    }

    private void _UpdateGainGold(float dt)
    {
        if (!isActive)
            return;
        if (!isReadyGetGold)
        {
            gainTimer += dt;
            OnChangeGainTime?.Invoke(this);
            if (gainTimer < gainTime)
                return;
            if (equipTrainer == null)
            {
                isReadyGetGold = true;
                return;
            }
            GetGold();
        }
        else if (equipTrainer != null)
        {
            // A trainer equipped later collects the waiting cycle.
            GetGold();
        }
    }

    /// <summary>Collects one full cycle; callers check the ready flag first. Returns false.</summary>
    public bool GetGold()
    {
        // Taken first, so that a wallet not linked fails before the cycle is cleared.
        var wallet = BuildingServices.Wealth;
        m_isReadyGetGold = false;
        gainTimer = 0;
        var amount = gainGold;
        if (BuildingServices.IsBoostOn())
            amount = Saturating.Multiply(amount, 2);
        wallet.IncreaseWealth(QVWealth.WealthType.gold, amount, true);
        BuildingServices.IncreaseRecord("get_gold", 1);
        OnGetGold?.Invoke(this, false);
        return false;
    }

    /// <summary>Moves to a state; every call raises the change, also to the same state.</summary>
    public void ChangeState(RoomState nextState)
    {
        var previous = currentState;
        if (nextState == RoomState.Construction)
            constructionTimer = 0;
        currentState = nextState;
        OnChangeState?.Invoke(this, previous, nextState);
    }

    public void CompleteConstruction() => ChangeState(RoomState.Idle);

    /// <summary>Finds the units equipped here again and sums their bonuses.</summary>
    public void ChangeEquipUnit()
    {
        var inventory = BuildingServices.Inventory;
        equipTrainer = inventory.GetEquipedTrainer(this);
        var trainees = inventory.GetEquipedTranee(this);
        Array.Clear(equipTranee);
        unitGainGold = 0;
        decreaseGainTime = 0;
        isActive = trainees.Count > 0;
        foreach (var trainee in trainees)
        {
            // A later trainee with the same slot takes it; every equipped trainee counts.
            if (trainee.slotIndex is >= 0 and < MAX_TRAINEE_SLOT_COUNT)
                equipTranee[trainee.slotIndex] = trainee;
            AddBonuses(trainee);
        }
        if (equipTrainer != null)
            AddBonuses(equipTrainer);
        OnChangeEquipUnit?.Invoke(this);
    }

    private void AddBonuses(Unit unit)
    {
        unitGainGold += unit.GetStatus(StatusItem.gain_gold);
        decreaseGainTime += unit.GetStatus(StatusItem.gain_time);
    }

    public void ChangeChildUnit() => OnChangeChildUnit?.Invoke(this);

    /// <summary>Sends the room's trainees on a schedule; refused while one is set or when it is not ready.</summary>
    public bool PlaySchedule(ScheduleData schedule)
    {
        if (currentSchedule != null || !schedule.IsReadySchdule(this))
            return false;
        currentSchedule = new ScheduleInfo(this, schedule, Timef.time);
        ChangeState(RoomState.Schedule);
        BuildingServices.IncreaseRecord("schedule_all", 1);
        remainScheduleCnt -= 1;
        return true;
    }

    /// <summary>Finishes the running schedule now; paying for that is the caller's business.</summary>
    public bool ForceCompleteSchedule()
    {
        if (currentSchedule == null || currentState != RoomState.Schedule)
            return false;
        currentSchedule.ForceComplete();
        ChangeState(RoomState.ScheduleComplete);
        return true;
    }

    /// <summary>Pays a finished schedule once and frees the room; none unless one is finished.</summary>
    public List<RewardData>? AcceptScheduleReward()
    {
        if (currentSchedule == null || currentState != RoomState.ScheduleComplete)
            return null;
        var rewards = currentSchedule.GetReward();
        foreach (var reward in rewards)
            reward.Payment(1, 0);
        ChangeState(RoomState.Idle);
        currentSchedule = null;
        return rewards;
    }

    public override bool ResetCheck(QVResetFlag flag)
    {
        if (flag != QVResetFlag.None)
            remainScheduleCnt = DAILY_SCHEDULE_COUNT;
        return base.ResetCheck(flag);
    }

    public override JSONObject ExportData()
    {
        var json = new JSONObject();
        json.Add("key", key);
        json.Add("level", level);
        json.Add("dataID", dataID);
        json.Add("isBuy", isBuy ? 1 : 0);
        json.Add("upgradeStep", upgradeStep);
        json.Add("gainTimer", gainTimer);
        json.Add("employCount", employCount);
        json.Add("constructionTimer", constructionTimer);
        json.Add("roomState", (int)currentState);
        json.Add("getGoldCount", getGoldCount);
        json.Add("remainScheduleCnt", remainScheduleCnt);
        json.Add("Schedule_ScheduleID", currentSchedule?.scheduleData.id ?? -1);
        if (currentSchedule != null)
            json.Add("Schedule_StartTime", currentSchedule.startTime.ToString(DateFormat, CultureInfo.InvariantCulture));
        return json;
    }

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        // Only what the game can write is read: a level or grade beyond the row's would pay for
        // levels that do not exist (docs/architecture.md, "What a saved value may hold").
        var row = this.data;
        var topLevel = row == null ? int.MaxValue : row.GetCumulativeMaxLevel(row.max_level.Count);
        var topStep = row == null ? int.MaxValue : row.MaxUpgradeStep;
        if (data.Contains("level"))
            level = SavedValue.Int(data, "level", level, 0, topLevel);
        // A room is the table row it was built from: its key and row are not taken from the save,
        // so that no saved entry can make two rooms answer to one key.
        if (data.Contains("isBuy"))
            isBuy = SavedValue.Int(data, "isBuy", 0) > 0;
        if (data.Contains("upgradeStep"))
            upgradeStep = SavedValue.Int(data, "upgradeStep", upgradeStep, 0, topStep);
        if (data.Contains("gainTimer"))
            gainTimer = SavedValue.Float(data, "gainTimer", gainTimer, 0);
        if (data.Contains("employCount"))
            employCount = SavedValue.Int(data, "employCount", employCount, 0);
        if (data.Contains("constructionTimer"))
            constructionTimer = SavedValue.Int(data, "constructionTimer", 0, 0);
        if (data.Contains("roomState"))
        {
            var state = (RoomState)SavedValue.Int(data, "roomState", 0);
            currentState = Enum.IsDefined(state) ? state : throw new InvalidDataException($"{key}: no room state is numbered {(int)state}.");
        }
        if (data.Contains("getGoldCount"))
            getGoldCount = SavedValue.Int(data, "getGoldCount", getGoldCount);
        if (data.Contains("remainScheduleCnt"))
            remainScheduleCnt = SavedValue.Int(data, "remainScheduleCnt", remainScheduleCnt);
        ImportSchedule(data);
        isReadyGetGold = gainTimer >= gainTime;
        ChangeEquipUnit();
    }

    /// <summary>
    /// A schedule whose row has left the table cannot be timed or paid, so it is dropped and the
    /// room goes back to work instead of waiting for it forever.
    /// </summary>
    private void ImportSchedule(JSONObject data)
    {
        var scheduleID = SavedValue.Int(data, "Schedule_ScheduleID", -1);
        currentSchedule = null;
        if (scheduleID == -1)
            return;
        var start = DateTime.SpecifyKind(
            DateTime.ParseExact(
                data.GetString("Schedule_StartTime", Timef.time.ToString(DateFormat, CultureInfo.InvariantCulture)),
                DateFormat,
                CultureInfo.InvariantCulture),
            DateTimeKind.Utc);
        if (ScheduleTable.GetData(scheduleID) is { } schedule)
        {
            currentSchedule = new ScheduleInfo(this, schedule, start);
            return;
        }
        Logger.Warning($"{key}: the schedule {scheduleID} is no longer in the table; the room is back to work.");
        if (isSchedule)
            currentState = RoomState.Idle;
    }
}
