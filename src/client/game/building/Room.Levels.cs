using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>What the player pays for or arranges in a room: levels, upgrades, purchase, hires and slots.</summary>
public partial class Room
{
    /// <summary>Asks for as many level-ups as the gold covers.</summary>
    public const int LevelUpAll = 9999;

    /// <summary>The largest total a batch of level-ups may cost.</summary>
    public const long MaxLevelUpTotal = 999999999999999;

    public const int MaxEmployCount = 1500;

    /// <summary>Trainee slots open in grade 0; each grade opens one more, up to all five.</summary>
    public const int BaseTraineeSlots = 3;

    /// <summary>Each earlier hire adds this share of the base price to the next.</summary>
    private const double EmployPriceIncrease = 0.1;

    private int m_employCount;

    /// <summary>Levels taken within the current grade.</summary>
    public int level_CurrentGrade => level - (data?.GetCumulativeMaxLevel(upgradeStep) ?? 0);

    public int maxlevel => data?.GetMaxLevel(upgradeStep) ?? 0;

    public bool isMaxLevel => level_CurrentGrade >= maxlevel;

    public bool isMaxUpgrade => upgradeStep >= (data?.MaxUpgradeStep ?? 0);

    public bool isReadyUpgrade => !isMaxUpgrade && isMaxLevel;

    public int equipTraneeSlotCount => Math.Min(upgradeStep + BaseTraineeSlots, MAX_TRAINEE_SLOT_COUNT);

    /// <summary>Trainers hired so far.</summary>
    public int employCount
    {
        get => m_employCount;
        set => m_employCount = Math.Min(value, MaxEmployCount);
    }

    private static QVWealth Wealth => BuildingServices.Wealth;

    private static bool Covers(QVWealth.WealthType type, long price) => Wealth.CheckWealth(type, price);

    /// <summary>The price of one level-up taken at <paramref name="targetLevel"/>.</summary>
    public long GetLevelUPPrice(int targetLevel)
    {
        var row = data;
        if (row == null)
            return 0;
        return Saturating.Add(row.levelUP_Price, Util.Floor(row.increase_levelup_price * targetLevel));
    }

    /// <summary>
    /// The total price of <paramref name="levelType"/> level-ups within the grade, or of as many as
    /// the gold covers for <see cref="LevelUpAll"/>.
    /// </summary>
    public long GetLevelUPPrice(int levelType, out int levelUPCount)
    {
        var n = Math.Min(levelType, maxlevel - level_CurrentGrade);
        levelUPCount = 0;
        if (n <= 0)
        {
            if (levelType != LevelUpAll)
                levelUPCount = n;
            return 0;
        }
        long total = 0;
        if (levelType != LevelUpAll)
        {
            for (var i = 0; i < n; i++)
                total = Saturating.Add(total, GetLevelUPPrice(level + i));
            levelUPCount = n;
            return total;
        }
        for (var i = 0; i < n; i++)
        {
            var candidate = Saturating.Add(total, GetLevelUPPrice(level + i));
            if (candidate > MaxLevelUpTotal || !Covers(QVWealth.WealthType.gold, candidate))
                break;
            levelUPCount++;
            total = candidate;
        }
        return total;
    }

    public bool LevelUP(int levelType)
    {
        if (isMaxLevel)
            return false;
        var price = GetLevelUPPrice(levelType, out var count);
        if (count <= 0 || !Covers(QVWealth.WealthType.gold, price))
            return false;
        Wealth.SpendWealth(QVWealth.WealthType.gold, price);
        level += count;
        BuildingServices.IncreaseRecord($"LvUp_{floor}", count);
        BuildingServices.IncreaseRecord("LvUp_all", count);
        return true;
    }

    /// <summary>The gold price of the next grade; -1 past the last.</summary>
    public long GetUpgradePrice() => data?.GetUpgradePrice(upgradeStep) ?? -1;

    /// <summary>Whether the gold covers the next grade; past the last grade there is nothing to cover.</summary>
    public bool CheckUpgradePrice() => GetUpgradePrice() is var price and >= 0 && Covers(QVWealth.WealthType.gold, price);

