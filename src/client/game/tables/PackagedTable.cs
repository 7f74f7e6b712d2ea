using Quorval;

namespace GlowTrail.Client.Game.Tables;

/// <summary>The rows of a packaged table that is never replaced by a cached file.</summary>
public static class PackagedTable
{
    private const string RowsMember = "rows";

    public static List<JSONObject> ReadRows(string tableName)
    {
        var array = JSONObject.TsvToJson(DataTable.ReadPackagedText(tableName, true));
        var rows = new JSONObject("{\"" + RowsMember + "\" : " + array + "}");
        if (!rows.HasData)
            throw new FormatException($"{tableName}: a cell reads as a number or boolean but is not valid JSON.");
        return rows.GetJSONList(RowsMember) ?? [];
    }
}
