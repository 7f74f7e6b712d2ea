using System.Text;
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
        List<(ContentFile, string)> tables = [];
        foreach (var file in files)
        {
            if (seal == null)
            {
                context.Problems.Add(file.RelativePath, 1, 1, "Tables cannot be packaged: this packer has no cipher to seal them with.");
                continue;
            }
            if (context.ReadText(file) is not { } text || Pack(file, text, seal, context.Problems) is not { } packed)
                continue;
            tables.Add((file, text));
            var name = file.NameIn(Folder);
            var output = $"tables/{name}.txt";
            context.WriteText(output, packed);
            context.Add(new ResourceEntry(PathPrefix + name, ResourceKind.Text, output), file);
        }
        context.Rows = Tables.TableContent.Check(tables, context.Problems);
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
        Tables.TableCells.Check(lines, file.RelativePath, problems);
        if (problems.AnySince(before))
            return null;
        return Convert.ToBase64String(seal(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF'))));
    }
}
