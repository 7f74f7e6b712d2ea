namespace GlowTrail.Tools.Pack.Tables;

/// <summary>
/// Every row of every table but attendance names itself through the terms "name_{id}" and
/// "desc_{id}", so an id may appear once across all of them; the company table is also keyed by
/// its level. Attendance counts its days with its ids and names no terms.
/// </summary>
public static class IdCheck
{
    private static readonly HashSet<string> s_unnamed = new(StringComparer.Ordinal) { "attendance" };

    public static void Run(IReadOnlyList<LoadedTable> tables, Problems problems)
    {
        var seen = new Dictionary<long, (LoadedTable Table, int Row)>();
        foreach (var table in tables.Where(t => !s_unnamed.Contains(t.Name)))
            FindTwice(table, "id", seen, problems);
        foreach (var table in tables.Where(t => t.Name == "company"))
            FindTwice(table, "lv", [], problems);
    }

    private static void FindTwice(LoadedTable table, string column, Dictionary<long, (LoadedTable Table, int Row)> seen, Problems problems)
    {
        for (var row = 0; row < table.Rows.Count; row++)
        {
            var id = table.Rows[row].Get(column) switch
            {
                long whole => whole,
                null => QVData.MissingId,
                _ => (long?)null,
            };
            if (id == null)
            {
                table.Add(problems, row, column, $"The {column} must be a whole number.");
                continue;
            }
            if (seen.TryGetValue(id.Value, out var first))
                table.Add(problems, row, column, $"The {column} {id} is used twice: {first.Table.File} line {first.Table.LineOf(first.Row)} has it already.");
            else
                seen[id.Value] = (table, row);
        }
    }
}
