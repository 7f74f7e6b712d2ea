/*
 * Check points the shared PackagedResources at the finished folder, tries each entry with the
 * loader for its kind, then compares picture totals. Packer calls it before writing the stamp, so
 * a problem added here leaves the folder unstamped and the next run packages again.
 */
using System.Text;
using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Loads every packaged resource through the engine's own loaders, so that what the packer wrote
/// is what the game can read. A failure names the resource; it is the packer's fault, not the source's.
/// </summary>
public static class ReadBack
{
    public static void Check(string folder, IReadOnlyList<ResourceEntry> entries, Func<byte[], byte[]>? openTable, Problems problems)
    {
        PackagedResources.Use(ResourceFolder.Open(folder));
        foreach (var entry in entries)
        {
            try
            {
                // Sheets pass here because their pictures are counted together after the loop; a
                // kind without a case counts as a failure.
                var ok = entry.Kind switch
                {
                    ResourceKind.Audio => PackagedResources.Clip(entry.Path) is { Frames: > 0 },
                    ResourceKind.Terms => PackagedResources.Terms(entry.Path) != null,
                    ResourceKind.Skeleton => PackagedResources.SkeletonSource(entry.Path) is { } rig && SkeletonStep.Parse(entry.File, rig, problems) != null,
                    ResourceKind.Text => PackagedResources.Text(entry.Path) is { } text && OpensAsTable(entry, text, openTable),
                    ResourceKind.Sheet => true,
                    _ => false,
                };
                if (!ok)
                    problems.Add(entry.File, 1, 1, $"The packaged \"{entry.Path}\" does not load back.");
            }
            catch (Exception e) when (e is ResourceException or FormatException or System.Security.Cryptography.CryptographicException)
            {
                problems.Add(entry.File, 1, 1, $"The packaged \"{entry.Path}\" does not load back: {e.Message}");
            }
        }
        var pictures = PackagedResources.LoadSprites();
        // Two sheets with 10 and 5 frames expect 15 loaded pictures.
        var expected = entries.Where(e => e.Kind == ResourceKind.Sheet)
            .Sum(e => SheetAtlas.Parse(File.ReadAllText(Path.Combine(folder, e.File))).Frames.Count);
        if (pictures != expected)
            problems.Add(ResourceFolder.IndexFileName, 1, 1, $"{expected} pictures were packaged and {pictures} load back.");
    }

    /// <summary>
    /// Text outside the table prefix passes as it is. A table must be Base64, and when openTable is
    /// given it must open to text that is not empty.
    /// </summary>
    private static bool OpensAsTable(ResourceEntry entry, string text, Func<byte[], byte[]>? openTable)
    {
        if (!entry.Path.StartsWith(TableStep.PathPrefix, StringComparison.Ordinal))
            return true;
        // Decoding comes before the null test, so malformed Base64 throws FormatException, which
        // Check reports, even without a cipher.
        var sealedBytes = Convert.FromBase64String(text);
        return openTable == null || Encoding.UTF8.GetString(openTable(sealedBytes)).Length > 0;
    }
}
