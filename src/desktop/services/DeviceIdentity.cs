using System.Text.Json;
using System.Text.Json.Nodes;
using GlowTrail.Engine;

namespace GlowTrail.Desktop;

/// <summary>
/// The installation's identifiers, made at random on first start and kept in the data folder: a
/// device id (what a phone's unique identifier is to the game) and a local advertising id.
/// </summary>
public sealed record DeviceIdentity(string DeviceId, string AdvertisingId)
{
    public const string FileName = "device.json";

    public static DeviceIdentity LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (TryRead(path) is { } kept)
            return kept;
        var made = new DeviceIdentity(Guid.NewGuid().ToString("N"), Guid.NewGuid().ToString("D"));
        var json = new JsonObject { ["deviceId"] = made.DeviceId, ["advertisingId"] = made.AdvertisingId };
        // Written beside and moved over, so a crash never leaves half a file.
        var temporary = path + ".new";
        File.WriteAllText(temporary, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temporary, path, overwrite: true);
        return made;
    }

    private static DeviceIdentity? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var json = JsonNode.Parse(File.ReadAllText(path));
            var device = json?["deviceId"]?.GetValue<string>();
            var advertising = json?["advertisingId"]?.GetValue<string>();
            if (!string.IsNullOrWhiteSpace(device) && !string.IsNullOrWhiteSpace(advertising))
                return new DeviceIdentity(device, advertising);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException)
        {
            Logger.Warning($"The device identity in {path} could not be read ({e.Message}); a new one is made.");
            return null;
        }
        Logger.Warning($"The device identity in {path} is incomplete; a new one is made.");
        return null;
    }
}
