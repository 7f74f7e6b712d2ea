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

    /// <summary>
    /// Reads the file's text; anything wrong with it is a <see cref="FormatException"/> that names
    /// <paramref name="source"/> and the line, or the entry, where it is.
    /// </summary>
    public static Catalogue Parse(string json, string source)
    {
        JsonObject root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new FormatException($"{source}: it is not a JSON object.");
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } n ? $", line {n + 1}" : "";
            throw new FormatException($"{source}{line}: {FirstSentence(e.Message)}", e);
        }
        try
        {
            return Read(root, source);
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or ArgumentException)
        {
            throw new FormatException($"{source}: {e.Message}", e);
        }
    }

    private static Catalogue Read(JsonObject root, string source)
    {
        var coupons = new Dictionary<string, Coupon>(StringComparer.OrdinalIgnoreCase);
        var entry = 0;
        foreach (var node in List(root, "coupons", source))
        {
            var where = $"{source}, coupon {++entry}";
            var code = Text(node, "code", where);
            var coupon = new Coupon(code, Text(node, "rewardType", where), Int(node, "rewardID", where), Number(node, "rewardVal", where));
            if (!coupons.TryAdd(code, coupon))
                throw new FormatException($"{where}: the coupon \"{code}\" is listed twice.");
        }
        var messages = new List<Message>();
        entry = 0;
        foreach (var node in List(root, "messages", source))
        {
            var where = $"{source}, message {++entry}";
            if (node is not JsonObject message)
                throw new FormatException($"{where}: it is not a JSON object.");
            var id = Int(message, "id", where);
            if (messages.Any(m => m.Id == id))
                throw new FormatException($"{where}: the message {id} is listed twice.");
            messages.Add(new Message(id, (JsonObject)message.DeepClone()));
        }
        var versions = root["version"] switch
        {
            null => [],
            JsonObject v => v,
            _ => throw new FormatException($"{source}: \"version\" is not a JSON object."),
        };
        return new Catalogue { Coupons = coupons, Messages = messages, Versions = (JsonObject)versions.DeepClone() };
    }

    private static JsonArray List(JsonObject root, string name, string source) => root[name] switch
    {
        null => [],
        JsonArray list => list,
        _ => throw new FormatException($"{source}: \"{name}\" is not a list."),
    };

    private static readonly string[] s_positionTails = [" Path:", " LineNumber:"];

    /// <summary>The parser's own sentence, without the path and position that the message repeats.</summary>
    private static string FirstSentence(string message)
    {
        foreach (var tail in s_positionTails)
        {
            var cut = message.IndexOf(tail, StringComparison.Ordinal);
            if (cut > 0)
                message = message[..cut];
        }
        return message;
    }

    private static int Int(JsonNode? node, string name, string where)
    {
        var number = Number(node, name, where);
        return number is >= int.MinValue and <= int.MaxValue ? (int)number : throw new FormatException($"{where}: \"{name}\" is out of range.");
    }

    private static string Text(JsonNode? node, string name, string where) =>
        node is JsonObject entry && entry[name] is JsonValue v && v.TryGetValue<string>(out var text) && text.Length > 0
            ? text
            : throw new FormatException($"{where}: it lacks the text \"{name}\".");

    private static long Number(JsonNode? node, string name, string where) =>
        node is JsonObject entry && entry[name] is JsonValue v && v.TryGetValue<long>(out var number)
            ? number
            : throw new FormatException($"{where}: it lacks the whole number \"{name}\".");
}
