using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Units;

/// <summary>
/// Every unit the player owns, the trainee capacity and the collection book: each row ever
/// obtained, whose bonuses apply to the whole building. Loaded before the building, so that rooms
/// find their equipped units when they load.
/// </summary>
public class UnitInventory : QVEntity, IStatusGetter
{
    public const string Key = "MXUnitInven";
    public const int BaseInventorySize = 50;
    public const int InventorySizePerBuy = 10;
    public const int MaxInventoryBuyCount = 5;

    /// <summary>A room keeps at most this many hired trainers that are not equipped.</summary>
    public const int MaxIdleTrainersPerRoom = 5;

    /// <summary>Trainer grade rolls, on a draw from 1 to 100: up to 60 C, up to 96 B, up to 99 A, above S.</summary>
    private const float GradeCRoll = 60f;
    private const float GradeBRoll = 96f;
    private const float GradeARoll = 99f;

    public readonly List<Unit> hasUnits = [];
    private int m_inventoryBuyCount;
    public readonly List<int> getList_Trainee = [];
    public readonly List<int> getList_Trainer = [];
    private readonly Dictionary<StatusItem, float> mCollectStatus = [];

    /// <summary>The collection-book items, in the order they are summed and saved.</summary>
    private static readonly (StatusItem from, StatusItem to)[] s_collectItems =
    [
        (StatusItem.collect_gain_gold, StatusItem.gain_gold),
        (StatusItem.collect_gain_itme, StatusItem.gain_time),
        (StatusItem.collect_discount, StatusItem.discount),
        (StatusItem.collect_gain_awareness, StatusItem.gain_awareness),
    ];

    public UnitInventory()
        : base(Key) { }

    public event Action? OnChangeInven;

    public Action? OnChangeCollect;
    public Action? OnBuyInven;

    /// <summary>Capacity expansions bought; a stored count above the limit reads as the limit.</summary>
    public int inventoryBuyCount
    {
        get => Math.Min(m_inventoryBuyCount, MaxInventoryBuyCount);
        set => m_inventoryBuyCount = value;
    }

    public int inventorySize => BaseInventorySize + InventorySizePerBuy * inventoryBuyCount;

    public bool IsOverflow => FindUnits(JobType.Trainee).Count >= inventorySize;

    public bool IsSoldOutInven => inventoryBuyCount >= MaxInventoryBuyCount;

    public List<Unit> FindUnits(JobType jobType) => [.. hasUnits.Where(u => u.data?.jobType == jobType)];

    public Unit? GetEquipedTrainer(Room room) =>
        hasUnits.FirstOrDefault(u => u.jobType == JobType.Trainer && room.IsEquip(u));

    public List<Unit> GetEquipedTranee(Room room) =>
        [.. hasUnits.Where(u => u.jobType == JobType.Trainee && room.IsEquip(u))];

    public List<Unit> GetMountableTranee(Room room) =>
        [.. hasUnits.Where(u => u.jobType == JobType.Trainee && room.CheckEquip(u))];

    /// <summary>The trainers the room hired; with <paramref name="isUnequip"/> only those not equipped in it.</summary>
    public List<Unit> GetChildTrainers(Room room, bool isUnequip) =>
        [.. hasUnits.Where(u => u.jobType == JobType.Trainer && u.parentRoomID == room.key && !(isUnequip && room.IsEquip(u)))];

    public bool IsCollect(UnitData unitData) =>
        (unitData.jobType == JobType.Trainer ? getList_Trainer : getList_Trainee).Contains(unitData.id);

    public List<UnitData> GetCollectTranees() => Collected(getList_Trainee, JobType.Trainee);

    public List<UnitData> GetCollectTraniner() => Collected(getList_Trainer, JobType.Trainer);

    private static List<UnitData> Collected(List<int> ids, JobType job) =>
        [.. ids.Select(id => UnitTable.GetUnitData(job, id)).OfType<UnitData>()];

    /// <summary>The collection-book bonus of an item; 0 for an item the book does not carry.</summary>
    public virtual float GetStatus(StatusItem statusItem) => mCollectStatus.GetValueOrDefault(statusItem);

    /// <summary>One more capacity expansion; it charges nothing and does not save.</summary>
    public bool BuyInven()
    {
        if (m_inventoryBuyCount >= MaxInventoryBuyCount)
            return false;
        m_inventoryBuyCount++;
        OnBuyInven?.Invoke();
        return true;
    }

    /// <summary>Adds a unit; it may go beyond the capacity, which is the callers' test.</summary>
    public void AddUnit(Unit unit, bool isSave)
    {
        if (hasUnits.Contains(unit))
            return;
        hasUnits.Add(unit);
        OnChangeInven?.Invoke();
        var row = unit.data;
        if (row?.jobType == JobType.Trainee)
            BuildingServices.IncreaseRecord($"get_trainee_{row.grade}", 1);
        if (row != null)
        {
            var book = row.jobType == JobType.Trainee ? getList_Trainee : getList_Trainer;
            if (!book.Contains(row.id))
            {
                book.Add(row.id);
                _AddCollectStatus(row);
                OnChangeCollect?.Invoke();
            }
        }
        if (isSave)
            Save();
    }

