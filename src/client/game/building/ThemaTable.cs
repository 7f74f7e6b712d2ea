using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>The theme table by id, read once.</summary>
public static class ThemaTable
{
    public const string TableName = "Table/thema";

    private static readonly OrderedDictionary<int, ThemaData> s_datas = [];

    static ThemaTable() => GlowTrail.Engine.StaticState.Register(() =>
    {
        s_datas.Clear();
        isLoadTable = false;
    });

    public static bool isLoadTable { get; private set; }

    public static IReadOnlyDictionary<int, ThemaData> datas => s_datas;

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
            var data = new ThemaData(row);
            if (!s_datas.TryAdd(data.id, data))
                throw new InvalidDataException($"The theme table holds the id {data.id} twice.");
        }
        isLoadTable = true;
    }

    public static ThemaData? GetData(int id) => s_datas.GetValueOrDefault(id);
}
