using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Turns the content folder into packaged resources. A tree whose files, settings and packer are
/// unchanged since the last good run is not packaged again; otherwise every step runs, the slow
/// ones reusing cached results, every mistake is collected, and the result is read back through
/// the engine's loaders before it replaces the previous one.
/// </summary>
public static class Packer
{
    /// <summary>The hash of the inputs of the last good run, kept in the packaged folder.</summary>
    public const string StampFile = ".stamp";

    /// <summary>Files in the content folder that are notes for people, not sources.</summary>
    private static readonly string[] s_notes = [".md", ".txt"];

    public static PackResult Run(PackOptions options)
    {
        var content = Path.GetFullPath(options.ContentDir);
        var outDir = Path.GetFullPath(options.OutDir);
        Directory.CreateDirectory(Path.GetDirectoryName(outDir)!);
        using var hold = OutputLock.Take(outDir);
        var files = Gather(content);
        var toolVersion = ToolVersion();
        var inputs = InputsHash(files, toolVersion, options.Salt);
        var stamp = Path.Combine(outDir, StampFile);
        if (!options.Force && File.Exists(stamp) && File.ReadAllText(stamp) == inputs)
        {
            Install(outDir, options);
            return new PackResult(true, [], 0, 0, 0);
        }

        var temp = $"{outDir}.new";
        if (Directory.Exists(temp))
            Directory.Delete(temp, recursive: true);
        Directory.CreateDirectory(temp);
        var context = new PackContext(content, temp, new BuildCache(options.CacheDir), toolVersion);
        RunSteps(files, options, context);
        if (context.Problems.Count > 0)
        {
            Directory.Delete(temp, recursive: true);
            return new PackResult(false, context.Problems.All, context.Made, context.FromCache, 0);
        }
        var entries = context.Entries.OrderBy(e => e.Path, StringComparer.Ordinal).ToList();
        context.WriteText(ResourceFolder.IndexFileName, new ResourceIndex(ResourceIndex.CurrentFormat, entries).ToJson());

        if (Directory.Exists(outDir))
            Directory.Delete(outDir, recursive: true);
        Directory.Move(temp, outDir);
        ReadBack.Check(outDir, entries, options.OpenTable, context.Problems);
        if (context.Problems.Count > 0)
            return new PackResult(false, context.Problems.All, context.Made, context.FromCache, entries.Count);
        File.WriteAllText(stamp, inputs);
        Install(outDir, options);
        return new PackResult(false, [], context.Made, context.FromCache, entries.Count);
    }

    /// <summary>Sorts the sources by folder and runs each step; skeletons after the pictures they name, portraits after both.</summary>
    private static void RunSteps(IReadOnlyList<ContentFile> files, PackOptions options, PackContext context)
    {
        List<ContentFile> art = [], audio = [], skeletons = [], terms = [], tables = [];
        foreach (var file in files)
        {
            var folder = file.RelativePath.Split('/')[0];
            var extension = Path.GetExtension(file.RelativePath);
            var list = folder switch
            {
                ArtStep.Folder when extension == ArtStep.Extension => art,
                AudioStep.Folder when extension == AudioStep.Extension => audio,
                SkeletonStep.Folder when extension == SkeletonStep.Extension => skeletons,
                TermsStep.Folder when extension == TermsStep.Extension => terms,
                TableStep.Folder when extension == TableStep.Extension => tables,
                _ => null,
            };
            if (list != null)
                list.Add(file);
            else
                context.Problems.Add(file.RelativePath, 1, 1,
                    "The packer does not know this file: pictures are art/**.svg, sounds audio/**.synth, terms terms/*.tsv, tables tables/*.tsv, skeletons skeletons/**.json.");
        }
        TableStep.Run(tables, options.SealTable, context);
        TermsStep.Run(terms, context);
        ArtStep.Run(art, context);
        AudioStep.Run(audio, context);
        SkeletonStep.Run(skeletons, context);
        PortraitStep.Run(context);
        foreach (var raster in context.Rasters.Values)
            raster.Dispose();
        context.Rasters.Clear();
    }

    private static void Install(string outDir, PackOptions options)
    {
        foreach (var dir in options.InstallDirs)
            Installer.Mirror(outDir, Path.GetFullPath(dir));
    }

    private static List<ContentFile> Gather(string content)
    {
        if (!Directory.Exists(content))
            return [];
        return [.. Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories)
            .Select(f => new ContentFile(f, Path.GetRelativePath(content, f).Replace('\\', '/')))
            .Where(f => !f.RelativePath.Split('/').Any(part => part.StartsWith('.')))
            .Where(f => !s_notes.Contains(Path.GetExtension(f.RelativePath)))
            .OrderBy(f => f.RelativePath, StringComparer.Ordinal)];
    }

    private static string InputsHash(IReadOnlyList<ContentFile> files, string toolVersion, string salt)
    {
        var parts = new List<string> { toolVersion, salt };
        foreach (var file in files)
        {
            parts.Add(file.RelativePath);
            parts.Add(BuildCache.Hash(File.ReadAllBytes(file.FullPath)));
        }
        return BuildCache.Hash([.. parts]);
    }

    /// <summary>The build identities of the packer, the engine and the game whose tables it checks: a new one makes everything again.</summary>
    private static string ToolVersion() =>
        $"{typeof(Packer).Assembly.ManifestModule.ModuleVersionId}/{typeof(ResourceIndex).Assembly.ManifestModule.ModuleVersionId}/{typeof(JSONObject).Assembly.ManifestModule.ModuleVersionId}";
}