    public void RemoveUnit(Unit unit, bool isSave)
    {
        Detach(unit);
        OnChangeInven?.Invoke();
        if (isSave)
            Save();
    }

    public void RemoveUnits(IEnumerable<Unit> units, bool isSave)
    {
        foreach (var unit in units.ToArray())
            Detach(unit);
        OnChangeInven?.Invoke();
        if (isSave)
            Save();
    }

    /// <summary>Takes the unit out, lets its hiring room go and unequips it; the book keeps its row.</summary>
    private void Detach(Unit unit)
    {
        hasUnits.Remove(unit);
        unit.SetParentRoom(null);
        unit.MountRoom(null, 0, true);
    }

    /// <summary>
    /// Sells every unequipped unit of the list and removes the sold ones. The one gold reward
    /// returned only reports what was already paid; selling nothing returns an empty list.
    /// </summary>
    public List<RewardData> UnitSell(IEnumerable<Unit> units)
    {
        var sum = SellUnits(units);
        return sum > 0 ? [new RewardData(RewardType.gold, 0, sum)] : [];
    }

    /// <summary>
    /// Sells every unequipped unit of the list, removes the sold ones and returns the gold they
    /// paid; equipped units refuse.
    /// </summary>
    private long SellUnits(IEnumerable<Unit> units)
    {
        long sum = 0;
        var sold = new List<Unit>();
        foreach (var unit in units)
        {
            if (!unit.Sell())
                continue;
            sum = Saturating.Add(sum, unit.sellPrice);
            sold.Add(unit);
        }
        RemoveUnits(sold, true);
        return sum;
    }

    /// <summary>
    /// Draws a trainer of the room's craft with a rolled grade, hired by the room. The room must
    /// own the hire before the unit is saved, so that no save holds a trainer that no room lists.
    /// </summary>
    public bool AddNewTrainer(Room parentRoom)
    {
        if (GetChildTrainers(parentRoom, true).Count >= MaxIdleTrainersPerRoom)
            return false;
        var grade = TrainerGradeOfRoll(Util.RandFloat(1, 100));
        var candidates = UnitTable.FindUnitDatas(JobType.Trainer, (int)parentRoom.roomType, (int)grade);
        if (candidates.Count == 0)
        {
            // The tables hold every grade for every room type; a gap is a content fault, not a hire.
            Logger.Error($"No trainer of grade {grade} is drawn for {parentRoom.roomType}.");
            return false;
        }
        var row = candidates.Count == 1 ? candidates[0] : candidates[Util.Rand(0, candidates.Count - 1)];
        var unit = new Unit(row, null, Unit.RandomPotential, Unit.RandomPotential, Unit.RandomPotential);
        unit.parentRoomID = parentRoom.key;
        AddUnit(unit, true);
        parentRoom.ChangeChildUnit();
        return true;
    }

    /// <summary>The grade of a hired trainer for a roll from 1 to 100.</summary>
    public static Rarity TrainerGradeOfRoll(float roll) =>
        roll <= GradeCRoll ? Rarity.C : roll <= GradeBRoll ? Rarity.B : roll <= GradeARoll ? Rarity.A : Rarity.S;

    /// <summary>Sums the book again: trainee rows, then trainer rows; ids without a row are skipped.</summary>
    public void RefreshCollectStatus()
    {
        mCollectStatus.Clear();
        foreach (var (_, to) in s_collectItems)
            mCollectStatus[to] = 0;
        foreach (var row in GetCollectTranees())
            _AddCollectStatus(row);
        foreach (var row in GetCollectTraniner())
            _AddCollectStatus(row);
    }

    private void _AddCollectStatus(UnitData row)
    {
        foreach (var (from, to) in s_collectItems)
            mCollectStatus[to] = mCollectStatus.GetValueOrDefault(to) + row.GetStatus(from);
    }

    public override JSONObject ExportData()
    {
        var json = new JSONObject();
        json.Add("hasUnits", hasUnits.Select(u => u.ExportData()).ToList());
        json.Add("inventoryBuyCount", inventoryBuyCount);
        if (getList_Trainee.Count > 0)
            json.Add("getList_Trainee", getList_Trainee.ToList());
        if (getList_Trainer.Count > 0)
            json.Add("getList_Trainer", getList_Trainer.ToList());
        return json;
    }

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        // Read whole before anything changes: a member of the wrong kind is damage, not an empty inventory.
        var saved = SavedValue.Objects(data, "hasUnits")?.Select(u => new Unit(u)).ToList();
        var buyCount = SavedValue.Int(data, "inventoryBuyCount", 0, 0);
        var trainees = SavedValue.Ints(data, "getList_Trainee");
        var trainers = SavedValue.Ints(data, "getList_Trainer");
        if (saved != null)
        {
            hasUnits.Clear();
            hasUnits.AddRange(saved);
        }
        m_inventoryBuyCount = buyCount;
        Replace(getList_Trainee, trainees);
        Replace(getList_Trainer, trainers);
        RefreshCollectStatus();
    }

    private static void Replace(List<int> list, List<int>? saved)
    {
        list.Clear();
        if (saved != null)
            list.AddRange(saved);
    }
}
