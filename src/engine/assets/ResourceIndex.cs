using System.Text.Json;
using System.Text.Json.Serialization;

namespace GlowTrail.Engine;

/// <summary>The list of every packaged resource, written by the packer as "index.json".</summary>
public sealed record ResourceIndex(int Format, IReadOnlyList<ResourceEntry> Resources)
{
    /// <summary>Raised when the layout of packaged resources changes; an index of another format is refused.</summary>
    public const int CurrentFormat = 1;

    public static readonly ResourceIndex Empty = new(CurrentFormat, []);

    internal static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static ResourceIndex Parse(string json)
    {
        var index = JsonSerializer.Deserialize<ResourceIndex>(json, Json) ?? throw new JsonException("The index is null.");
        if (index.Format != CurrentFormat)
            throw new JsonException($"The index is of format {index.Format}; this build reads format {CurrentFormat}.");
        return index;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
