using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Units;

/// <summary>
/// One owned trainee, trainer or producer: which row, its three potentials, the room that hired
/// it and where it is equipped. Rooms are named by their record keys, never held.
/// </summary>
public class Unit : QVEntity, IStatusGetter
{
    public const int MinPotential = 0;
    public const int MaxPotential = 100;

    /// <summary>A potential given as this is drawn at random.</summary>
    public const int RandomPotential = -1;

    /// <summary>The slot of a unit that is not equipped.</summary>
    public const int NoSlot = -1;

    public int dataID = -1;
    private int m_potential_A;
    private int m_potential_B;
    private int m_potential_C;
    public string? parentRoomID;
    public string? mountedRoomID;
    public int slotIndex;
    private readonly Dictionary<StatusItem, float> mCachedStatus = [];

    /// <summary>A unit read back from its saved JSON.</summary>
    public Unit(JSONObject? data)
        : base(null!) => ImportData(data);

    /// <summary>A new unit; each potential given as -1 is drawn from 0 to 100, in the order A, B, C.</summary>
    public Unit(UnitData? data, Room? parentRoom, int potential_A, int potential_B, int potential_C)
        : base(null!)
    {
        if (data != null)
            dataID = data.id;
        if (parentRoom != null)
            parentRoomID = parentRoom.key;
        this.potential_A = Draw(potential_A);
        this.potential_B = Draw(potential_B);
        this.potential_C = Draw(potential_C);
    }

    private static int Draw(int potential) =>
        potential == RandomPotential ? Util.Rand(MinPotential, MaxPotential) : potential;

    /// <summary>Drives the discount.</summary>
    public int potential_A
    {
        get => m_potential_A;
        set => m_potential_A = Math.Clamp(value, MinPotential, MaxPotential);
    }

    /// <summary>Drives the gold bonus.</summary>
    public int potential_B
    {
        get => m_potential_B;
        set => m_potential_B = Math.Clamp(value, MinPotential, MaxPotential);
    }

    /// <summary>Drives the cycle-time decrease.</summary>
    public int potential_C
    {
        get => m_potential_C;
        set => m_potential_C = Math.Clamp(value, MinPotential, MaxPotential);
    }

    public int potential_Total => potential_A + potential_B + potential_C;

    public UnitData? data => UnitTable.GetUnitData(dataID);

    public int grade => data?.grade ?? 0;

    public Rarity rarity => (Rarity)grade;

    public string name => data?.name ?? "";

    public int sellPrice => data?.sellPrice ?? 0;

    public JobType jobType => data?.jobType ?? JobType.None;

    public Room? parentRoom => BuildingServices.Building.FindRoom(parentRoomID);

    public Room? mountedRoom => BuildingServices.Building.FindRoom(mountedRoomID);

    public bool isEquiped => mountedRoom != null;

    /// <summary>The figure the unit is drawn with, from its row.</summary>
    public Template? GetModelTemplate() => data?.GetModelTemplate();

    /// <summary>
    /// A status of this unit: the bonuses lie between the row's minimum and maximum by the
    /// potentials, in single precision; gold and discount are rounded down to two decimals.
    /// </summary>
    public virtual float GetStatus(StatusItem statusItem)
    {
        if (mCachedStatus.TryGetValue(statusItem, out var cached))
            return cached;
        var row = data;
        float Row(StatusItem item) => row?.GetStatus(item) ?? 0f;
        float Between(StatusItem min, StatusItem max, int potential) =>
            Row(min) + (Row(max) - Row(min)) * (potential / 100f);
        static float TwoDecimalsDown(float v) => MathF.Floor(v * 100f) / 100f;
        var value = statusItem switch
        {
            StatusItem.gain_gold => TwoDecimalsDown(Between(StatusItem.gain_gold_min, StatusItem.gain_gold_max, potential_B)),
            StatusItem.gain_time => Between(StatusItem.gain_time_min, StatusItem.gain_time_max, potential_C),
            StatusItem.discount => TwoDecimalsDown(Between(StatusItem.discount_min, StatusItem.discount_max, potential_A)),
            _ => Row(statusItem),
        };
        mCachedStatus[statusItem] = value;
        return value;
    }

    /// <summary>
    /// Equips the unit in a room slot, or unequips it with no room. With events, the room it left
    /// and then the room it entered recompute their equipment.
    /// </summary>
    public void MountRoom(Room? equipRoom, int slotIndex, bool CallEvent)
    {
        var previous = mountedRoom;
        if (equipRoom == previous && slotIndex == this.slotIndex)
            return;
        mountedRoomID = equipRoom?.key ?? "";
        this.slotIndex = equipRoom == null ? NoSlot : slotIndex;
        if (!CallEvent)
            return;
        previous?.ChangeEquipUnit();
        equipRoom?.ChangeEquipUnit();
    }

    /// <summary>Sets the hiring room; the room given up and the new one both hear of it.</summary>
    public void SetParentRoom(Room? equipRoom)
    {
        var previous = parentRoom;
        if (equipRoom == previous)
            return;
        parentRoomID = equipRoom?.key ?? "";
        previous?.ChangeChildUnit();
        equipRoom?.ChangeChildUnit();
    }

    /// <summary>Dismisses the unit; an equipped one refuses.</summary>
    public bool Kick()
    {
        if (isEquiped)
            return false;
        BuildingServices.Inventory.RemoveUnit(this, true);
        return true;
    }

    /// <summary>Pays the row's sell price; an equipped unit refuses. The inventory removes it.</summary>
    public bool Sell()
    {
        if (isEquiped)
            return false;
        BuildingServices.Wealth.IncreaseWealth(QVWealth.WealthType.gold, sellPrice, true);
        return true;
    }

    public override JSONObject ExportData()
    {
        var json = new JSONObject();
        json.Add("key", key);
        json.Add("dataID", dataID);
        json.Add("parentRoomID", parentRoomID);
        json.Add("mountedRoomID", mountedRoomID);
        json.Add("potential_A", potential_A);
        json.Add("potential_B", potential_B);
        json.Add("potential_C", potential_C);
        json.Add("slotIndex", slotIndex);
        return json;
    }

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        // A unit whose row no table has cannot be shown, sold or equipped: that is damage. The
        // potentials keep their own bounds (docs/architecture.md, "What a saved value may hold").
        if (data.Contains("dataID"))
        {
            dataID = SavedValue.Int(data, "dataID", dataID);
            if (UnitTable.isLoadTable && UnitTable.GetUnitData(dataID) == null)
                throw new FormatException($"\"dataID\" holds {dataID}, a unit no table has.");
        }
        if (data.Contains("parentRoomID"))
            parentRoomID = SavedValue.Text(data, "parentRoomID");
        if (data.Contains("mountedRoomID"))
            mountedRoomID = SavedValue.Text(data, "mountedRoomID");
        if (data.Contains("potential_A"))
            potential_A = SavedValue.Int(data, "potential_A", potential_A);
        if (data.Contains("potential_B"))
            potential_B = SavedValue.Int(data, "potential_B", potential_B);
        if (data.Contains("potential_C"))
            potential_C = SavedValue.Int(data, "potential_C", potential_C);
        if (data.Contains("slotIndex"))
            slotIndex = SavedValue.Int(data, "slotIndex", slotIndex);
        mCachedStatus.Clear();
    }
}
