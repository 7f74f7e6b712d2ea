namespace GlowTrail.Tools.Pack;

/// <summary>
/// Checks the localisation terms (content/terms/*.tsv: a "Key" column, then one column per
/// language) and packages them as they are, with line feeds only.
/// </summary>
public static class TermsStep
{
    public const string Folder = "terms";
    public const string KeyColumn = "Key";

    public static string ResourcePath(ContentFile file) => $"{Folder}/{file.NameIn(Folder)}";

    /// <summary>The checked text to package, or null when the file has mistakes.</summary>
    public static string? Check(ContentFile file, string text, Problems problems)
    {
        var before = problems.Count;
        var lines = Tsv.Read(text, file.RelativePath, problems);
        if (lines.Count == 0)
        {
            problems.Add(file.RelativePath, 1, 1, "A terms file needs a header line: \"Key\", then one column per language.");
            return null;
        }
        var header = lines[0];
        Tsv.CheckHeader(header, file.RelativePath, problems);
        if (header.Fields[0].Text != KeyColumn)
            problems.Add(file.RelativePath, header.Number, 1, $"The first column is \"{header.Fields[0].Text}\"; a terms file starts with \"{KeyColumn}\".");
        if (header.Fields.Count < 2)
            problems.Add(file.RelativePath, header.Number, header.EndColumn, "No language column follows \"Key\".");
        Tsv.CheckShape(lines, file.RelativePath, problems);
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in lines.Skip(1))
        {
            var key = line.Fields[0].Text;
            if (key.Trim().Length == 0)
                problems.Add(file.RelativePath, line.Number, 1, "A term has no key.");
            else if (!keys.TryAdd(key, line.Number))
                problems.Add(file.RelativePath, line.Number, 1, $"The term \"{key}\" is defined twice (first on line {keys[key]}).");
        }
        return problems.AnySince(before) ? null : text.Replace("\r\n", "\n").TrimStart('\uFEFF');
    }
}
