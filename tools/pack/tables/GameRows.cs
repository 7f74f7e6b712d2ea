using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;

namespace GlowTrail.Tools.Pack.Tables;

/// <summary>
/// The rows of the known tables built by the game's own row classes. A row that the game refuses to
/// build (an enumeration name it does not know, an amount that is not a number) is a mistake at that
/// row, and is left out of the later checks. A table that the tree lacks gives no rows, and the
/// references into it go unchecked.
/// </summary>
public sealed class GameRows
{
    public GameRows(IReadOnlyList<LoadedTable> tables, Problems problems)
    {
        List<GameRow<T>> Build<T>(string name, Func<JSONObject, T> make)
        {
            var built = new List<GameRow<T>>();
            foreach (var table in tables.Where(t => t.Name == name))
            {
                for (var row = 0; row < table.Rows.Count; row++)
                {
                    try
                    {
                        built.Add(new GameRow<T>(table, row, make(table.Rows[row])));
                    }
                    catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or InvalidCastException or InvalidDataException)
                    {
                        table.Add(problems, row, null, $"The game cannot read this row: {e.Message}");
                    }
                }
            }
            return built;
        }

        Present = [.. tables.Select(t => t.Name)];
        Rooms = Build("room", r => new RoomData(r));
        Companies = Build("company", r => new CompanyData(r));
        Themes = Build("thema", r => new ThemaData(r));
        Trainees = Build("trainee", r => new UnitData(r, JobType.Trainee));
        Trainers = Build("trainer", r => new UnitData(r, JobType.Trainer));
        Producers = Build("producer", r => new UnitData(r, JobType.Producer));
        Schedules = Build("schedule", r => new ScheduleData(r));
        Products = Build("product", r => new ProductData(r));
        Drops = Build("drop", r => new DropData(r));
        Quests = Build("quest", r => new QuestData(r));
        Achievements = Build("achievement", r => new QuestData(r));
        Attendance = Build("attendance", r => new AttendanceData(r));
    }

    /// <summary>The names of the tables in the tree.</summary>
    public HashSet<string> Present { get; }

    public List<GameRow<RoomData>> Rooms { get; }

    public List<GameRow<CompanyData>> Companies { get; }

    public List<GameRow<ThemaData>> Themes { get; }

    public List<GameRow<UnitData>> Trainees { get; }

    public List<GameRow<UnitData>> Trainers { get; }

    public List<GameRow<UnitData>> Producers { get; }

    public List<GameRow<ScheduleData>> Schedules { get; }

    public List<GameRow<ProductData>> Products { get; }

    public List<GameRow<DropData>> Drops { get; }

    public List<GameRow<QuestData>> Quests { get; }

    public List<GameRow<QuestData>> Achievements { get; }

    public List<GameRow<AttendanceData>> Attendance { get; }

    /// <summary>Every unit row, trainees first, as the game looks an id up.</summary>
    public IEnumerable<GameRow<UnitData>> Units => Trainees.Concat(Trainers).Concat(Producers);
}
