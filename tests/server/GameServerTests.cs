/*
 * Exercises the game server over real HTTP: backups, coupons, messages, version and time, then
 * refused requests, slow bodies and damaged catalogues. Most tests call Start for a ServerFixture,
 * post sealed parameters and inspect the opened reply; those that need a malformed body build the
 * bytes themselves and use PostRaw or a bare socket. The catalogue tests start no fixture and call
 * the loader or the program's Main directly. Folders used by a test gather in one list, which
 * Dispose deletes after the test has stopped its servers.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using GlowTrail.Cipher;

namespace GlowTrail.Server.Tests;

public sealed class GameServerTests : IDisposable
{
    /// <summary>
    /// The fixture leaves its store on disk when disposed, so the folders are remembered here.
    /// xUnit creates a new instance for each test, so the list holds one test's folders.
    /// </summary>
    private readonly List<string> _folders = [];

    public void Dispose()
    {
        foreach (var folder in _folders)
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// With no folder given the fixture makes a scratch one. A null catalogue writes no file, so
    /// whatever the folder already holds stays in use, as the restart test needs.
    /// </summary>
    private async Task<ServerFixture> Start(string? catalogue = Catalogue, string? folder = null, Func<ServerOptions, ServerOptions>? tune = null)
    {
        var server = await ServerFixture.StartAsync(catalogue, folder, tune);
        // A restart reuses the same folder. Listing it twice would make Dispose delete it twice,
        // and the second delete would throw because the directory is gone.
        if (!_folders.Contains(server.Folder))
            _folders.Add(server.Folder);
        return server;
    }

    /// <summary>
    /// Inside this class the constant hides the server's type of the same name, which is why the
    /// later tests write GlowTrail.Server.Catalogue in full. The coupon code, message id 7 and
    /// version below are asserted by the tests.
    /// </summary>
    private const string Catalogue = """
        {
          "coupons": [ { "code": "HELLO", "rewardType": "cash", "rewardID": 0, "rewardVal": 50 } ],
          "messages": [ { "id": 7, "type": "gift", "text": ["안녕", "Hello"], "sender": "Agency", "itemType": 0, "itemId": 0, "itemValue": 500, "expireTime": "1/0/0/0" } ],
          "version": { "androidNewVersion": "1.2.0" }
        }
        """;

    [Fact]
    public async Task A_backup_is_kept_per_player_and_a_restore_without_one_fails()
    {
        await using var server = await Start();
        var none = await server.Post(GameServer.RestorePath, ServerFixture.Params("ann"));
        Assert.False((bool)none["success"]!);

        var first = await server.Post(GameServer.BackupPath, ServerFixture.Params("ann", ("data", "QUFB")));
        var second = await server.Post(GameServer.BackupPath, ServerFixture.Params("ann", ("data", "QkJC")));
        Assert.True((bool)second["success"]!);
        // The reply's info goes from 1 to 2 over ann's two backups, and the restore below must
        // return the second one's data.
        Assert.Equal(1, (int)first["result"]!["info"]!);
        Assert.Equal(2, (int)second["result"]!["info"]!);

        var restored = await server.Post(GameServer.RestorePath, ServerFixture.Params("ann"));
        Assert.Equal("QkJC", (string)restored["result"]!["data"]!);
        var other = await server.Post(GameServer.RestorePath, ServerFixture.Params("bob"));
        Assert.False((bool)other["success"]!);
    }

    [Fact]
    public async Task A_backup_survives_a_restart_of_the_server()
    {
        string folder;
        // The inner block disposes the first server before the second opens the same folder; the
        // path is copied out because the fixture goes out of scope with the block.
        await using (var server = await Start())
        {
            folder = server.Folder;
            await server.Post(GameServer.BackupPath, ServerFixture.Params("ann", ("data", "QUFB")));
        }
        await using var again = await Start(null, folder);
        var restored = await again.Post(GameServer.RestorePath, ServerFixture.Params("ann"));
        Assert.Equal("QUFB", (string)restored["result"]!["data"]!);
    }

    [Fact]
    public async Task A_coupon_is_granted_once_to_each_player_even_when_asked_at_the_same_time()
    {
        await using var server = await Start();
        // WhenAll enumerates the query at once, so twelve requests are under way before any reply
        // is awaited. They send the code in lower case while the catalogue has HELLO, so matching
        // must ignore case.
        var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ =>
            server.Post(GameServer.CouponPath, ServerFixture.Params("ann", ("code", "hello")))));
        var granted = Assert.Single(replies, r => (bool)r["success"]!);
        // The comparison is by reference, so it leaves out just the one granted reply; the other
        // eleven must all carry the used code.
        Assert.All(replies.Where(r => r != granted), r => Assert.Equal(GameServer.CouponUsed, (int)r["code"]!));
        // The item travels as a string that itself holds JSON, so it needs a second parse.
        var item = JsonNode.Parse((string)granted["result"]!["item"]!)!;
        Assert.Equal("cash", (string)item["rewardType"]!);
        Assert.Equal(50, (long)item["rewardVal"]!);

        // The use is recorded per player: ann's grant must not stop bob from taking the same
        // coupon.
        var other = await server.Post(GameServer.CouponPath, ServerFixture.Params("bob", ("code", "HELLO")));
        Assert.True((bool)other["success"]!);
        var unknown = await server.Post(GameServer.CouponPath, ServerFixture.Params("bob", ("code", "NOPE")));
        Assert.Equal(GameServer.CouponUnknown, (int)unknown["code"]!);
    }

    [Fact]
    public async Task A_message_is_listed_until_it_is_received_once()
    {
        await using var server = await Start();
        var listed = await server.Post(GameServer.MessageGetPath, ServerFixture.Params("ann"));
        Assert.Equal(7, (int)listed["result"]!["messages"]![0]!["id"]!);

        var first = await server.Post(GameServer.MessageReceivePath, ServerFixture.Params("ann", ("messageId", 7)));
        var again = await server.Post(GameServer.MessageReceivePath, ServerFixture.Params("ann", ("messageId", 7)));
        // Id 8 is not in the catalogue, so an unknown message and a repeated one both come back as
        // unsuccessful replies with status 200, which Post requires.
        var unknown = await server.Post(GameServer.MessageReceivePath, ServerFixture.Params("ann", ("messageId", 8)));
        Assert.Equal([true, false, false], new[] { first, again, unknown }.Select(r => (bool)r["success"]!));
        var after = await server.Post(GameServer.MessageGetPath, ServerFixture.Params("ann"));
        Assert.Empty(after["result"]!["messages"]!.AsArray());
    }

    [Fact]
    public async Task The_version_and_the_time_are_answered()
    {
        await using var server = await Start();
        var version = await server.Post(GameServer.VersionPath, ServerFixture.Params("ann"));
        Assert.Equal("1.2.0", (string)version["result"]!["androidNewVersion"]!);
        var time = await server.Post(GameServer.CurrentTimePath, ServerFixture.Params("ann"));
        // The lower bound also fixes the unit: a Unix time in whole seconds is a thousand times
        // smaller than one in milliseconds and would fall below it.
        Assert.InRange((long)time["result"]!["timeStamp"]!, 1_700_000_000_000, long.MaxValue);
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below, except "too large", which takes
    /// the default arm. A new row therefore needs its own arm, or it would send the oversized body.
    /// </summary>
    public static TheoryData<string, int> Refusals => new()
    {
        { "not base64 at all!", 400 },
        { "wrong digest", 403 },
        { "another cipher", 403 },
        { "another game", 403 },
        { "no player", 400 },
        { "not an object", 400 },
        { "backup not base64", 400 },
        { "too large", 413 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_bad_request_gets_a_4xx_status_and_changes_nothing(string kind, int status)
    {
        await using var server = await Start();
        await server.Post(GameServer.BackupPath, ServerFixture.Params("ann", ("data", "QUFB")));
        var good = ServerFixture.Params("ann", ("data", "QkJC"));
        // Each body is wrong in one respect, so the status can be tied to that fault. The array,
        // for example, is sealed with the right cipher and fails only because it is not an object.
        byte[] body = kind switch
        {
            "not base64 at all!" => Encoding.ASCII.GetBytes(kind),
            "wrong digest" => Tamper(server.Seal(good)),
            "another cipher" => server.Seal(good, new ContainerCipher("fedcba9876543210", ServerFixture.Salt)),
            "another game" => server.Seal(new JsonObject { ["data"] = "QkJC", ["game"] = "otherGame", ["uid"] = "ann" }),
            "no player" => server.Seal(new JsonObject { ["data"] = "QkJC", ["game"] = ServerFixture.Game }),
            "not an object" => Encoding.ASCII.GetBytes(Convert.ToBase64String(server.Cipher.SealStamped("[1,2]"u8, 1))),
            "backup not base64" => server.Seal(ServerFixture.Params("ann", ("data", "%%%"))),
            _ => server.Seal(ServerFixture.Params("ann", ("data", new string('A', ServerOptions.DefaultMaxBodyBytes)))),
        };
        try
        {
            using var response = await server.PostRaw(GameServer.BackupPath, body);
            Assert.Equal((HttpStatusCode)status, response.StatusCode);
            var text = await response.Content.ReadAsStringAsync();
            Assert.DoesNotContain("127.0.0.1", text);
        }
        catch (HttpRequestException) when (status == 413)
        {
            // The server may answer and close before the client has sent the whole body.
        }

        // This runs for each row, even when the connection failed during the oversized upload. The
        // refused bodies carried other data for ann or none, so reading back QUFB shows that
        // nothing was overwritten.
        var kept = await server.Post(GameServer.RestorePath, ServerFixture.Params("ann"));
        Assert.Equal("QUFB", (string)kept["result"]!["data"]!);
    }

    [Fact]
    public async Task Only_the_seven_requests_are_served()
    {
        await using var server = await Start();
        // The body is properly sealed, so the 404 can come only from the path.
        using var response = await server.PostRaw("/user/delete", server.Seal(ServerFixture.Params("ann")));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    public static TheoryData<string> Unreadable => new() { "not UTF-8", "lone surrogate", "uid twice", "game twice" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task Sealed_parameters_that_cannot_be_read_are_a_clear_400_with_one_log_line(string kind)
    {
        await using var server = await Start();
        var plain = kind switch
        {
            "not UTF-8" => [.. "{\"code\":\"HELLO\",\"game\":\"glowTrail\",\"uid\":\"a"u8, 0xff, 0xfe, .. "\"}"u8],
            "lone surrogate" => "{\"code\":\"HELLO\",\"game\":\"glowTrail\",\"uid\":\"\\ud800\"}"u8.ToArray(),
            "uid twice" => "{\"code\":\"HELLO\",\"game\":\"glowTrail\",\"uid\":\"ann\",\"uid\":\"bob\"}"u8.ToArray(),
            _ => "{\"code\":\"HELLO\",\"game\":\"glowTrail\",\"game\":\"other\",\"uid\":\"ann\"}"u8.ToArray(),
        };
        // Sealing with the server's own cipher gets the bytes past decryption, so the refusal
        // comes from reading the parameters.
        var body = Encoding.ASCII.GetBytes(Convert.ToBase64String(server.Cipher.SealStamped(plain, 1)));
        using var response = await server.PostRaw(GameServer.CouponPath, body);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // LogLines keeps warnings and above and adds an entry for each line of a logged exception,
        // so a single entry means that no stack trace was logged.
        Assert.Single(server.Log.Lines);
        // Nothing was granted to either name.
        var ann = await server.Post(GameServer.CouponPath, ServerFixture.Params("ann", ("code", "HELLO")));
        Assert.True((bool)ann["success"]!);
    }

    public static TheoryData<string, int> Slow => new()
    {
        { "a byte at a time", 408 },
        { "shorter than its length", 408 },
        { "a bad chunk size", 400 },
    };

    [Theory]
    [MemberData(nameof(Slow))]
    public async Task A_slow_or_malformed_body_is_told_so_and_not_taken_for_a_large_one(string kind, int status)
    {
        // The body time is cut to one second. The trickle sends about five bytes in that time and
        // would need some 79 seconds for the 396 that are missing, so the server has to give up
        // first.
        await using var server = await Start(tune: o => o with { BodyTime = TimeSpan.FromSeconds(1) });
        var uri = new Uri(server.Address);
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(uri.Host, uri.Port);
        var stream = tcp.GetStream();
        // The request is written by hand on a socket because HttpClient would not send a body that
        // breaks its own framing.
        var head = $"POST {GameServer.CouponPath} HTTP/1.1\r\nHost: {uri.Authority}\r\n";
        // "zz" is not a hexadecimal chunk size. The other two kinds promise 400 bytes and start
        // with four.
        head += kind == "a bad chunk size" ? "Transfer-Encoding: chunked\r\n\r\nzz\r\n" : "Content-Length: 400\r\n\r\nQUFB";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        // If the server never answers, the read below is cancelled after 20 seconds and the test
        // fails instead of hanging.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var trickle = kind == "a byte at a time" ? Trickle(stream, stop.Token) : Task.CompletedTask;
        var reply = new byte[256];
        var read = await stream.ReadAsync(reply, stop.Token);
        // Cancelling comes before awaiting the trickle, whose loop otherwise runs on until a write
        // fails or the 20 seconds pass.
        await stop.CancelAsync();
        await trickle;
        Assert.StartsWith($"HTTP/1.1 {status} ", Encoding.ASCII.GetString(reply, 0, read));
    }

    /// <summary>
    /// Ends quietly both on cancellation and when the server has closed the connection, so awaiting
    /// it cannot fail a test whose reply was right.
    /// </summary>
    private static async Task Trickle(Stream stream, CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await stream.WriteAsync("A"u8.ToArray(), stop);
                await Task.Delay(200, stop);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
        }
    }

    public static TheoryData<string, string> DamagedCatalogues => new()
    {
        { "{\n  \"coupons\": [\n    { \"code\": \"A\", }\n  ]\n}", "line 3" },
        { "{ \"coupons\": [], \"coupons\": [] }", "'coupons'" },
        { "{ \"coupons\": [ { \"code\": \"A\", \"rewardType\": \"cash\", \"rewardID\": 0 } ] }", "coupon 1" },
        { "{ \"coupons\": [ { \"code\": \"A\", \"rewardType\": \"cash\", \"rewardID\": 99999999999, \"rewardVal\": 1 } ] }", "coupon 1" },
        { "{ \"coupons\": 5 }", "\"coupons\"" },
        { "{ \"messages\": [ 5 ] }", "message 1" },
        { "{ \"version\": [] }", "\"version\"" },
    };

    [Theory]
    [MemberData(nameof(DamagedCatalogues))]
    public void A_damaged_coupon_file_is_named_with_the_line_or_entry_that_is_wrong(string text, string where)
    {
        var folder = Directory.CreateTempSubdirectory("glowtrail-server-").FullName;
        _folders.Add(folder);
        File.WriteAllText(Path.Combine(folder, GlowTrail.Server.Catalogue.FileName), text);
        var e = Assert.Throws<FormatException>(() => GlowTrail.Server.Catalogue.Load(folder, GameServer.ShippedCatalogue));
        Assert.Contains(GlowTrail.Server.Catalogue.FileName, e.Message);
        // The folder is cut out first so that its random name cannot supply the expected text by
        // chance.
        Assert.Contains(where, e.Message.Replace(folder, ""));
    }

    [Fact]
    public void The_server_alone_with_a_damaged_coupon_file_exits_with_its_own_code()
    {
        var data = Directory.CreateTempSubdirectory("glowtrail-server-").FullName;
        _folders.Add(data);
        Directory.CreateDirectory(Path.Combine(data, "server"));
        File.WriteAllText(Path.Combine(data, "server", GlowTrail.Server.Catalogue.FileName), "{ \"coupons\": [ oops ] }");
        // Environment variables belong to the whole process, and Main runs inside it, so the old
        // value is put back even when the assertion fails.
        var before = Environment.GetEnvironmentVariable(ServerOptions.DataVariable);
        Environment.SetEnvironmentVariable(ServerOptions.DataVariable, data);
        try
        {
            Assert.Equal(Program.BadSetupExitCode, Program.Main(["--urls", "http://127.0.0.1:0"]));
        }
        finally
        {
            Environment.SetEnvironmentVariable(ServerOptions.DataVariable, before);
        }
    }

    /// <summary>The same request with one character of its digest changed.</summary>
    private static byte[] Tamper(byte[] body)
    {
        var container = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.ASCII.GetString(body)));
        // Choosing the replacement by the current character guarantees a change: '0' becomes '1'
        // and anything else becomes '0'. The length stays the same.
        var last = container[^1] == '0' ? '1' : '0';
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(container[..^1] + last)));
    }
}
