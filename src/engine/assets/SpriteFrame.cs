using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// One named picture inside a sheet. Pictures are rasterised at <see cref="Scale"/> pixels per
/// interface unit (2: twice their drawn size), so <see cref="Size"/> is in interface units.
/// </summary>
public sealed class SpriteFrame(string name, SKImage sheet, SKRectI pixels, float scale, Thickness border)
{
    public string Name { get; } = name;

    public SKImage Sheet { get; } = sheet;

    /// <summary>Where the picture lies in the sheet, in pixels.</summary>
    public SKRectI Pixels { get; } = pixels;

    /// <summary>Sheet pixels per interface unit.</summary>
    public float Scale { get; } = scale;

    /// <summary>The nine-slice border in interface units: the parts that do not stretch.</summary>
    public Thickness Border { get; } = border;

    /// <summary>The picture's natural size in interface units.</summary>
    public System.Numerics.Vector2 Size => new(Pixels.Width / Scale, Pixels.Height / Scale);
}
