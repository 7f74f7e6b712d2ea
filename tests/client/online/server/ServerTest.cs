using System.Threading.Channels;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using GlowTrail.Server;
using Microsoft.AspNetCore.Builder;
using Quorval;

namespace GlowTrail.Client.Tests.Online.Server;

/// <summary>
/// The game against the real game server on a loopback port: a loaded save, a signed-in player,
/// the game's own windows, and the HTTP client's results handed to the main loop when the test
/// pumps them. Each pump waits for the worker that carries a request, never for a length of time.
/// </summary>
public abstract class ServerTest : KitTest, IAsyncLifetime
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(20);

    private readonly Channel<Action> _delivered = Channel.CreateUnbounded<Action>();
    private WebApplication? _server;

    protected ServerTest()
    {
        Platform.OS = OS;
        Platform.GameService = Game;
        Game.Report(GameServiceStatus.Authenticated);
        Web = new WebClient(action => _delivered.Writer.TryWrite(action));
        Platform.Web = Web;
        Timef.Clock = Host.Clock;
        QVRecord.Init();
        Assert.True(QVRecord.LoadData());
    }

    protected WebClient Web { get; }

    protected FakeGameService Game { get; } = new();

    protected TestOperatingSystem OS { get; } = new() { IsNetworkReachable = true };

    protected string Folder { get; } = Directory.CreateTempSubdirectory("glowtrail-cloud-").FullName;

    public async Task InitializeAsync()
    {
        var settings = GameSettings.Current;
        var options = new ServerOptions
        {
            GameId = Config.GAME_NAME,
            CipherPassword = settings.CipherPassword,
            CipherSalt = settings.CipherSalt,
            DataFolder = Folder,
        };
        (_server, var address) = await GameServer.StartAsync(options);
        Config.BASE_URL = address;
    }

    /// <summary>Stops the server, so that the next request finds no one listening.</summary>
    protected async Task StopServer()
    {
        await _server!.StopAsync();
        await _server.DisposeAsync();
        _server = null;
    }

    /// <summary>Runs frames, handing over each result as its worker delivers it, until <paramref name="done"/> holds.</summary>
    protected async Task PumpUntil(Func<bool> done)
    {
        Host.Frame();
        while (!done())
        {
            var action = await _delivered.Reader.ReadAsync().AsTask().WaitAsync(s_bound);
            Host.Scene.Post(action);
            Host.Frame();
        }
        Host.Frame();
    }

    public async Task DisposeAsync()
    {
        if (_server != null)
            await StopServer();
        Web.Dispose();
        OS.Dispose();
    }
}
