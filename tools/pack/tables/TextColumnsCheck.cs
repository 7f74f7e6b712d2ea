namespace GlowTrail.Tools.Pack.Tables;

/// <summary>
/// A row's texts ("name", "desc", the room's "equip_warning_message") are the English ones and the
/// fallback; each other language reads its own column, "name_KO" and so on. A row that has a text
/// must have it in every language: a missing column or an empty cell would show English in the middle
/// of a Korean screen, and a translation that drops or adds a placeholder fails when it is formatted.
/// </summary>
public static class TextColumnsCheck
{
    /// <summary>The columns that hold a text in one language per column.</summary>
    public static readonly IReadOnlyList<string> TextColumns = ["name", "desc", "equip_warning_message"];

    /// <summary>The language codes that need their own column: every one but English, which the plain column holds.</summary>
    public static readonly IReadOnlyList<string> Languages =
        [.. Enum.GetValues<LanguageCode>().Where(l => l != LanguageCode.EN).Select(l => l.ToString())];

    public static void Run(IReadOnlyList<LoadedTable> tables, Problems problems)
    {
        foreach (var table in tables)
            Run(table, problems);
    }

    private static void Run(LoadedTable table, Problems problems)
    {
        var header = table.Lines[0].Fields.Select(f => f.Text).ToList();
        foreach (var column in TextColumns.Where(header.Contains))
        {
            var english = header.IndexOf(column);
            var withText = Enumerable.Range(0, table.Rows.Count).Where(r => Cell(table, r, english).Length > 0).ToList();
            if (withText.Count == 0)
                continue;
            foreach (var language in Languages)
            {
                var name = column + "_" + language;
                var own = header.IndexOf(name);
                if (own < 0)
                {
                    var more = withText.Count > 1 ? $" (and {withText.Count - 1} more rows)" : "";
                    table.Add(problems, withText[0], column,
                        $"Table {table.Name}, row {RowId(table, withText[0])}{more}: the column \"{name}\" is missing; every row with a \"{column}\" needs its text in each language.");
                    continue;
                }
                foreach (var row in withText)
                {
                    var text = Cell(table, row, own);
                    var fault = text.Trim().Length == 0
                        ? "is empty while the English one has a text"
                        : Placeholders.Differ(Cell(table, row, english), text);
                    if (fault != null)
                        table.Add(problems, row, name, $"Table {table.Name}, row {RowId(table, row)}: \"{name}\" {fault}.");
                }
            }
        }
    }

    private static string Cell(LoadedTable table, int row, int column)
    {
        var fields = table.Lines[row + 1].Fields;
        return column < fields.Count ? fields[column].Text : "";
    }

    private static string RowId(LoadedTable table, int row) =>
        table.Rows[row].Get("id")?.ToString() ?? $"on line {table.LineOf(row)}";
}
