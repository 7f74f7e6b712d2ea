using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using GlowTrail.Cipher;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace GlowTrail.Server.Tests;

/// <summary>
/// A real server on a free loopback port with its store in a scratch folder, and a client that
/// seals requests and opens replies as the game does.
/// </summary>
public sealed class ServerFixture : IAsyncDisposable
{
    public const string Password = "0123456789abcdef";
    public const string Salt = "salt-for-the-tests!";
    public const string Game = "glowTrail";

    private readonly WebApplication _app;
    /// <summary>
    /// A new connection for each request: a server that refuses a body too large answers and closes
    /// the connection, which a pooled client could otherwise pick up again for the next request.
    /// </summary>
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30), DefaultRequestHeaders = { ConnectionClose = true } };

    public ContainerCipher Cipher { get; } = new(Password, Salt);

    public string Folder { get; }

    public string Address { get; }

    private ServerFixture(WebApplication app, string address, string folder)
    {
        _app = app;
        Address = address;
        Folder = folder;
    }

    /// <summary>The lines the server logged, one entry each.</summary>
    public LogLines Log { get; private init; } = new();

    public static async Task<ServerFixture> StartAsync(string? catalogue = null, string? folder = null, Func<ServerOptions, ServerOptions>? tune = null)
    {
        folder ??= Directory.CreateTempSubdirectory("glowtrail-server-").FullName;
        if (catalogue != null)
        {
            Directory.CreateDirectory(folder);
            await File.WriteAllTextAsync(Path.Combine(folder, Catalogue.FileName), catalogue);
        }
        var options = new ServerOptions { GameId = Game, CipherPassword = Password, CipherSalt = Salt, DataFolder = folder };
        var log = new LogLines();
        var (app, address) = await GameServer.StartAsync(tune?.Invoke(options) ?? options, logging: l => l.AddProvider(log));
        return new ServerFixture(app, address, folder) { Log = log };
    }

    /// <summary>The request body that the game would send for these parameters.</summary>
    public byte[] Seal(JsonObject parameters, ContainerCipher? cipher = null) =>
        Encoding.ASCII.GetBytes(Convert.ToBase64String((cipher ?? Cipher).SealStamped(Encoding.UTF8.GetBytes(parameters.ToJsonString()), 1_700_000_000_000)));

    public static JsonObject Params(string uid, params (string Name, JsonNode? Value)[] members)
    {
        var map = new JsonObject();
        foreach (var (name, value) in members)
            map[name] = value;
        map["game"] = Game;
        map["uid"] = uid;
        return map;
    }

    public Task<HttpResponseMessage> PostRaw(string path, byte[] body) =>
        _http.PostAsync(Address + path, new ByteArrayContent(body));

    /// <summary>Posts and opens the reply envelope; fails the test on a status other than 200.</summary>
    public async Task<JsonObject> Post(string path, JsonObject parameters)
    {
        using var response = await PostRaw(path, Seal(parameters));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(Cipher.TryOpenStamped(Convert.FromBase64String(text), out var plain));
        return (JsonObject)JsonNode.Parse(plain)!;
    }

    /// <summary>Stops the server; the store is kept for a test that starts another on it.</summary>
    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
