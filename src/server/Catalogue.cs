using System.Text.Json;
using System.Text.Json.Nodes;

namespace GlowTrail.Server;

/// <summary>
/// The coupons, mailbox messages and version texts that the server hands out, read from an
/// editable JSON file in the server's data folder. The first start copies the shipped file there
/// (it holds one welcome coupon), so an operator edits the copy and never the program.
/// </summary>
public sealed class Catalogue
{
    public const string FileName = "coupons.json";

    public required IReadOnlyDictionary<string, Coupon> Coupons { get; init; }
    public required IReadOnlyList<Message> Messages { get; init; }
    public required JsonObject Versions { get; init; }

    /// <summary>One coupon: its code (matched without regard to case) and the reward it grants once to each player.</summary>
    public sealed record Coupon(string Code, string RewardType, int RewardId, long RewardValue);

    /// <summary>One mailbox message, as the game reads it.</summary>
    public sealed record Message(int Id, JsonObject Json);

    /// <summary>Reads the file in <paramref name="folder"/>, first copying <paramref name="shipped"/> there when it is missing.</summary>
    public static Catalogue Load(string folder, string shipped)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            var temporary = path + ".new";
            File.Copy(shipped, temporary, overwrite: true);
            File.Move(temporary, path, overwrite: false);
        }
        return Parse(File.ReadAllText(path), path);
    }

    public static Catalogue Parse(string json, string source)
    {
        JsonObject root;
        try
        {
            root = JsonNode.Parse(json) as JsonObject ?? throw new FormatException("it is not a JSON object");
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: {e.Message}", e);
        }
        var coupons = new Dictionary<string, Coupon>(StringComparer.OrdinalIgnoreCase);
        foreach (var node in root["coupons"] as JsonArray ?? [])
        {
            var code = Text(node, "code", source);
            var coupon = new Coupon(code, Text(node, "rewardType", source), (int)Number(node, "rewardID", source), Number(node, "rewardVal", source));
            if (!coupons.TryAdd(code, coupon))
                throw new FormatException($"{source}: the coupon \"{code}\" is listed twice.");
        }
        var messages = new List<Message>();
        foreach (var node in root["messages"] as JsonArray ?? [])
        {
            var id = (int)Number(node, "id", source);
            if (messages.Any(m => m.Id == id))
                throw new FormatException($"{source}: the message {id} is listed twice.");
            messages.Add(new Message(id, (JsonObject)node!.DeepClone()));
        }
        var versions = root["version"] as JsonObject ?? [];
        return new Catalogue { Coupons = coupons, Messages = messages, Versions = (JsonObject)versions.DeepClone() };
    }

    private static string Text(JsonNode? node, string name, string source) =>
        node?[name] is JsonValue v && v.TryGetValue<string>(out var text) && text.Length > 0
            ? text
            : throw new FormatException($"{source}: an entry lacks the text \"{name}\".");

    private static long Number(JsonNode? node, string name, string source) =>
        node?[name] is JsonValue v && v.TryGetValue<long>(out var number)
            ? number
            : throw new FormatException($"{source}: an entry lacks the whole number \"{name}\".");
}
