using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Checks skeleton sources (content/skeletons/**.json) with the engine's own reader, and that every
/// picture they name is packaged; packages each as "skeletons/{name}", its path under skeletons
/// without the extension.
/// </summary>
public static class SkeletonStep
{
    public const string Folder = "skeletons";
    public const string Extension = ".json";

    public static void Run(IReadOnlyList<ContentFile> files, PackContext context)
    {
        foreach (var file in files)
        {
            var text = context.ReadText(file);
            if (text == null || Parse(file.RelativePath, text, context.Problems) is not { } rig)
                continue;
            var missing = rig.CheckPictures(context.Pictures.Contains, file.RelativePath);
            foreach (var error in missing)
                context.Problems.Add(file.RelativePath, error.Line, error.Column, error.Message);
            if (missing.Count > 0)
                continue;
            var name = file.NameIn(Folder);
            var output = $"skeletons/{name}{Extension}";
            context.WriteText(output, text.Replace("\r\n", "\n"));
            context.Add(new ResourceEntry($"{Folder}/{name}", ResourceKind.Skeleton, output), file);
            context.Rigs[$"{Folder}/{name}"] = rig;
        }
    }

    /// <summary>The rig, or null with its mistakes added.</summary>
    public static SkeletonData? Parse(string file, string text, Problems problems)
    {
        try
        {
            return SkeletonData.Parse(text, file);
        }
        catch (SkeletonFormatException e)
        {
            foreach (var error in e.Errors)
                problems.Add(file, error.Line, error.Column, error.Message);
            return null;
        }
    }
}
