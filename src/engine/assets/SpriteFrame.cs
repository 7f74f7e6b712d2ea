using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// One named picture inside a sheet. Pictures are rasterised at <see cref="Scale"/> pixels per
/// interface unit (2: twice their drawn size), so <see cref="Size"/> is in interface units.
/// </summary>
public sealed class SpriteFrame
{
    private readonly SKImage? _sheet;
    private readonly SheetPage? _page;

    public SpriteFrame(string name, SKImage sheet, SKRectI pixels, float scale, Thickness border)
    {
        Name = name;
        _sheet = sheet;
        Pixels = pixels;
        Scale = scale;
        Border = border;
        Size = new(pixels.Width / scale, pixels.Height / scale);
    }

    /// <summary>A picture on a page that is decoded when first drawn; <paramref name="pixels"/> and <paramref name="scale"/> are the PNG's.</summary>
    public SpriteFrame(string name, SheetPage page, SKRectI pixels, float scale, Thickness border)
    {
        Name = name;
        _page = page;
        var f = page.Factor;
        // A halved page takes every picture's rectangle to the whole pixels that cover it.
        Pixels = f == 1 ? pixels : new SKRectI((int)MathF.Floor(pixels.Left * f), (int)MathF.Floor(pixels.Top * f),
            Math.Min(page.Width, (int)MathF.Ceiling(pixels.Right * f)), Math.Min(page.Height, (int)MathF.Ceiling(pixels.Bottom * f)));
        Scale = scale * f;
        Border = border;
        Size = new(pixels.Width / scale, pixels.Height / scale);
    }

    public string Name { get; }

    /// <summary>The sheet for drawing on the window; it may live on the window's graphics device.</summary>
    public SKImage Sheet => _sheet ?? _page!.Image;

    /// <summary>Starts decoding the picture's page in the background, ahead of its first drawing (<see cref="SheetPage.Prefetch"/>).</summary>
    public void Prefetch() => _page?.Prefetch();

    /// <summary>The picture's pixels copied into memory, for work other than drawing on the window; the caller owns the bitmap.</summary>
    public SKBitmap CopyPixels() => _page != null ? _page.CopyPixels(Pixels) : SheetPage.Copy(_sheet!, Pixels);

    /// <summary>Where the picture lies in the sheet, in pixels.</summary>
    public SKRectI Pixels { get; }

    /// <summary>Sheet pixels per interface unit.</summary>
    public float Scale { get; }

    /// <summary>The nine-slice border in interface units: the parts that do not stretch.</summary>
    public Thickness Border { get; }

    /// <summary>The picture's natural size in interface units.</summary>
    public System.Numerics.Vector2 Size { get; }
}
