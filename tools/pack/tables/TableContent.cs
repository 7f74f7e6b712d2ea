namespace GlowTrail.Tools.Pack.Tables;

/// <summary>
/// The checks that need every table at once: ids, references from one table to another, drops and
/// cycle times; and the rows' texts in every language. They read the rows as the game does, and skip a table whose text already has
/// mistakes of its own, which the table step reports.
/// </summary>
public static class TableContent
{
    /// <summary>Runs the checks and returns the rows the game built, for the steps that draw from them.</summary>
    public static GameRows? Check(IReadOnlyList<(ContentFile File, string Text)> sources, Problems problems)
    {
        var tables = new List<LoadedTable>();
        foreach (var (file, text) in sources)
        {
            if (Load(file, text) is { } table)
                tables.Add(table);
        }
        IdCheck.Run(tables, problems);
        TextColumnsCheck.Run(tables, problems);
        var rows = new GameRows(tables, problems);
        ReferenceCheck.Run(rows, problems);
        CycleTimeCheck.Run(rows, problems);
        return rows;
    }

    private static LoadedTable? Load(ContentFile file, string text)
    {
        var lines = Tsv.Read(text, file.RelativePath, new Problems());
        if (lines.Count < 2 || lines.Any(l => l.Fields.Count != lines[0].Fields.Count))
            return null;
        try
        {
            var json = new JSONObject("{\"t\":" + JSONObject.TsvToJson(text.TrimStart('\uFEFF')) + "}").GetJSONList("t");
            return json != null && json.Count == lines.Count - 1
                ? new LoadedTable(file.RelativePath, file.NameIn(TableStep.Folder), lines, json)
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
