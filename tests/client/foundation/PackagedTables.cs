using GlowTrail.Tests.Support;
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
    public static string Folder => RepositoryFolder.Find("content/tables");
}
