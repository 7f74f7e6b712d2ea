using GlowTrail.Client.Game.Tables;

namespace GlowTrail.Client.Game.Schedules;

/// <summary>The schedule table by id, read once.</summary>
public static class ScheduleTable
{
    public const string TableName = "Table/schedule";

    private static readonly RowsById<ScheduleData> s_rows = new(TableName, "schedule", static row => new ScheduleData(row));

    static ScheduleTable() => GlowTrail.Engine.StaticState.Register(s_rows.Clear);

    public static bool isLoadTable => s_rows.IsLoaded;

    public static IReadOnlyDictionary<int, ScheduleData> datas => s_rows.Rows;

    public static void LoadTable() => s_rows.LoadPackaged();

    /// <summary>Fills the table from its rows; ids are unique.</summary>
    public static void Load(IEnumerable<JSONObject> rows) => s_rows.Load(rows);

    public static ScheduleData? GetData(int id) => s_rows.Get(id);
}
