using System.Text.Json.Nodes;
using GlowTrail.Cipher;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace GlowTrail.Server;

/// <summary>
/// The game server: seven POST requests, each an envelope with the caller's parameters plus
/// "game" and "uid", answered with an envelope holding {"success", "result", "code"}. A player is
/// known only by the id it sends. Anything else gets a 4xx status and changes nothing.
/// </summary>
public static class GameServer
{
    public const string BackupPath = "/user/dataBackup";
    public const string RestorePath = "/user/dataRestore";
    public const string CouponPath = "/user/coupon";
    public const string MessageReceivePath = "/message/receive";
    public const string MessageGetPath = "/message/getMessage";
    public const string VersionPath = "/user/version";
    public const string CurrentTimePath = "/user/getCurrentTime";

    /// <summary>The reply code of a coupon that no one has issued.</summary>
    public const int CouponUnknown = 1;

    /// <summary>The reply code of a coupon that this player has taken before.</summary>
    public const int CouponUsed = 2;

    /// <summary>The reply code of a restore when the player has no backup.</summary>
    public const int NoBackup = 1;

    /// <summary>The longest player id taken.</summary>
    public const int MaxUidLength = 128;

    /// <summary>The shipped coupon and mailbox file, beside the server's program.</summary>
    public static string ShippedCatalogue => Path.Combine(AppContext.BaseDirectory, Catalogue.FileName);

    /// <summary>Builds the server on <paramref name="urls"/> (e.g. "http://127.0.0.1:0" for any free port).</summary>
    public static WebApplication Build(ServerOptions options, string urls, string[]? args = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args ?? []);
        builder.WebHost.UseUrls(urls);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = options.MaxBodyBytes);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        var app = builder.Build();

        Directory.CreateDirectory(options.DataFolder);
        var store = new Store(options.DataFolder);
        var catalogue = Catalogue.Load(options.DataFolder, ShippedCatalogue);
        var envelope = new Envelope(new ContainerCipher(options.CipherPassword, options.CipherSalt));
        var handlers = new Handlers(options, store, catalogue);

        Map(app, BackupPath, handlers.Backup);
        Map(app, RestorePath, handlers.Restore);
        Map(app, CouponPath, handlers.Coupon);
        Map(app, MessageReceivePath, handlers.ReceiveMessage);
        Map(app, MessageGetPath, handlers.GetMessages);
        Map(app, VersionPath, handlers.Version);
        Map(app, CurrentTimePath, handlers.CurrentTime);
        return app;

        void Map(WebApplication web, string path, Func<Request, Reply> handle) =>
            web.MapPost(path, async (HttpContext context) => await Serve(context, options, envelope, handle));
    }

    /// <summary>Starts the server and returns it with the address it listens on.</summary>
    public static async Task<(WebApplication App, string Address)> StartAsync(ServerOptions options, string urls = "http://127.0.0.1:0")
    {
        var app = Build(options, urls);
        await app.StartAsync().ConfigureAwait(false);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return (app, address.TrimEnd('/'));
    }

    private static async Task Serve(HttpContext context, ServerOptions options, Envelope envelope, Func<Request, Reply> handle)
    {
        var body = await ReadBody(context.Request, options.MaxBodyBytes);
        if (body == null)
        {
            await Refuse(context, StatusCodes.Status413PayloadTooLarge, "The request is too large.");
            return;
        }
        var (parameters, refusal) = envelope.Open(body);
        if (refusal != null)
        {
            await Refuse(context, refusal.Status, refusal.Reason);
            return;
        }
        if (Text(parameters!, "game") != options.GameId)
        {
            await Refuse(context, StatusCodes.Status403Forbidden, "The request is for another game.");
            return;
        }
        if (Text(parameters!, "uid") is not { Length: > 0 and <= MaxUidLength } uid)
        {
            await Refuse(context, StatusCodes.Status400BadRequest, "The request names no player.");
            return;
        }
        var reply = handle(new Request(options.GameId, uid, parameters!));
        if (reply.Refusal is { } refused)
        {
            await Refuse(context, StatusCodes.Status400BadRequest, refused);
            return;
        }
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(envelope.Seal(reply.Success, reply.Result, reply.Code, options.Time.GetUtcNow().ToUnixTimeMilliseconds()));
    }

    /// <summary>The whole body, or null when it is larger than <paramref name="limit"/>.</summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request, int limit)
    {
        if (request.ContentLength > limit)
            return null;
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk)) > 0)
            {
                if (buffer.Length + read > limit)
                    return null;
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException)
        {
            return null;
        }
        return buffer.ToArray();
    }

    private static Task Refuse(HttpContext context, int status, string reason)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(reason);
    }

    internal static string? Text(JsonObject parameters, string name) =>
        parameters[name] is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;
}
