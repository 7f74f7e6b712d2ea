using System.Threading.Channels;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI.Windows;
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

    /// <summary>The server's coupons and mailbox: the shipped welcome coupon and one message with gold.</summary>
    public const int MessageId = 42;

    public const long MessageGold = 777;

    private const string Catalogue = """
        {
          "coupons": [ { "code": "GLOWTRAIL-WELCOME", "rewardType": "cash", "rewardID": 0, "rewardVal": 50 } ],
          "messages": [ { "id": 42, "type": "gift", "text": ["선물", "A gift"], "sender": "Agency", "itemType": 0, "itemId": 0,
                          "itemValue": 777, "expireTime": "1/0/5/0" } ]
        }
        """;

    public async Task InitializeAsync()
    {
        await File.WriteAllTextAsync(Path.Combine(Folder, GlowTrail.Server.Catalogue.FileName), Catalogue);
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

    /// <summary>
    /// Runs frames, handing over each result as its worker delivers it, until <paramref name="done"/>
    /// holds; then lets the busy overlay finish hiding, since the game takes no input until it has.
    /// </summary>
    protected async Task PumpUntil(Func<bool> done)
    {
        Host.Frame();
        while (!done())
        {
            var action = await _delivered.Reader.ReadAsync().AsTask().WaitAsync(s_bound);
            Host.Scene.Post(action);
            Host.Frame();
        }
        Host.Advance(Loading.HideSeconds + 0.1);
    }

    public async Task DisposeAsync()
    {
        if (_server != null)
            await StopServer();
        Web.Dispose();
        OS.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
