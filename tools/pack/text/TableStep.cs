using System.Globalization;
using System.Text;
using System.Text.Json;
using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Checks the data tables (content/tables/*.tsv) the way the game converts them to rows, and
/// packages each as "Table/{name}": the Base64 text of the sealed UTF-8 text.
/// </summary>
public static class TableStep
{
    public const string Folder = "tables";
    public const string Extension = ".tsv";

    /// <summary>The game's path of a table: "Table/" and its name.</summary>
    public const string PathPrefix = "Table/";

    public static void Run(IReadOnlyList<ContentFile> files, Func<byte[], byte[]>? seal, PackContext context)
    {
        foreach (var file in files)
        {
            if (seal == null)
            {
                context.Problems.Add(file.RelativePath, 1, 1, "Tables cannot be packaged: this packer has no cipher to seal them with.");
                continue;
            }
            if (context.ReadText(file) is not { } text || Pack(file, text, seal, context.Problems) is not { } packed)
                continue;
            var name = file.NameIn(Folder);
            var output = $"tables/{name}.txt";
            context.WriteText(output, packed);
            context.Add(new ResourceEntry(PathPrefix + name, ResourceKind.Text, output), file);
        }
    }

    /// <summary>The packaged text, or null when the file has mistakes.</summary>
    public static string? Pack(ContentFile file, string text, Func<byte[], byte[]> seal, Problems problems)
    {
        var before = problems.Count;
        var lines = Tsv.Read(text, file.RelativePath, problems);
        if (lines.Count < 2)
        {
            problems.Add(file.RelativePath, lines.Count == 0 ? 1 : lines[0].Number, 1, "A table needs a header line and at least one row.");
            return null;
        }
        Tsv.CheckHeader(lines[0], file.RelativePath, problems);
        Tsv.CheckShape(lines, file.RelativePath, problems);
        foreach (var line in lines.Skip(1))
            foreach (var cell in line.Fields)
                CheckCell(cell, line.Number, file.RelativePath, problems);
        if (problems.AnySince(before))
            return null;
        return Convert.ToBase64String(seal(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF'))));
    }

    /// <summary>
    /// The game writes a cell into its rows unquoted when it reads as a number or a boolean; such a
    /// cell must then be valid JSON as well ("1,000", "NaN", "TRUE" and ".5" are not).
    /// </summary>
    private static void CheckCell(TsvField cell, int line, string file, Problems problems)
    {
        var s = cell.Text;
        var raw = int.TryParse(s, CultureInfo.InvariantCulture, out _)
            || float.TryParse(s, CultureInfo.InvariantCulture, out _)
            || bool.TryParse(s, out _);
        if (raw && !IsJsonLiteral(s))
            problems.Add(file, line, cell.Column,
                $"\"{s}\" reads as a number or a boolean but is not one the game can store; write it plainly (1000, 0.5, true) or quote it.");
        else if (!raw && !IsJsonString(s))
            problems.Add(file, line, cell.Column, $"\"{s}\" holds a backslash or a control character that the game cannot store.");
    }

    /// <summary>The game quotes other cells with only their quotes escaped; what results must still be a JSON string.</summary>
    private static bool IsJsonString(string s)
    {
        var quoted = "\"" + s.Replace("\\\"", "\"").Replace("\"", "\\\"") + "\"";
        try
        {
            using var doc = JsonDocument.Parse(quoted);
            return doc.RootElement.ValueKind == JsonValueKind.String;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsJsonLiteral(string s)
    {
        try
        {
            using var doc = JsonDocument.Parse(s);
            return doc.RootElement.ValueKind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
