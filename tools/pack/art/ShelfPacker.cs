namespace GlowTrail.Tools.Pack;

/// <summary>
/// Lays pictures out in rows ("shelves") on pages of at most <see cref="MaxPageSize"/> pixels a side,
/// tallest first, each with <see cref="Padding"/> pixels around it so that neighbours never bleed
/// into each other when a picture is drawn scaled.
/// </summary>
public static class ShelfPacker
{
    public const int MaxPageSize = 2048;

    /// <summary>Pixels kept free around every picture; the first of them repeats its edge.</summary>
    public const int Padding = 2;

    /// <summary>Places pictures of the given pixel sizes; the page sizes come out in <paramref name="pages"/>.</summary>
    public static SheetPlacement[] Pack(IReadOnlyList<(int Width, int Height)> sizes, out List<(int Width, int Height)> pages)
    {
        var placements = new SheetPlacement[sizes.Count];
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        pages = [];
        int page = -1, x = 0, y = 0, shelf = 0, usedWidth = 0;
        foreach (var i in order)
        {
            var w = sizes[i].Width + 2 * Padding;
            var h = sizes[i].Height + 2 * Padding;
            if (w > MaxPageSize || h > MaxPageSize)
                throw new ArgumentException($"A picture of {sizes[i].Width}×{sizes[i].Height} pixels does not fit on a page.");
            if (page >= 0 && x + w > MaxPageSize)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (page < 0 || y + h > MaxPageSize)
            {
                if (page >= 0)
                    pages[page] = (usedWidth, y + shelf);
                page++;
                pages.Add((0, 0));
                x = y = shelf = usedWidth = 0;
            }
            placements[i] = new SheetPlacement(page, x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
            usedWidth = Math.Max(usedWidth, x);
        }
        if (page >= 0)
            pages[page] = (usedWidth, y + shelf);
        return placements;
    }
}
