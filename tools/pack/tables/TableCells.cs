using System.Globalization;

namespace GlowTrail.Tools.Pack.Tables;

/// <summary>
/// Puts every header name and cell of a table through the game's own converter and reader, alone in
/// a table of one column, and refuses what does not come back as it was written: a cell that the
/// converter writes as broken JSON (007, TRUE, 1,000, a backslash) breaks the whole table, and one
/// that reads back as another value (a number for a colour, a text that lost a character) would
/// hand the game something else than the author meant. The one escape a text cell may hold is
/// "\n", a line break, as in the terms: the game's JSON reader turns it into one.
/// </summary>
public static class TableCells
{
    /// <summary>The column whose one cell is tried.</summary>
    private const string Probe = "v";

    /// <summary>Columns that the game reads as colours: six or eight hex digits, held as text.</summary>
    private static readonly HashSet<string> s_colourColumns = new(StringComparer.Ordinal) { "skyColor", "cloudColor", "iconColor", "bgColor" };

    private static readonly int[] s_colourLengths = [6, 8];

    public static void Check(IReadOnlyList<TsvLine> lines, string file, Problems problems)
    {
        var header = lines[0];
        foreach (var name in header.Fields)
        {
            if (!NameSurvives(name.Text))
                problems.Add(file, header.Number, name.Column,
                    $"The column name \"{name.Text}\" does not survive the game's conversion to JSON; use letters, digits and _.");
        }
        foreach (var line in lines.Skip(1))
        {
            for (var i = 0; i < line.Fields.Count; i++)
            {
                var cell = line.Fields[i];
                var colour = i < header.Fields.Count && s_colourColumns.Contains(header.Fields[i].Text);
                if (Fault(cell.Text, colour) is { } fault)
                    problems.Add(file, line.Number, cell.Column, fault);
            }
        }
    }

    /// <summary>Why the game would not read <paramref name="cell"/> as written, or null when it would.</summary>
    public static string? Fault(string cell, bool colour = false)
    {
        if (cell.Length == 0)
            return null;
        string written;
        List<JSONObject>? rows;
        try
        {
            written = JSONObject.TsvToJson(Probe + "\n" + cell)!;
            rows = new JSONObject("{\"t\":" + written + "}").GetJSONList("t");
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidOperationException)
        {
            return $"The game's table reader fails on \"{cell}\": {e.Message}";
        }
        if (rows is not [{ } row] || !row.Contains(Probe))
            return $"\"{cell}\" is written into the game's rows as {WrittenValue(written)}, which is not JSON: the whole table would fail to load. "
                + "Write numbers plainly (1000, 0.5, true) and text without tabs or backslashes (but \\n for a line break).";
        var value = row.Get(Probe);
        if (colour)
            return value is string text && IsColour(text) ? null
                : $"The colour \"{cell}\" {(value is string ? "is not six or eight hex digits" : "reads as a number")}; write six hex digits with a letter among them.";
        return value switch
        {
            string text when text == cell || text == cell.Replace("\\n", "\n", StringComparison.Ordinal) => null,
            string text => $"\"{cell}\" reaches the game as \"{text}\".",
            bool => null,
            long whole when whole.ToString(CultureInfo.InvariantCulture) == cell.Trim() => null,
            double real when decimal.TryParse(cell.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && (double)m == real => null,
            _ => $"\"{cell}\" reaches the game as the number {Convert.ToString(value, CultureInfo.InvariantCulture)}.",
        };
    }

    private static bool NameSurvives(string name)
    {
        try
        {
            var rows = new JSONObject("{\"t\":" + JSONObject.TsvToJson(name + "\n0") + "}").GetJSONList("t");
            return rows is [{ } row] && row.Contains(name);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool IsColour(string text) =>
        s_colourLengths.Contains(text.Length) && text.All(Uri.IsHexDigit);

    /// <summary>The value as the converter wrote it: what follows the member name in its one row.</summary>
    private static string WrittenValue(string written)
    {
        var start = written.IndexOf(':', StringComparison.Ordinal) + 1;
        var end = written.LastIndexOf('}');
        return start > 0 && end > start ? written[start..end] : written.Trim();
    }
}
