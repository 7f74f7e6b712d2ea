/*
 * Mirror works in two passes: the first copies each source file that is absent or different and
 * notes its relative path, the second deletes target files whose path was not noted. The marker is
 * written after both, so a run that throws midway leaves an earlier marker's time unchanged.
 */
namespace GlowTrail.Tools.Pack;

/// <summary>Mirrors the packaged folder into an executable's "resources": copies what differs, removes what is gone.</summary>
public static class Installer
{
    /// <summary>Written last into each copy; the build compares its time with the sources'.</summary>
    public const string Marker = ".installed";

    public static void Mirror(string from, string to)
    {
        Directory.CreateDirectory(to);
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, source);
            wanted.Add(relative);
            var target = Path.Combine(to, relative);
            if (File.Exists(target) && Same(source, target))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target, overwrite: true);
        }
        // ToArray finishes the listing before the first delete, so deleting cannot disturb the
        // enumeration.
        foreach (var target in Directory.EnumerateFiles(to, "*", SearchOption.AllDirectories).ToArray())
        {
            var relative = Path.GetRelativePath(to, target);
            // The marker is spared by name, since the source need not contain it.
            if (relative != Marker && !wanted.Contains(relative))
                File.Delete(target);
        }
        File.WriteAllText(Path.Combine(to, Marker), DateTime.UtcNow.ToString("O"));
    }

    /// <summary>
    /// Lengths are compared first, so files of different sizes are never read.
    /// </summary>
    private static bool Same(string a, string b)
    {
        var fa = new FileInfo(a);
        var fb = new FileInfo(b);
        return fa.Length == fb.Length && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
    }
}
