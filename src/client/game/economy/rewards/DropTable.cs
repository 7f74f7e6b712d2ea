using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The drop rows by id. The first row of an id wins; later ones are dropped.</summary>
public sealed class DropTable : DataTable
{
    public const string TableName = "Table/drop";

    private static readonly Dictionary<int, DropData> s_datas = [];

    static DropTable() => StaticState.Register(s_datas.Clear);

    public static IReadOnlyDictionary<int, DropData> datas => s_datas;

    public static int Count => s_datas.Count;

    public static void LoadTable()
    {
        s_datas.Clear();
        new DropTable().LoadFile(TableName, true);
    }

    /// <summary>Fills the table from rows alone, as tools and tests read them.</summary>
    public static void Load(IEnumerable<JSONObject> rows)
    {
        s_datas.Clear();
        new DropTable().InsertData([.. rows]);
    }

    public override void InsertData(List<JSONObject> datas)
    {
        foreach (var row in datas)
        {
            var data = new DropData(row);
            s_datas.TryAdd(data.id, data);
        }
    }

    public static DropData? GetData(int id) => s_datas.GetValueOrDefault(id);
}
