namespace GlowTrail.Tools.Pack;

/// <summary>
/// Splits tab-separated text as the game reads it: lines at line feeds (carriage returns dropped,
/// empty lines skipped), cells at tabs, and a cell that starts with a double quote runs to its
/// closing quote, tabs included, with a doubled quote standing for one.
/// </summary>
public static class Tsv
{
    public static List<TsvLine> Read(string text, string file, Problems problems)
    {
        var lines = new List<TsvLine>();
        var raw = text.Split('\n');
        for (var n = 0; n < raw.Length; n++)
        {
            var line = raw[n].Replace("\r", "");
            if (line.Length == 0)
                continue;
            lines.Add(new TsvLine(n + 1, Split(line, n + 1, file, problems)));
        }
        return lines;
    }

    private static List<TsvField> Split(string line, int number, string file, Problems problems)
    {
        var fields = new List<TsvField>();
        var i = 0;
        while (true)
        {
            var start = i;
            if (i < line.Length && line[i] == '"' && ClosingQuote(line, i) is var close and >= 0)
            {
                i = close + 1;
                if (i < line.Length && line[i] != '\t')
                {
                    problems.Add(file, number, i + 1, "Text follows the closing quote of a quoted cell; the game would drop it.");
                    while (i < line.Length && line[i] != '\t')
                        i++;
                    fields.Add(new TsvField(line[start..(close + 1)], start + 1));
                }
                else
                {
                    fields.Add(new TsvField(line[start..i], start + 1));
                }
            }
            else
            {
                while (i < line.Length && line[i] != '\t')
                    i++;
                fields.Add(new TsvField(line[start..i], start + 1));
            }
            if (i >= line.Length)
                return fields;
            i++; // the tab
        }
    }

    /// <summary>The index of the quote that closes a quoted cell opened at <paramref name="open"/>, or -1.</summary>
    private static int ClosingQuote(string line, int open)
    {
        for (var i = open + 1; i < line.Length; i++)
        {
            if (line[i] != '"')
                continue;
            if (i + 1 < line.Length && line[i + 1] == '"')
            {
                i++;
                continue;
            }
            return i;
        }
        return -1;
    }

    /// <summary>
    /// Checks that every line has as many cells as the header, reporting where a ragged line
    /// ends early or where its first extra cell starts.
    /// </summary>
    public static void CheckShape(IReadOnlyList<TsvLine> lines, string file, Problems problems)
    {
        if (lines.Count == 0)
            return;
        var width = lines[0].Fields.Count;
        foreach (var line in lines.Skip(1))
        {
            if (line.Fields.Count < width)
                problems.Add(file, line.Number, line.EndColumn,
                    $"This line has {line.Fields.Count} cells and the header {width}: {width - line.Fields.Count} missing.");
            else if (line.Fields.Count > width)
                problems.Add(file, line.Number, line.Fields[width].Column,
                    $"This line has {line.Fields.Count} cells and the header {width}: the cells from here on have no column.");
        }
    }

    /// <summary>Header names must be present and distinct.</summary>
    public static void CheckHeader(TsvLine header, string file, Problems problems)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var f in header.Fields)
        {
            if (f.Text.Trim().Length == 0)
                problems.Add(file, header.Number, f.Column, "A column has no name.");
            else if (!seen.TryAdd(f.Text, f.Column))
                problems.Add(file, header.Number, f.Column, $"The column \"{f.Text}\" is named twice (first at column {seen[f.Text]}).");
        }
    }
}
