namespace GlowTrail.Tools.Gallery;

/// <summary>
/// Pictures every window that has a template, in every language, with its samples' data:
/// <c>gallery DIR [--language CODE]... [--window TYPE]...</c> writes DIR/{language}/{type}[-{state}].png.
/// It fails on a missing term, picture, sound, skin or animation, on text that does not fit its box,
/// on something to press that is too small, on an error, and on a window without samples.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = GalleryOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine("usage: gallery DIR [--language KO|JA|EN|ZH_CN|ZH_TW|es_ES]... [--window TYPE]...");
            return 2;
        }
        var result = Gallery.Run(options);
        foreach (var problem in result.Problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine($"gallery: {result.Pictures} pictures in {options.Folder}, {result.Problems.Count} problem(s)");
        return result.Problems.Count == 0 ? 0 : 1;
    }
}