    /// <summary>Moves to the next grade once the current one is at its top; the room then builds.</summary>
    public bool Upgrade()
    {
        if (isMaxUpgrade || !isMaxLevel || !CheckUpgradePrice())
            return false;
        Wealth.SpendWealth(QVWealth.WealthType.gold, GetUpgradePrice());
        upgradeStep += 1;
        ChangeState(RoomState.Construction);
        return true;
    }

    /// <summary>Whether the wallet covers the shown prices; buying itself charges nothing.</summary>
    public bool CheckBuyPrice()
    {
        var row = data;
        return row != null
            && Covers(QVWealth.WealthType.gold, row.buyPrice_Gold)
            && Covers(QVWealth.WealthType.cash, row.buyPrice_Cash);
    }

    public bool CheckBuyBuildingLV() => BuildingServices.Building.level >= (data?.buyCondition_BuildingLV ?? 0);

    public bool CheckBuyPrevFloor() => floor <= 1 || BuildingServices.Building.FindRoom_Floor(floor - 1)?.isBuy == true;

    /// <summary>Opens the room once the company level allows it.</summary>
    public bool Buy()
    {
        if (isBuy)
            return true;
        if (!CheckBuyBuildingLV())
            return false;
        isBuy = true;
        ChangeState(RoomState.CompleteConstruction);
        ChangeState(RoomState.Idle);
        BuildingServices.Building.BuyRoomEvent(this);
        return true;
    }

    /// <summary>The gold price of the next hire: the base plus a tenth of it per earlier hire.</summary>
    public long employPrice
    {
        get
        {
            var p = data?.employPrice ?? 0;
            return Saturating.Add(p, Util.Floor(p * EmployPriceIncrease * employCount));
        }
    }

    /// <summary>
    /// Hires a trainer of the room's craft. The trainer is drawn before the gold is taken, so a
    /// draw that finds no trainer charges nothing.
    /// </summary>
    public bool EmployTrainer()
    {
        var inventory = BuildingServices.Inventory;
        var price = employPrice;
        if (!Covers(QVWealth.WealthType.gold, price))
            return false;
        if (inventory.GetChildTrainers(this, true).Count >= UnitInventory.MaxIdleTrainersPerRoom)
            return false;
        if (!inventory.AddNewTrainer(this))
            return false;
        Wealth.SpendWealth(QVWealth.WealthType.gold, price);
        employCount += 1;
        BuildingServices.IncreaseRecord("cast_trainer", 1);
        return true;
    }

    /// <summary>Every unit suits a room that has a table row.</summary>
    public bool CheckEquip(Unit unit) => data?.CheckEquip(unit) ?? false;

    public bool CheckEquip(UnitData unitData) => data?.CheckEquip(unitData) ?? false;

    public Unit? GetEquipTranee(int index) => index is >= 0 and < MAX_TRAINEE_SLOT_COUNT ? equipTranee[index] : null;

    /// <summary>Puts a trainee into a slot, from wherever it was; no unit empties the slot.</summary>
    public bool EquipTranee(int index, Unit? unit)
    {
        if (index < 0)
            return false;
        var occupant = GetEquipTranee(index);
        if (unit != null && index >= equipTraneeSlotCount)
            return false;
        if (unit != null && occupant == unit)
        {
            if (unit.slotIndex == index)
                return false;
            unit.MountRoom(this, index, true);
            return true;
        }
        occupant?.MountRoom(null, index, unit == null);
        unit?.MountRoom(this, index, true);
        return true;
    }

    /// <summary>Swaps two slots; swapping with an empty slot moves the trainee.</summary>
    public bool EquipTranee(int index, int index2)
    {
        if (index < 0 || index2 < 0 || index >= equipTraneeSlotCount || index2 >= equipTraneeSlotCount)
            return false;
        var first = equipTranee[index];
        var second = equipTranee[index2];
        first?.MountRoom(this, index2, second == null);
        second?.MountRoom(this, index, true);
        return true;
    }

    /// <summary>Makes <paramref name="unit"/> the room's trainer; none leaves the room without one.</summary>
    public void EquipTrainer(Unit? unit)
    {
        equipTrainer?.MountRoom(null, 0, false);
        if (unit != null)
            unit.MountRoom(this, 0, true);
        else
            ChangeEquipUnit();
    }
}
