/*
 * Packs bitmaps onto transparent pages, saves the pages as PNG files and describes them in an
 * atlas. Build asks ShelfPacker for positions, draws page by page, then records one frame per
 * item. Placements and items share their index, which ties a bitmap to its position throughout.
 * The bitmaps are only read here and remain the caller's to dispose.
 */
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Tools.Pack;

/// <summary>Composes the rasterised pictures of one sheet into its pages and its atlas.</summary>
public static class SheetBuilder
{
    /// <summary>One rasterised picture with its name and border.</summary>
    public sealed record Item(string Name, SKBitmap Pixels, Thickness Border);

    /// <summary>Writes the page PNGs into <paramref name="outDir"/> under "sheets/" and returns the atlas.</summary>
    public static SheetAtlas Build(string sheet, IReadOnlyList<Item> items, string outDir)
    {
        // The packer places the tallest first but returns placements in input order, so
        // placements[i] belongs to items[i].
        var placements = ShelfPacker.Pack([.. items.Select(i => (i.Pixels.Width, i.Pixels.Height))], out var pageSizes);
        var pages = new List<AtlasPage>();
        var frames = new List<AtlasFrame>();
        for (var p = 0; p < pageSizes.Count; p++)
        {
            var (w, h) = pageSizes[p];
            using var page = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(page))
            {
                canvas.Clear(SKColors.Transparent);
                // The whole list is scanned for each page, because the pictures of one page need
                // not be neighbours in it.
                for (var i = 0; i < items.Count; i++)
                    if (placements[i].Page == p)
                        Draw(canvas, items[i].Pixels, placements[i]);
            }
            // Page numbers start at 0, so sheet "ui" begins with "sheets/ui_0.png"; the atlas
            // stores this relative path, not the one on disk.
            var image = $"sheets/{sheet}_{p}.png";
            var file = Path.Combine(outDir, image);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var data = page.Encode(SKEncodedImageFormat.Png, 100))
                File.WriteAllBytes(file, data.ToArray());
            pages.Add(new AtlasPage(image, w, h));
        }
        // Frames follow the order of the items, not of the pages, and cover the picture without
        // its repeated edge.
        for (var i = 0; i < items.Count; i++)
        {
            var at = placements[i];
            frames.Add(new AtlasFrame(items[i].Name, at.Page, at.X, at.Y, items[i].Pixels.Width, items[i].Pixels.Height,
                SvgPicture.Scale, items[i].Border));
        }
        return new SheetAtlas(pages, frames);
    }

    /// <summary>Draws a picture and repeats its outermost pixels one pixel further out, so that scaled drawing samples its own edge.</summary>
    private static void Draw(SKCanvas canvas, SKBitmap pixels, SheetPlacement at)
    {
        // For a 10×6 picture at (2, 2), the top row is repeated at y = 1, the bottom row at y = 8,
        // the left column at x = 1 and the right column at x = 12. This needs at least one pixel
        // of padding; with two, a transparent pixel remains outside the repeated edge.
        int w = pixels.Width, h = pixels.Height, x = at.X, y = at.Y;
        // Nearest sampling copies pixel values unchanged; blending would alter the repeated edge.
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        using var image = SKImage.FromBitmap(pixels);
        void Copy(SKRect from, SKRect to) => canvas.DrawImage(image, from, to, sampling);
        canvas.DrawImage(image, x, y, sampling);
        Copy(SKRect.Create(0, 0, w, 1), SKRect.Create(x, y - 1, w, 1));
        Copy(SKRect.Create(0, h - 1, w, 1), SKRect.Create(x, y + h, w, 1));
        Copy(SKRect.Create(0, 0, 1, h), SKRect.Create(x - 1, y, 1, h));
        Copy(SKRect.Create(w - 1, 0, 1, h), SKRect.Create(x + w, y, 1, h));
        // The four corner pixels are copied on their own, since the rows and columns above leave
        // the diagonal neighbours empty.
        Copy(SKRect.Create(0, 0, 1, 1), SKRect.Create(x - 1, y - 1, 1, 1));
        Copy(SKRect.Create(w - 1, 0, 1, 1), SKRect.Create(x + w, y - 1, 1, 1));
        Copy(SKRect.Create(0, h - 1, 1, 1), SKRect.Create(x - 1, y + h, 1, 1));
        Copy(SKRect.Create(w - 1, h - 1, 1, 1), SKRect.Create(x + w, y + h, 1, 1));
    }
}
