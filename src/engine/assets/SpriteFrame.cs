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

/// <summary>Left, bottom, right and top widths.</summary>
public readonly record struct Thickness(float Left, float Bottom, float Right, float Top)
{
    public static readonly Thickness Zero = default;

    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

/// <summary>Every packaged picture by name, filled by the resource loader at start.</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, SpriteFrame> s_frames = new(StringComparer.Ordinal);

    static SpriteLibrary() => StaticState.Register(s_frames.Clear);

    public static void Add(SpriteFrame frame) => s_frames[frame.Name] = frame;

    public static SpriteFrame? Find(string name) => s_frames.GetValueOrDefault(name);

    /// <summary>The named picture; a missing one is an error that names it.</summary>
    public static SpriteFrame Get(string name) =>
        s_frames.TryGetValue(name, out var f) ? f : throw new KeyNotFoundException($"No picture is named \"{name}\".");

    public static bool Contains(string name) => s_frames.ContainsKey(name);

    public static IEnumerable<string> Names => s_frames.Keys;
}
