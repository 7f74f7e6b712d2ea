using System.Text;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests;

/// <summary>The real tables of content/tables, packaged in memory the way the build packages them.</summary>
public static class PackagedTables
{
    public static void AddAll()
    {
        foreach (var file in Directory.EnumerateFiles(Folder, "*.tsv"))
        {
            var tsv = File.ReadAllText(file);
            var packaged = Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(tsv), Aes.Type.Simple));
            PackagedResources.AddText("Table/" + Path.GetFileNameWithoutExtension(file), packaged);
        }
    }

    /// <summary>The source folder of the tables, found upwards from the test's output.</summary>
    public static string Folder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var tables = Path.Combine(dir.FullName, "content", "tables");
                if (Directory.Exists(tables))
                    return tables;
            }
            throw new DirectoryNotFoundException("content/tables was not found above the test output.");
        }
    }
}
