namespace GlowTrail.Tools.Pack.Tables;

/// <summary>
/// One table as the checks across tables see it: its file, its lines as written and the rows the
/// game's converter made of them, row i coming from data line i.
/// </summary>
public sealed class LoadedTable(string file, string name, IReadOnlyList<TsvLine> lines, IReadOnlyList<JSONObject> rows)
{
    public string File { get; } = file;

    /// <summary>The table's name, its file name without ".tsv" ("room", "drop").</summary>
    public string Name { get; } = name;

    /// <summary>The header line first, then one line per row.</summary>
    public IReadOnlyList<TsvLine> Lines { get; } = lines;

    public IReadOnlyList<JSONObject> Rows { get; } = rows;

    /// <summary>Adds a mistake at the cell of <paramref name="column"/> in row <paramref name="row"/>, or at its line's start.</summary>
    public void Add(Problems problems, int row, string? column, string message)
    {
        var line = Lines[row + 1];
        var index = column == null ? -1 : IndexOf(column);
        var at = index >= 0 && index < line.Fields.Count ? line.Fields[index].Column : 1;
        problems.Add(File, line.Number, at, message);
    }

    /// <summary>The line number of row <paramref name="row"/>, for messages that point at another row.</summary>
    public int LineOf(int row) => Lines[row + 1].Number;

    private int IndexOf(string column)
    {
        var header = Lines[0].Fields;
        for (var i = 0; i < header.Count; i++)
        {
            if (header[i].Text == column)
                return i;
        }
        return -1;
    }
}
