using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Tests.Screens;

/// <summary>Players at different points of the game, written into the fresh records before the screen opens.</summary>
public static class Saves
{
    /// <summary>A trainee of the first trainee row in slot 0 of the first floor.</summary>
    public static void OneTraineeOnFirstFloor() => Equip(Floor(1), 0, 11001);

    /// <summary>
    /// A player of some weeks: company level 6 with six rooms open and levelled, trainees and
    /// coaches in them, one room on its second grade, one under construction, one waiting to be
    /// collected, plenty of gold.
    /// </summary>
    public static void Late()
    {
        var building = QVRecord.building;
        building.awareness = 5000;
        while (building.level < 6)
        {
            var next = building.nextCompany!;
            QVRecord.wealth.IncreaseWealth(next.priceType, next.priceValue, false);
            building.awareness = (int)Math.Max(building.awareness, next.needAwareness);
            Assert.True(building.UpgradeCompany());
        }
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 90_000_000, false);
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

    public static Unit Equip(Room room, int slot, int dataID)
    {
        var unit = new Unit(UnitTable.GetUnitData(dataID), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(unit, false);
        Assert.True(room.EquipTranee(slot, unit));
        return unit;
    }

    public static Unit EquipTrainer(Room room)
    {
        var row = UnitTable.FindUnitDatas(Quorval.Battle.JobType.Trainer, (int)room.roomType, 3)[0];
        var unit = new Unit(row, room, 50, 50, 50);
        QVRecord.unitInven.AddUnit(unit, false);
        room.EquipTrainer(unit);
        return unit;
    }
}
