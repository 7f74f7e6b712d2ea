/*
 * Rasterises the SVG pictures, groups them by first-level folder and hands the groups to
 * SheetBuilder, which writes the page images. Run goes through the files once, reporting mistakes
 * and moving on, and writes sheets only if the shared problem list is still empty afterwards.
 * Raster supplies the pixels, from the build cache or from SvgPicture. Names and bitmaps are also
 * left in the context, where PortraitStep reads them, so this step has to run before that one.
 */
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Turns content/art/**.svg into sheets: one sheet for each folder under art (its first level),
/// each picture named by its path under art without ".svg" ("ui/new_bt_yellow") and answering to
/// its name alone as well ("new_bt_yellow"), which must therefore be unique.
/// </summary>
public static class ArtStep
{
    public const string Folder = "art";
    public const string Extension = ".svg";

    /// <summary>The sheet of pictures that lie directly in the art folder.</summary>
    public const string LooseSheet = "main";

    public static void Run(IReadOnlyList<ContentFile> files, PackContext context)
    {
        // Sorting by ordinal name makes the order of the sheets independent of the order of the
        // files and of the machine's culture.
        var bySheet = new SortedDictionary<string, List<SheetBuilder.Item>>(StringComparer.Ordinal);
        // Remembers the first accepted file of a sheet, as the source its resource entry is
        // registered under.
        var firstOf = new Dictionary<string, ContentFile>(StringComparer.Ordinal);
        var byShortName = new Dictionary<string, ContentFile>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = file.NameIn(Folder);
            var shortName = name[(name.LastIndexOf('/') + 1)..];
            if (byShortName.TryGetValue(shortName, out var other))
            {
                context.Problems.Add(file.RelativePath, 1, 1,
                    $"Another picture is named \"{shortName}\" too ({other.RelativePath}); pictures answer to their name alone, so names are unique.");
                continue;
            }
            // The name is claimed before the file is read, so a clash is reported even when the
            // first picture turns out to be unusable.
            byShortName[shortName] = file;
            var text = context.ReadText(file);
            if (text == null)
                continue;
            var picture = SvgPicture.Read(file.RelativePath, text, context.Problems);
            if (picture == null)
                continue;
            // Padding lies on both sides, so 2048 - 2 * 2 leaves 2044 pixels, or 1022 units at
            // scale 2. ShelfPacker throws on anything larger; checking here turns that into a
            // reported mistake.
            const int largest = ShelfPacker.MaxPageSize - 2 * ShelfPacker.Padding;
            if (picture.PixelWidth > largest || picture.PixelHeight > largest)
            {
                context.Problems.Add(file.RelativePath, 1, 1,
                    $"The picture is {picture.Width:0.##}×{picture.Height:0.##} units; a sheet holds at most {largest / SvgPicture.Scale:0.##} units a side.");
                continue;
            }
            var bitmap = Raster(file, picture, context);
            if (bitmap == null)
                continue;
            // "ui/new_bt_yellow" goes to sheet "ui" and so does "ui/a/b"; "logo" has no slash and
            // goes to "main".
            var slash = name.IndexOf('/');
            var sheet = slash > 0 ? name[..slash] : LooseSheet;
            if (!bySheet.TryGetValue(sheet, out var items))
            {
                bySheet[sheet] = items = [];
                firstOf[sheet] = file;
            }
            items.Add(new SheetBuilder.Item(name, bitmap, picture.Border));
            context.Pictures.Add(name);
            context.Rasters[name] = bitmap;
        }
        // The list is shared, so mistakes from earlier steps stop the sheets as well.
        if (context.Problems.Count > 0)
            return;
        foreach (var (sheet, items) in bySheet)
        {
            var atlas = SheetBuilder.Build(sheet, items, context.OutDir);
            var atlasFile = $"sheets/{sheet}.json";
            context.WriteText(atlasFile, atlas.ToJson());
            context.Add(new ResourceEntry($"sheets/{sheet}", ResourceKind.Sheet, atlasFile), firstOf[sheet]);
        }
    }

    private static SKBitmap? Raster(ContentFile file, SvgPicture picture, PackContext context)
    {
        // The key covers what the pixels depend on: tool version, scale and source text. The path
        // is left out, so a renamed picture still finds its raster.
        var key = BuildCache.Hash(context.ToolVersion, "svg", SvgPicture.Scale.ToString(System.Globalization.CultureInfo.InvariantCulture), picture.Text);
        // An entry that does not decode to a bitmap counts as a miss, and the picture is drawn
        // again.
        if (context.Cache.Get(Folder, key) is { } png && SKBitmap.Decode(png) is { } cached)
        {
            context.FromCache++;
            return cached;
        }
        var bitmap = picture.Rasterise(file.RelativePath, context.Problems);
        if (bitmap == null)
            return null;
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            context.Cache.Put(Folder, key, data.ToArray());
        context.Made++;
        return bitmap;
    }
}
