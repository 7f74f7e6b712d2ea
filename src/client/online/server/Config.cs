using GlowTrail.Client;

/// <summary>
/// The game server's address, the game's name on it and the paths of its seven requests. The
/// address comes from the build's settings, or from the host when it runs the server itself.
/// </summary>
public static class Config
{
    // Set from the thread that starts the built-in server, read on the main loop.
    private static volatile string? s_baseUrl;

    static Config() => GlowTrail.Engine.StaticState.Register(() => s_baseUrl = null);

    /// <summary>The server's base address, without a trailing "/".</summary>
    public static string BASE_URL
    {
        get => s_baseUrl ??= GameSettings.Current.ServerAddress.TrimEnd('/');
        set => s_baseUrl = value.TrimEnd('/');
    }

    public const string GAME_NAME = "glowTrail";
    public const string URL_DATA_BACKUP = "/user/dataBackup";
    public const string URL_DATA_LOAD = "/user/dataRestore";
    public const string URL_MESSAGE_GET = "/message/getMessage";
    public const string URL_MESSAGE_RECEIVE = "/message/receive";
    public const string URL_COUPON = "/user/coupon";
    public const string URL_VERSION = "/user/version";
    public const string URL_GET_CURRENTTIME = "/user/getCurrentTime";
}
