using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Tests;

/// <summary>
/// A fresh game on the real tables: the record hub creates every record, and each frame hands the
/// scaled frame time to the building as the director does.
/// </summary>
public abstract class BuildingTest : FoundationTest
{
    protected BuildingTest()
    {
        PackagedTables.AddAll();
        QVRecord.Init();
    }

    protected static BuildingRecord Building => QVRecord.building;

    protected static UnitInventory Inventory => QVRecord.unitInven;

    protected static QVWealth Wealth => QVRecord.wealth;

    protected static long Gold => Wealth.GetWealth(QVWealth.WealthType.gold);

    protected static Room Floor(int floor) => Building.FindRoom_Floor(floor)!;

    /// <summary>Frames of <paramref name="seconds"/> each until <paramref name="total"/> seconds of real time have passed.</summary>
    protected void Play(double total, double seconds = 0.1)
    {
        for (var t = 0.0; t < total - 1e-9; t += seconds)
            GameFrame(seconds);
    }

    /// <summary>One frame of the running game: the scene ticks, then the building advances on the scaled time.</summary>
    protected void GameFrame(double seconds = 1 / 60.0)
    {
        Frame(seconds);
        Building.UpdateDeltaTime(VTime.deltaTime);
    }

    /// <summary>A new unit of the row, with the potentials given, owned by the player.</summary>
    protected static Unit Own(int dataID, int potential = 50)
    {
        var unit = new Unit(UnitTable.GetUnitData(dataID), null, potential, potential, potential);
        Inventory.AddUnit(unit, false);
        return unit;
    }

    /// <summary>The first trainee row of a grade.</summary>
    protected static int TraineeOfGrade(Rarity grade) => UnitTable.FindUnitDatas(JobType.Trainee, 0, (int)grade)[0].id;

    /// <summary>A trainer row of the room's craft and a grade.</summary>
    protected static int TrainerFor(Room room, Rarity grade) =>
        UnitTable.FindUnitDatas(JobType.Trainer, (int)room.roomType, (int)grade)[0].id;
}
