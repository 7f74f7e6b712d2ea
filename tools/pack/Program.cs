/*
 * Main turns the arguments into PackOptions, lets Packer.Run do the work, and maps the result to
 * an exit code: 2 for an unknown argument or a missing folder, 1 for mistakes, 0 otherwise.
 * Mistakes and usage go to standard error, the summary to standard output.
 */
namespace GlowTrail.Tools.Pack;

/// <summary>
/// pack --content DIR --out DIR [--cache DIR] [--settings FILE] [--install DIR]... [--force]
/// Prints every mistake as "file(line,column): error PACK: message" and exits with 1 if there was any.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? content = null, outDir = null, cache = null, settings = null;
        var install = new List<string>();
        var force = false;
        for (var i = 0; i < args.Length; i++)
        {
            // Advances the loop's own i, so the value is not read again as an option; throws when
            // the option comes last.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--content": content = Next(); break;
                case "--out": outDir = Next(); break;
                case "--cache": cache = Next(); break;
                case "--settings": settings = Next(); break;
                case "--install": install.Add(Next()); break;
                case "--force": force = true; break;
                default:
                    Console.Error.WriteLine($"pack: unknown argument {args[i]}");
                    return 2;
            }
        }
        if (content == null || outDir == null)
        {
            Console.Error.WriteLine("usage: pack --content DIR --out DIR [--cache DIR] [--settings FILE] [--install DIR]... [--force]");
            return 2;
        }
        // The default cache lies beside the output folder, because Packer deletes that folder when
        // it replaces it: "build/res" gives "build/pack-cache".
        var options = new PackOptions(content, outDir, cache ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(outDir))!, "pack-cache"))
        {
            InstallDirs = install,
            Force = force,
        };
        // Without settings, SealTable and OpenTable stay null.
        if (settings != null)
            options = TableCipher.From(settings, options);
        var started = DateTime.UtcNow;
        var result = Packer.Run(options);
        // The "is var" pattern always matches and only names the joined path. A problem about a
        // packaged file, such as the index, keeps its relative name when no such source exists.
        foreach (var problem in result.Problems)
            Console.Error.WriteLine(Path.Combine(content, problem.File) is var full && File.Exists(full) ? problem with { File = full } : problem);
        if (!result.Succeeded)
        {
            Console.Error.WriteLine($"pack: {result.Problems.Count} mistake(s); nothing was packaged.");
            return 1;
        }
        if (!result.UpToDate)
            Console.WriteLine($"pack: {result.Resources} resources, {result.Made} made, {result.FromCache} from the cache, in {(DateTime.UtcNow - started).TotalSeconds:0.0} s.");
        return 0;
    }
}
