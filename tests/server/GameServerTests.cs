using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using GlowTrail.Cipher;

namespace GlowTrail.Server.Tests;

public sealed class GameServerTests : IDisposable
{
    private readonly List<string> _folders = [];

    public void Dispose()
    {
        foreach (var folder in _folders)
            Directory.Delete(folder, recursive: true);
    }

    private async Task<ServerFixture> Start(string? catalogue = Catalogue, string? folder = null)
    {
        var server = await ServerFixture.StartAsync(catalogue, folder);
        if (!_folders.Contains(server.Folder))
            _folders.Add(server.Folder);
        return server;
    }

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
        var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ =>
            server.Post(GameServer.CouponPath, ServerFixture.Params("ann", ("code", "hello")))));
        var granted = Assert.Single(replies, r => (bool)r["success"]!);
        Assert.All(replies.Where(r => r != granted), r => Assert.Equal(GameServer.CouponUsed, (int)r["code"]!));
        var item = JsonNode.Parse((string)granted["result"]!["item"]!)!;
        Assert.Equal("cash", (string)item["rewardType"]!);
        Assert.Equal(50, (long)item["rewardVal"]!);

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
        Assert.InRange((long)time["result"]!["timeStamp"]!, 1_700_000_000_000, long.MaxValue);
    }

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

        var kept = await server.Post(GameServer.RestorePath, ServerFixture.Params("ann"));
        Assert.Equal("QUFB", (string)kept["result"]!["data"]!);
    }

    [Fact]
    public async Task Only_the_seven_requests_are_served()
    {
        await using var server = await Start();
        using var response = await server.PostRaw("/user/delete", server.Seal(ServerFixture.Params("ann")));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>The same request with one character of its digest changed.</summary>
    private static byte[] Tamper(byte[] body)
    {
        var container = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.ASCII.GetString(body)));
        var last = container[^1] == '0' ? '1' : '0';
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(container[..^1] + last)));
    }
}
