using GlowTrail.Tests.Support;
namespace GlowTrail.Tools.Pack.Tests.Tables;

/// <summary>The game's own tables in content/tables, found upwards from the test's output.</summary>
public static class RealTables
{
    public static string Folder => RepositoryFolder.Find("content/tables");

    /// <summary>A tree holding every real table, each as <paramref name="edit"/> turns its name and text.</summary>
    public static FixtureTree Tree(Func<string, string, string>? edit = null)
    {
        var tree = new FixtureTree();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.tsv"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var text = File.ReadAllText(file);
            tree.With($"tables/{name}.tsv", edit == null ? text : edit(name, text));
        }
        return tree;
    }
}
