using System.Text.Json;

namespace GlowTrail.Client;

/// <summary>
/// The build's settings, read from settings.json beside the program. The environment variables
/// GLOWTRAIL_SERVER and GLOWTRAIL_DEVELOPER_MENU override the server address and the developer menu.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";
    public const string ServerVariable = "GLOWTRAIL_SERVER";
    public const string DeveloperMenuVariable = "GLOWTRAIL_DEVELOPER_MENU";

    private static GameSettings? s_current;

    static GameSettings() => Engine.StaticState.Register(() => s_current = null);

    public string CipherPassword { get; init; } = "";
    public string CipherSalt { get; init; } = "";

    /// <summary>The game server's base address; empty to run the server inside the game.</summary>
    public string ServerAddress { get; init; } = "";
    public bool DeveloperMenu { get; init; }
    public string GameId { get; init; } = "";
    public string PartnerEndpoint { get; init; } = "";

    /// <summary>The ad partner's campaign key, five decimal digits.</summary>
    public string PartnerCampaignKey { get; init; } = "";
    public string SupportMail { get; init; } = "";
    public string StorePage { get; init; } = "";

    /// <summary>The ad units of the ads service: rewarded, interstitial and banner.</summary>
    public string RewardAdId { get; init; } = "";
    public string InterstitialAdId { get; init; } = "";
    public string BannerAdId { get; init; } = "";

    /// <summary>The settings in use: those set by the host, else the file beside the program.</summary>
    public static GameSettings Current
    {
        get => s_current ??= Load(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable);
        set => s_current = value;
    }

    public static GameSettings Load(string path, Func<string, string?> environment)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The build's settings are missing: {path}", path);
        return Parse(File.ReadAllText(path), environment);
    }

    /// <summary>Reads the settings text; unknown members are ignored, a missing one keeps its default.</summary>
    public static GameSettings Parse(string json, Func<string, string?> environment)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("The build's settings must be a JSON object.");
        string Text(string name) =>
            root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
        var settings = new GameSettings
        {
            CipherPassword = Text("cipherPassword"),
            CipherSalt = Text("cipherSalt"),
            ServerAddress = Text("serverAddress"),
            DeveloperMenu = root.TryGetProperty("developerMenu", out var dev) && dev.ValueKind == JsonValueKind.True,
            GameId = Text("gameId"),
            PartnerEndpoint = Text("partnerEndpoint"),
            PartnerCampaignKey = Text("partnerCampaignKey"),
            SupportMail = Text("supportMail"),
            StorePage = Text("storePage"),
            RewardAdId = Text("rewardAdId"),
            InterstitialAdId = Text("interstitialAdId"),
            BannerAdId = Text("bannerAdId"),
        };
        if (environment(ServerVariable) is { } server)
            settings = settings with { ServerAddress = server.Trim() };
        if (environment(DeveloperMenuVariable) is { } menu && !string.IsNullOrWhiteSpace(menu))
            settings = settings with { DeveloperMenu = IsOn(menu) };
        return settings;
    }

    private static bool IsOn(string value) =>
        value.Trim().ToLowerInvariant() is "1" or "true" or "yes" or "on";
}
