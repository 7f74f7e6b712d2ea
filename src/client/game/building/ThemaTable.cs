using GlowTrail.Client.Game.Tables;

namespace GlowTrail.Client.Game.Building;

/// <summary>The theme table by id, read once.</summary>
public static class ThemaTable
{
    public const string TableName = "Table/thema";

    private static readonly RowsById<ThemaData> s_rows = new(TableName, "theme", static row => new ThemaData(row));

    static ThemaTable() => GlowTrail.Engine.StaticState.Register(s_rows.Clear);

    public static bool isLoadTable => s_rows.IsLoaded;

    public static IReadOnlyDictionary<int, ThemaData> datas => s_rows.Rows;

    public static void LoadTable() => s_rows.LoadPackaged();

    /// <summary>Fills the table from its rows; ids are unique.</summary>
    public static void Load(IEnumerable<JSONObject> rows) => s_rows.Load(rows);

    public static ThemaData? GetData(int id) => s_rows.Get(id);
}
