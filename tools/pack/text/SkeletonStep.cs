using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack;

/// <summary>Checks skeleton sources (content/skeletons/**) and packages them as "skeletons/{name}".</summary>
public static class SkeletonStep
{
    public const string Folder = "skeletons";

    public static void Run(IReadOnlyList<ContentFile> files, PackContext context)
    {
        foreach (var file in files)
        {
            var text = context.ReadText(file);
            if (text == null)
                continue;
            if (text.Trim().Length == 0)
            {
                context.Problems.Add(file.RelativePath, 1, 1, "The skeleton source is empty.");
                continue;
            }
            var name = file.NameIn(Folder);
            var output = $"skeletons/{name}{Path.GetExtension(file.RelativePath)}";
            context.WriteText(output, text.Replace("\r\n", "\n"));
            context.Add(new ResourceEntry($"{Folder}/{name}", ResourceKind.Skeleton, output));
        }
    }
}
