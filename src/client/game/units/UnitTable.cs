using Quorval.Battle;
using Quorval;

namespace GlowTrail.Client.Game.Units;

/// <summary>The trainee, trainer and producer tables, each by id in table order.</summary>
public static class UnitTable
{
    /// <summary>The tables in loading order, by their resource names.</summary>
    public static readonly (JobType job, string table)[] Tables =
    [
        (JobType.Trainee, "trainee"),
        (JobType.Trainer, "trainer"),
        (JobType.Producer, "producer"),
    ];

    private static readonly Dictionary<JobType, OrderedDictionary<int, UnitData>> s_units = [];

    static UnitTable() => GlowTrail.Engine.StaticState.Register(Clear);

    public static bool isLoadTable { get; private set; }

    public static int TotalTraineeCount { get; private set; }

    public static int TotalTrainerCount { get; private set; }

    public static IReadOnlyDictionary<JobType, OrderedDictionary<int, UnitData>> units => s_units;

    /// <summary>Reads the three packaged tables once.</summary>
    public static void LoadTable()
    {
        if (isLoadTable)
            return;
        Load(job => DataTable.ReadPackagedRows("Table/" + Tables.First(t => t.job == job).table));
    }

    /// <summary>Fills the tables from rows read by <paramref name="rowsOf"/>; tests hand in the source text.</summary>
    public static void Load(Func<JobType, IReadOnlyList<JSONObject>> rowsOf)
    {
        Clear();
        foreach (var (job, _) in Tables)
        {
            var map = new OrderedDictionary<int, UnitData>();
            s_units[job] = map;
            foreach (var row in rowsOf(job))
            {
                var data = new UnitData(row, job);
                if (!map.TryAdd(data.id, data))
                    throw new InvalidDataException($"The {job} table holds the id {data.id} twice.");
            }
        }
        TotalTraineeCount = s_units[JobType.Trainee].Count;
        TotalTrainerCount = s_units[JobType.Trainer].Count;
        isLoadTable = true;
    }

    private static void Clear()
    {
        s_units.Clear();
        TotalTraineeCount = TotalTrainerCount = 0;
        isLoadTable = false;
    }

    /// <summary>The first row of that id among trainees, then trainers, then producers.</summary>
    public static UnitData? GetUnitData(int id)
    {
        foreach (var (job, _) in Tables)
        {
            if (GetUnitData(job, id) is { } data)
                return data;
        }
        return null;
    }

    public static UnitData? GetUnitData(JobType type, int id) =>
        s_units.TryGetValue(type, out var map) ? map.GetValueOrDefault(id) : null;

    /// <summary>
    /// The job's rows in table order whose class and grade match; a class of All or None and a
    /// negative grade match everything.
    /// </summary>
    public static List<UnitData> FindUnitDatas(JobType job, int classType, int grade)
    {
        var found = new List<UnitData>();
        if (!s_units.TryGetValue(job, out var map))
            return found;
        foreach (var data in map.Values)
        {
            var classMatches = classType is (int)ClassType.All or (int)ClassType.None || (int)data.classType == classType;
            if (classMatches && (grade < 0 || data.grade == grade))
                found.Add(data);
        }
        return found;
    }

    /// <summary>The job's rows of one grade; grade 0 gives every row.</summary>
    public static List<UnitData> GetUnitDatas(JobType jobType, int grade)
    {
        if (!s_units.TryGetValue(jobType, out var map))
            return [];
        return grade == 0 ? [.. map.Values] : [.. map.Values.Where(d => d.grade == grade)];
    }
}
