using System.Text.Json;

namespace GlowTrail.Engine;

/// <summary>A sheet's index: its page pictures and where each named picture lies in them.</summary>
public sealed record SheetAtlas(IReadOnlyList<AtlasPage> Pages, IReadOnlyList<AtlasFrame> Frames)
{
    public static SheetAtlas Parse(string json) =>
        JsonSerializer.Deserialize<SheetAtlas>(json, ResourceIndex.Json) ?? throw new JsonException("The atlas is null.");

    public string ToJson() => JsonSerializer.Serialize(this, ResourceIndex.Json);
}

/// <summary>One PNG of a sheet, by its file relative to the resource folder, and its size in pixels.</summary>
public sealed record AtlasPage(string Image, int Width, int Height);

/// <summary>
/// One picture: its page, its pixel rectangle there, its pixels per interface unit and its
/// nine-slice border in interface units.
/// </summary>
public sealed record AtlasFrame(string Name, int Page, int X, int Y, int Width, int Height, float Scale, Thickness Border);
