/*
 * Holds the attendance rows in one static list, whose Count AttendanceRecord takes as the length
 * of the cycle.
 */
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>The days of the attendance cycle in table order.</summary>
public sealed class AttendanceTable : DataTable
{
    public const string TableName = "Table/attendance";

    public static readonly List<AttendanceData> list = [];

    static AttendanceTable() => StaticState.Register(list.Clear);

    public static void LoadTable()
    {
        list.Clear();
        new AttendanceTable().LoadFile(TableName, true);
    }

    public override void InsertData(List<JSONObject> datas)
    {
        // The list is shared, so inserting again without this would lengthen the cycle: 7 rows
        // would count as 14 days.
        list.Clear();
        foreach (var row in datas)
            list.Add(new AttendanceData(row));
    }
}
