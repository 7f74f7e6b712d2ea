using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Driver;

/// <summary>
/// A player of some weeks, written into fresh records: company level 6 with six rooms open and
/// levelled, trainees and coaches in them, one room on its second grade, one under construction,
/// one waiting to be collected, plenty of gold and diamonds.
/// </summary>
public static class LateSave
{
    public static void Apply()
    {
        var building = QVRecord.building;
        building.awareness = 5000;
        while (building.level < 6)
        {
            var next = building.nextCompany!;
            QVRecord.wealth.IncreaseWealth(next.priceType, next.priceValue, false);
            building.awareness = (int)Math.Max(building.awareness, next.needAwareness);
            if (!building.UpgradeCompany())
                throw new InvalidOperationException($"The company did not grow past level {building.level}.");
        }
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 90_000_000, false);
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, 5_000, false);
        var trainee = 11001;
        for (var floor = 1; floor <= 6; floor++)
        {
            var room = Floor(floor);
            room.level = floor switch { 1 => 62, 2 => 50, _ => 10 + floor * 4 };
            if (floor == 1)
                room.upgradeStep = 1;
            for (var slot = 0; slot < Math.Min(floor + 1, room.equipTraneeSlotCount); slot++)
                Equip(room, slot, trainee++);
            if (floor is 1 or 3 or 5)
                EquipTrainer(room);
        }
        Floor(4).ChangeState(Room.RoomState.Construction);
        Floor(2).gainTimer = Floor(2).gainTime;
        Floor(2).isReadyGetGold = true;
    }

    public static Room Floor(int floor) => QVRecord.building.FindRoom_Floor(floor)!;

    /// <summary>A new trainee of the row <paramref name="dataID"/>, in a slot of the room.</summary>
    public static Unit Equip(Room room, int slot, int dataID)
    {
        var unit = new Unit(UnitTable.GetUnitData(dataID), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(unit, false);
        if (!room.EquipTranee(slot, unit))
            throw new InvalidOperationException($"Trainee {dataID} did not take slot {slot} of floor {room.floor}.");
        return unit;
    }

    /// <summary>A new coach of the room's kind, of the third grade.</summary>
    public static Unit EquipTrainer(Room room)
    {
        var row = UnitTable.FindUnitDatas(Quorval.Battle.JobType.Trainer, (int)room.roomType, 3)[0];
        var unit = new Unit(row, room, 50, 50, 50);
        QVRecord.unitInven.AddUnit(unit, false);
        room.EquipTrainer(unit);
        return unit;
    }
}
