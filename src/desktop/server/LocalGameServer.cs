using GlowTrail.Engine;
using GlowTrail.Server;
using Microsoft.AspNetCore.Builder;

namespace GlowTrail.Desktop;

/// <summary>
/// The game server run inside the game when the settings name none: it starts on a free loopback
/// port beside the title, without holding it up, keeps its store in the data folder and hands the
/// game its address once it listens. Until then a request fails as any unreachable server does.
/// </summary>
public sealed class LocalGameServer : IDisposable
{
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(2);

    private readonly Task<(WebApplication App, string Address)> _starting;

    private LocalGameServer(ServerOptions options, Action<string> onListening)
    {
        _starting = Task.Run(async () =>
        {
            var started = await GameServer.StartAsync(options).ConfigureAwait(false);
            onListening(started.Address);
            Logger.Info($"The built-in game server listens on {started.Address}.");
            return started;
        });
        _starting.ContinueWith(t => Logger.Error($"The built-in game server did not start: {t.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    /// <summary>Starts the server when <paramref name="settings"/> name no address; null otherwise.</summary>
    public static LocalGameServer? StartWhenNoAddress(BuildSettings settings, string dataFolder, Action<string> onListening)
    {
        if (settings.Text(SettingsFile.ServerAddress).Length > 0)
            return null;
        var options = new ServerOptions
        {
            GameId = settings.Text("gameId"),
            CipherPassword = settings.Text("cipherPassword"),
            CipherSalt = settings.Text("cipherSalt"),
            DataFolder = Path.Combine(dataFolder, "server"),
        };
        return new LocalGameServer(options, onListening);
    }

    public void Dispose()
    {
        try
        {
            if (!_starting.Wait(StopWait) || _starting.IsFaulted)
                return;
            var app = _starting.Result.App;
            app.StopAsync().Wait(StopWait);
            ((IDisposable)app).Dispose();
        }
        catch (AggregateException e)
        {
            Logger.Warning($"The built-in game server did not stop cleanly: {e.GetBaseException().Message}");
        }
    }
}
