/*
 * Supplies the skeleton tests with a figure: its JSON description is read from a file beside the
 * test binaries, while its pictures are painted at run time and put in the shared SpriteLibrary.
 * AddPictures names each picture and passes a drawing callback to Add, which paints it on a fresh
 * transparent surface and registers the result. Most callbacks go through Oval or Round to Shape,
 * which gives a path its fill, shading and outline; thin lines and highlights are drawn straight
 * on the canvas. Loading the skeleton and adding the pictures are separate calls, and neither
 * triggers the other.
 */
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

/// <summary>
/// The big-headed test figure of rig.json and its pictures, drawn here in code at two pixels a
/// unit: flat colours with a warm dark outline, hair and outfits light so that palettes tint them.
/// </summary>
internal static class TestRig
{
    /// <summary>
    /// Serves both as the path below the test output folder and as the name handed to
    /// SkeletonData.Parse.
    /// </summary>
    public const string File = "skeletons/rig.json";

    private static readonly SKColor s_outline = new(0x3b, 0x24, 0x1c);

    /// <summary>
    /// Reads the disk at each access. The File constant hides the System.IO class inside this type,
    /// so that class has to be named in full.
    /// </summary>
    public static string Source => System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, File));

    public static SkeletonData Load() => SkeletonData.Parse(Source, File);

    /// <summary>Adds the rig's pictures to the sprite library.</summary>
    public static void AddPictures()
    {
        var skin = new SKColor(0xf6, 0xd2, 0xb4);
        Add("rig/face", 66, 60, (c, w, h) => Oval(c, 2, 2, w - 4, h - 4, skin));
        Add("rig/eyes_open", 40, 14, (c, w, h) =>
        {
            // The eyes cover x 2 to 14 and 26 to 38 of the 40 units. Both shines sit one unit
            // right of their eye's middle, at 9 and 33, so the two eyes look the same way.
            Oval(c, 2, 1, 12, h - 2, s_outline);
            Oval(c, w - 14, 1, 12, h - 2, s_outline);
            using var shine = Fill(SKColors.White);
            c.DrawCircle(9, 4, 2.4f, shine);
            c.DrawCircle(w - 7, 4, 2.4f, shine);
        });
        Add("rig/eyes_closed", 40, 14, (c, w, h) =>
        {
            using var line = Stroke(s_outline, 2.5f);
            c.DrawLine(2, h / 2f, 14, h / 2f + 2, line);
            c.DrawLine(w - 14, h / 2f + 2, w - 2, h / 2f, line);
        });
        Add("rig/mouth_smile", 16, 8, (c, w, h) =>
        {
            using var line = Stroke(new SKColor(0x9a, 0x3a, 0x3a), 2.5f);
            using var path = new SKPathBuilder();
            path.MoveTo(2, 2);
            // The control point lies below the picture, but the curve goes only halfway to it:
            // with h = 8 it runs from y 2 down to 6 in the middle, so the 2.5-unit line still
            // fits.
            path.QuadTo(w / 2f, h + 2, w - 2, 2);
            using var done = path.Snapshot();
            c.DrawPath(done, line);
        });
        Add("rig/mouth_open", 14, 10, (c, w, h) => Oval(c, 2, 1, w - 4, h - 2, new SKColor(0x9a, 0x3a, 0x3a)));
        Add("rig/arm", 11, 28, (c, w, h) => Round(c, 1, 1, w - 2, h - 2, 5, skin));
        Add("rig/leg", 13, 34, (c, w, h) => Round(c, 1, 1, w - 2, h - 2, 5, new SKColor(0x5b, 0x8f, 0xc9)));
        Add("rig/bottom", 34, 14, (c, w, h) => Round(c, 1, 1, w - 2, h - 2, 6, new SKColor(0xf0, 0xf0, 0xf0)));
        Add("rig/shirt", 36, 34, (c, w, h) =>
        {
            Round(c, 1, 1, w - 2, h - 2, 10, new SKColor(0xee, 0x6e, 0x73));
            using var stripe = Fill(new SKColor(0xff, 0xf2, 0xcc));
            // Painted after Shape, so it lies over the shading. It runs from x 3 to w - 3, which
            // keeps it clear of the outline's inner edge at 2 and w - 2.
            c.DrawRect(3, h * 0.45f, w - 6, 4, stripe);
        });
        Add("rig/jacket", 38, 34, (c, w, h) =>
        {
            Round(c, 1, 1, w - 2, h - 2, 8, new SKColor(0x3f, 0x9e, 0x7e));
            using var line = Stroke(s_outline, 2);
            c.DrawLine(w / 2f, 3, w / 2f, h - 2, line);
        });
        Add("rig/hair_bob_back", 78, 70, (c, w, h) => Round(c, 2, 2, w - 4, h - 4, 30, new SKColor(0xe8, 0xe8, 0xe8)));
        Add("rig/hair_bob_front", 72, 34, (c, w, h) =>
        {
            using var path = new SKPathBuilder();
            path.MoveTo(3, h - 2);
            // The control point is above the picture, at y -20.4 for h = 34, yet the curve itself
            // peaks at about 5.8 and so is not cut off. The two lines after it form the uneven
            // lower edge of the fringe.
            path.QuadTo(w / 2f, -h * 0.6f, w - 3, h - 2);
            path.LineTo(w * 0.7f, h * 0.55f);
            path.LineTo(w * 0.3f, h * 0.7f);
            path.Close();
            Shape(c, path.Snapshot(), new SKColor(0xf0, 0xf0, 0xf0));
        });
        Add("rig/hair_spiky", 76, 40, (c, w, h) =>
        {
            using var path = new SKPathBuilder();
            path.MoveTo(3, h - 3);
            // Six spikes share the width less 3 units at either side. Spike 0 has its tip at x
            // 8.8, y 3 and its valley at x 14.7, y 22; odd spikes are 6 units shorter. The last
            // valley lands on x = w - 3, right above the corner that follows.
            for (var i = 0; i < 6; i++)
            {
                path.LineTo(3 + (w - 6) * (i + 0.5f) / 6, 3 + (i % 2) * 6);
                path.LineTo(3 + (w - 6) * (i + 1f) / 6, h * 0.55f);
            }
            path.LineTo(w - 3, h - 3);
            path.Close();
            Shape(c, path.Snapshot(), new SKColor(0xf4, 0xf4, 0xf4));
        });
        Add("rig/mic", 10, 24, (c, w, h) =>
        {
            // The handle goes first because the head, from y 1 to 10, has to cover its upper end
            // at y 8.
            Round(c, 3, 8, w - 6, h - 9, 2, new SKColor(0x55, 0x55, 0x60));
            Oval(c, 1, 1, w - 2, 9, new SKColor(0xc8, 0xc8, 0xd0));
        });
    }

    /// <summary>
    /// Width and height are in units, and the callback draws in units too, since the canvas is
    /// already scaled. A 66 × 60 face thus becomes 132 × 120 pixels; the sprite gets its rectangle
    /// in pixels together with the scale that leads back to units.
    /// </summary>
    private static void Add(string name, int width, int height, Action<SKCanvas, float, float> draw)
    {
        const int scale = 2;
        using var surface = SKSurface.Create(new SKImageInfo(width * scale, height * scale, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        draw(surface.Canvas, width, height);
        SpriteLibrary.Add(new SpriteFrame(name, surface.Snapshot(), new SKRectI(0, 0, width * scale, height * scale), scale, Thickness.Zero));
    }

    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    private static void Oval(SKCanvas c, float x, float y, float w, float h, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(x, y, x + w, y + h));
        Shape(c, path.Snapshot(), color);
    }

    private static void Round(SKCanvas c, float x, float y, float w, float h, float r, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        Shape(c, path.Snapshot(), color);
    }

    /// <summary>Flat colour, one shade along the bottom, and the outline.</summary>
    private static void Shape(SKCanvas c, SKPath shape, SKColor color)
    {
        // Takes over the path and disposes it, so callers pass a fresh snapshot and must not use
        // it afterwards.
        using var path = shape;
        using var fill = Fill(color);
        c.DrawPath(path, fill);
        var b = path.Bounds;
        c.Save();
        // The shade is a plain rectangle over the lowest quarter of the bounds; the clip trims it
        // to the shape's curves.
        c.ClipPath(path, antialias: true);
        using var shade = Fill(new SKColor(0, 0, 0, 40));
        c.DrawRect(b.Left, b.Bottom - b.Height * 0.25f, b.Width, b.Height * 0.25f, shade);
        using var light = Fill(new SKColor(255, 255, 255, 70));
        c.DrawOval(new SKRect(b.Left + b.Width * 0.2f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.45f, b.Top + b.Height * 0.25f), light);
        // The clip must be gone before the outline is drawn. The line is 2 units wide and centred
        // on the edge, so the clip would cut away its outer half; that half is also why shapes are
        // inset by at least 1 unit from the picture's border.
        c.Restore();
        using var line = Stroke(s_outline, 2);
        c.DrawPath(path, line);
    }
}
