using Quorval;

namespace GlowTrail.Client.Game.Schedules;

/// <summary>The schedule table by id, read once.</summary>
public static class ScheduleTable
{
    public const string TableName = "Table/schedule";

    private static readonly OrderedDictionary<int, ScheduleData> s_datas = [];

    static ScheduleTable() => GlowTrail.Engine.StaticState.Register(() =>
    {
        s_datas.Clear();
        isLoadTable = false;
    });

    public static bool isLoadTable { get; private set; }

    public static IReadOnlyDictionary<int, ScheduleData> datas => s_datas;

    public static void LoadTable()
    {
        if (isLoadTable)
            return;
        Load(DataTable.ReadPackagedRows(TableName));
    }

    /// <summary>Fills the table from its rows; ids are unique.</summary>
    public static void Load(IEnumerable<JSONObject> rows)
    {
        s_datas.Clear();
        foreach (var row in rows)
        {
            var data = new ScheduleData(row);
            if (!s_datas.TryAdd(data.id, data))
                throw new InvalidDataException($"The schedule table holds the id {data.id} twice.");
        }
        isLoadTable = true;
    }

    public static ScheduleData? GetData(int id) => s_datas.GetValueOrDefault(id);
}
