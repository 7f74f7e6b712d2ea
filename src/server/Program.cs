namespace GlowTrail.Server;

/// <summary>
/// The game server alone: `dotnet run -c Release --project src/server -- --urls http://127.0.0.1:8080`.
/// It reads the game id and cipher settings from settings.json beside it and keeps its store in
/// "server" under GLOWTRAIL_DATA (else the working folder).
/// </summary>
public static class Program
{
    public const string DefaultUrls = "http://127.0.0.1:8080";

    /// <summary>The exit code when the settings or the coupon file cannot be read.</summary>
    public const int BadSetupExitCode = 2;

    public static int Main(string[] args)
    {
        var settings = Path.Combine(AppContext.BaseDirectory, ServerOptions.SettingsFileName);
        ServerOptions options;
        try
        {
            options = ServerOptions.FromSettings(File.ReadAllText(settings), ServerOptions.DefaultDataFolder());
        }
        catch (Exception e) when (e is IOException or FormatException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"The server's settings could not be read: {e.Message}");
            return BadSetupExitCode;
        }
        var urls = UrlsOf(args) ?? DefaultUrls;
        WebApplication app;
        try
        {
            app = GameServer.Build(options, urls, args);
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The server's coupons and messages could not be read: {e.Message}");
            return BadSetupExitCode;
        }
        Console.WriteLine($"Game server for \"{options.GameId}\" on {urls}, store in {options.DataFolder}");
        app.Run();
        return 0;
    }

    private static string? UrlsOf(string[] args)
    {
        for (var i = 0; i < args.Length - 1; i++)
            if (args[i] == "--urls")
                return args[i + 1];
        return null;
    }
}
