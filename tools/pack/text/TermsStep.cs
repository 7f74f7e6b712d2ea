using System.Text.RegularExpressions;
using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Checks the localisation terms (content/terms/*.tsv: a "Key" column, then one column per
/// language) with the engine's own reader, and packages them as they are, with line feeds only.
/// A row may leave its last languages out; a row with more cells than languages, a row without a
/// key and a key given twice are mistakes.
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

    private static string Sentence(string message) => message.Length == 0 ? message : char.ToUpperInvariant(message[0]) + message[1..];

    [GeneratedRegex(@"^.*?:(\d+):(\d+): (.*)$", RegexOptions.Singleline)]
    private static partial Regex Positioned();
}
