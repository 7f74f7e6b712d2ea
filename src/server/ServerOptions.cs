using System.Text.Json;

namespace GlowTrail.Server;

/// <summary>
/// What the server needs to know: the game it serves, the cipher's password and salt (shared with
/// the game through settings.json), where it keeps its store, and how large a request may be.
/// </summary>
public sealed record ServerOptions
{
    public const string SettingsFileName = "settings.json";
    public const string DataVariable = "GLOWTRAIL_DATA";

    /// <summary>The largest request body taken: a backup of a late game is well under a megabyte.</summary>
    public const int DefaultMaxBodyBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Bodies read and handled at once; the others wait their turn unread. Each costs at most its
    /// buffer and the few copies of it that deciphering and parsing make, so this bounds the memory
    /// that requests take, however many arrive together.
    /// </summary>
    public const int DefaultBodiesInFlight = 4;

    /// <summary>Connections held at once; each holds at most <see cref="ConnectionBufferBytes"/> of unread input.</summary>
    public const int DefaultMaxConnections = 256;

    /// <summary>Input that one connection may have buffered before the server reads it.</summary>
    public const int ConnectionBufferBytes = 64 * 1024;

    /// <summary>How long a whole body may take to arrive, and a request may wait for its turn.</summary>
    public static readonly TimeSpan DefaultBodyTime = TimeSpan.FromSeconds(30);

    public required string GameId { get; init; }
    public required string CipherPassword { get; init; }
    public required string CipherSalt { get; init; }

    /// <summary>The folder of the store and of the editable coupon and mailbox file.</summary>
    public required string DataFolder { get; init; }

    public int MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;

    public int BodiesInFlight { get; init; } = DefaultBodiesInFlight;

    public int MaxConnections { get; init; } = DefaultMaxConnections;

    public TimeSpan BodyTime { get; init; } = DefaultBodyTime;

    /// <summary>The server's clock; tests turn it by hand.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Reads the game id and cipher settings from a settings.json text; the store goes into
    /// "server" under <paramref name="dataFolder"/>.
    /// </summary>
    public static ServerOptions FromSettings(string settingsJson, string dataFolder)
    {
        using var doc = JsonDocument.Parse(settingsJson);
        var root = doc.RootElement;
        string Text(string name) =>
            root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String
                ? v.GetString()!
                : throw new FormatException($"The settings lack the text \"{name}\".");
        return new ServerOptions
        {
            GameId = Text("gameId"),
            CipherPassword = Text("cipherPassword"),
            CipherSalt = Text("cipherSalt"),
            DataFolder = Path.Combine(dataFolder, "server"),
        };
    }

    /// <summary>Where the server alone keeps its store: GLOWTRAIL_DATA, else the working folder.</summary>
    public static string DefaultDataFolder() =>
        Environment.GetEnvironmentVariable(DataVariable) is { Length: > 0 } folder ? Path.GetFullPath(folder) : Directory.GetCurrentDirectory();
}
