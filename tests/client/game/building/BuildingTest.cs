using System.Text;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

/// <summary>
/// A fresh game on the real tables: the sources in content/tables are packaged in memory the way
/// the build packages them, the record hub creates every record, and each frame hands the scaled
/// frame time to the building as the director does.
/// </summary>
public abstract class BuildingTest : FoundationTest
{
    /// <summary>The tables the record hub loads: the building's, then the economy's.</summary>
    private static readonly string[] s_tables =
        ["trainee", "trainer", "producer", "room", "company", "thema", "schedule", "product", "drop", "attendance", "quest", "achievement"];

    protected BuildingTest()
    {
        foreach (var table in s_tables)
            PackagedResources.AddText("Table/" + table, Package(File.ReadAllText(Path.Combine(TablesFolder, table + ".tsv"))));
        QVRecord.Init();
    }

    /// <summary>The source folder of the tables, found upwards from the test's output.</summary>
    protected static string TablesFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var tables = Path.Combine(dir.FullName, "content", "tables");
                if (Directory.Exists(tables))
                    return tables;
            }
            throw new DirectoryNotFoundException("content/tables was not found above the test output.");
        }
    }

    /// <summary>Base64 of the Simple container of the UTF-8 text, as a packaged table holds it.</summary>
    protected static string Package(string tsv) => Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(tsv), Aes.Type.Simple));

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
