using System.Text.RegularExpressions;
using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Checks the localisation terms (content/terms/*.tsv: a "Key" column, then one column per
/// language) with the engine's own reader, and packages them as they are, with line feeds only.
/// A row with more cells than languages, a row without a key and a key given twice are mistakes;
/// so are a language left out or empty where the English text has one, and a translation whose
/// placeholders are not the English text's.
/// </summary>
public static partial class TermsStep
{
    public const string Folder = "terms";
    public const string Extension = ".tsv";

    public static void Run(IReadOnlyList<ContentFile> files, PackContext context)
    {
        foreach (var file in files)
        {
            if (context.ReadText(file) is not { } text || Check(file, text, context.Problems) is not { } checkedText)
                continue;
            var name = file.NameIn(Folder);
            var output = $"terms/{name}{Extension}";
            context.WriteText(output, checkedText);
            context.Add(new ResourceEntry($"{Folder}/{name}", ResourceKind.Terms, output), file);
        }
    }

    /// <summary>The checked text to package, or null when the file has mistakes.</summary>
    public static string? Check(ContentFile file, string text, Problems problems)
    {
        var found = new List<string>();
        var source = TermSource.Parse(file.RelativePath, text, found);
        if (found.Count == 0 && source.Languages.Count == 0)
            found.Add($"{file.RelativePath}:1:1: no language column follows \"{TermSource.KeyHeader}\".");
        if (found.Count == 0)
            CheckLanguages(file, text, source.Languages, found);
        foreach (var message in found)
        {
            // The reader names each mistake "source:line:column: message".
            var m = Positioned().Match(message);
            if (m.Success)
                problems.Add(file.RelativePath, int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), Sentence(m.Groups[3].Value));
            else
                problems.Add(file.RelativePath, 1, 1, Sentence(message));
        }
        return found.Count > 0 ? null : text.Replace("\r\n", "\n").TrimStart('\uFEFF');
    }

    /// <summary>The language whose texts the others translate.</summary>
    public const string English = "English";

    /// <summary>Adds, as the reader does, "source:line:column: message" for every text a language lacks or fills differently.</summary>
    private static void CheckLanguages(ContentFile file, string text, IReadOnlyList<string> languages, List<string> found)
    {
        var english = IndexOf(languages, English);
        if (english < 0)
            return;
        var lines = text.Split('\n');
        var header = Array.FindIndex(lines, l => l.TrimEnd('\r').Length > 0);
        for (var i = header + 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
                continue;
            var cells = line.Split('\t');
            var key = cells[0].Trim();
            var source = english + 1 < cells.Length ? cells[english + 1] : "";
            if (source.Trim().Length == 0)
                continue;
            for (var l = 0; l < languages.Count; l++)
            {
                if (l == english)
                    continue;
                var c = l + 1;
                var column = c < cells.Length ? ColumnOf(cells, c) : line.Length + 1;
                var translation = c < cells.Length ? cells[c] : "";
                var fault = translation.Trim().Length == 0
                    ? $"has no {languages[l]} text while the {English} one has"
                    : Placeholders.Differ(source, translation) is { } differ ? $"in {languages[l]}: {differ}" : null;
                if (fault != null)
                    found.Add($"{file.RelativePath}:{i + 1}:{column}: \"{key}\" {fault}.");
            }
        }
    }

    private static int IndexOf(IReadOnlyList<string> languages, string language)
    {
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i] == language)
                return i;
        }
        return -1;
    }

    /// <summary>The 1-based column at which cell <paramref name="index"/> of a line starts.</summary>
    private static int ColumnOf(string[] cells, int index) => cells.Take(index).Sum(c => c.Length + 1) + 1;

    private static string Sentence(string message) => message.Length == 0 ? message : char.ToUpperInvariant(message[0]) + message[1..];

    [GeneratedRegex(@"^.*?:(\d+):(\d+): (.*)$", RegexOptions.Singleline)]
    private static partial Regex Positioned();
}
