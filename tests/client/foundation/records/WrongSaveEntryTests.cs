using System.Text;
using System.Text.Json.Nodes;
using GlowTrail.Driver;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

/// <summary>
/// Every entry of a late player's save, cut short, with a byte changed, or with one of its values
/// (at the top or one level down) replaced by a value of another kind: the load never throws, and
/// either reports the entry as damaged (so nothing is saved over it) or loads with every balance
/// at zero or more.
/// </summary>
public sealed class WrongSaveEntryTests : FoundationTest
{
    private readonly List<string> _errors = [];

    public WrongSaveEntryTests()
    {
        Logger.ErrorLogged += OnError;
        StartAgain();
        Assert.True(QVRecord.LoadData());
        LateSave.Apply();
        QVRecord.SaveData();
        Frame();
    }

    private void OnError(string message, Exception? e) => _errors.Add(message + (e == null ? "" : "\n" + e));

    protected override void TearDown() => Logger.ErrorLogged -= OnError;

    private static string Decode(string entry) => Encoding.UTF8.GetString(Convert.FromBase64String(entry));

    private static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>A value of another kind than <paramref name="value"/>.</summary>
    private static JsonNode? Other(JsonNode? value) => value switch
    {
        JsonObject => new JsonArray(1, 2),
        JsonArray => JsonValue.Create(5),
        JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.String => new JsonObject { ["x"] = 1 },
        JsonValue v when v.GetValueKind() is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => JsonValue.Create("yes"),
        JsonValue => JsonValue.Create("not a number"),
        _ => JsonValue.Create(-1),
    };

    /// <summary>Each way to damage one entry: its name and the damaged text.</summary>
    private static IEnumerable<(string How, string Text)> Damages(string entry)
    {
        yield return ("cut", entry[..(entry.Length / 2)]);
        yield return ("cut to nothing", "");
        var json = Decode(entry);
        foreach (var at in new[] { json.Length / 3, json.Length / 2, json.Length * 4 / 5 })
        {
            var bytes = Encoding.UTF8.GetBytes(json);
            bytes[at] ^= 0x21;
            yield return ($"byte {at} changed", Convert.ToBase64String(bytes));
        }
        if (JsonNode.Parse(json) is not JsonObject root)
            yield break;
        foreach (var (name, value) in root.ToList())
        {
            yield return ($"\"{name}\" of another kind", Replace(root, r => r[name] = Other(value)));
            var inner = value switch
            {
                JsonObject o => o,
                JsonArray { Count: > 0 } a when a[0] is JsonObject first => first,
                _ => null,
            };
            foreach (var (member, memberValue) in inner?.ToList() ?? [])
            {
                yield return ($"\"{name}\"/\"{member}\" of another kind", Replace(root, r =>
                {
                    var copy = r[name] is JsonObject o ? o : (JsonObject)((JsonArray)r[name]!)[0]!;
                    copy[member] = Other(memberValue);
                }));
            }
        }
    }

    private static string Replace(JsonObject root, Action<JsonObject> change)
    {
        var copy = (JsonObject)root.DeepClone();
        change(copy);
        return Encode(copy.ToJsonString());
    }

    [Fact]
    public void A_wrong_entry_is_loaded_soundly_or_reported_as_damage()
    {
        var saved = QVRecord.entityDatas.Select(r => r.key).Append(QVRecord.SnapshotKey).ToDictionary(k => k, k => Preferences.GetString(k, ""));
        var faults = new List<string>();
        var reported = 0;
        foreach (var (key, entry) in saved)
        {
            foreach (var (how, text) in Damages(entry))
            {
                StartAgain();
                Preferences.SetString(key, text);
                bool loaded;
                try
                {
                    loaded = QVRecord.LoadData();
                }
                catch (Exception e)
                {
                    faults.Add($"{key}, {how}: the load threw {e.GetType().Name}: {e.Message}");
                    continue;
                }
                if (!loaded)
                    reported++;
                if (!loaded && QVRecord.Damage?.Keys.Contains(key) != true)
                    faults.Add($"{key}, {how}: the load failed without naming the entry");
                if (loaded && QVWealth.Types.FirstOrDefault(t => QVRecord.wealth.GetWealth(t) < 0) is var negative && QVRecord.wealth.GetWealth(negative) < 0)
                    faults.Add($"{key}, {how}: loaded with {negative} at {QVRecord.wealth.GetWealth(negative)}");
                foreach (var error in _errors)
                    faults.Add($"{key}, {how}: an error was logged: {error}");
                _errors.Clear();
                Preferences.SetString(key, entry);
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(60)));
        // Most of these load (a record keeps or resets what it cannot read), but not all of them do.
        Assert.InRange(reported, 1, int.MaxValue);
    }
}
