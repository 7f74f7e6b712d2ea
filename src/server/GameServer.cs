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
    public static WebApplication Build(ServerOptions options, string urls, string[]? args = null, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args ?? []);
        builder.WebHost.UseUrls(urls);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Limits.MaxRequestBodySize = options.MaxBodyBytes;
            k.Limits.MaxConcurrentConnections = options.MaxConnections;
            k.Limits.MaxRequestBufferSize = ServerOptions.ConnectionBufferBytes;
        });
        // The sockets keep their own read buffer per connection, a megabyte unless told otherwise.
        builder.WebHost.UseSockets(s => s.MaxReadBufferSize = ServerOptions.ConnectionBufferBytes);
        // One line for each thing worth telling: a refused request is one line, not a stack.
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        logging?.Invoke(builder.Logging);
        var app = builder.Build();

        Directory.CreateDirectory(options.DataFolder);
        var store = new Store(options.DataFolder);
        var catalogue = Catalogue.Load(options.DataFolder, ShippedCatalogue);
        var envelope = new Envelope(new ContainerCipher(options.CipherPassword, options.CipherSalt));
        var handlers = new Handlers(options, store, catalogue);
        var gate = new BodyGate(options);
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("GlowTrail.Server");

        Map(app, BackupPath, handlers.Backup);
        Map(app, RestorePath, handlers.Restore);
        Map(app, CouponPath, handlers.Coupon);
        Map(app, MessageReceivePath, handlers.ReceiveMessage);
        Map(app, MessageGetPath, handlers.GetMessages);
        Map(app, VersionPath, handlers.Version);
        Map(app, CurrentTimePath, handlers.CurrentTime);
        return app;

        void Map(WebApplication web, string path, Func<Request, Reply> handle) =>
            web.MapPost(path, (HttpContext context) => gate.Serve(context,
                body => Serve(context, body, options, envelope, handle, log),
                (status, reason) => Refuse(context, status, reason, log)));
    }

    /// <summary>Starts the server and returns it with the address it listens on.</summary>
    public static async Task<(WebApplication App, string Address)> StartAsync(ServerOptions options, string urls = "http://127.0.0.1:0",
        Action<ILoggingBuilder>? logging = null)
    {
        var app = Build(options, urls, null, logging);
        await app.StartAsync().ConfigureAwait(false);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return (app, address.TrimEnd('/'));
    }

    private static async Task Serve(HttpContext context, ArraySegment<byte> body, ServerOptions options, Envelope envelope,
        Func<Request, Reply> handle, ILogger log)
    {
        var (parameters, refusal) = envelope.Open(body);
        if (refusal != null)
        {
            await Refuse(context, refusal.Status, refusal.Reason, log);
            return;
        }
        if (Text(parameters!, "game") != options.GameId)
        {
            await Refuse(context, StatusCodes.Status403Forbidden, "The request is for another game.", log);
            return;
        }
        if (Text(parameters!, "uid") is not { Length: > 0 and <= MaxUidLength } uid)
        {
            await Refuse(context, StatusCodes.Status400BadRequest, "The request names no player.", log);
            return;
        }
        Reply reply;
        try
        {
            reply = handle(new Request(options.GameId, uid, parameters!));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A fault of the server's own is still one line and a plain answer, never a stack.
            log.LogError("{Path}: {Kind}: {Message}", context.Request.Path.Value, e.GetType().Name, e.Message);
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            await context.Response.WriteAsync("The server could not answer.");
            return;
        }
        if (reply.Refusal is { } refused)
        {
            await Refuse(context, StatusCodes.Status400BadRequest, refused, log);
            return;
        }
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(envelope.Seal(reply.Success, reply.Result, reply.Code, options.Time.GetUtcNow().ToUnixTimeMilliseconds()));
    }

    private static async Task Refuse(HttpContext context, int status, string reason, ILogger log)
    {
        log.LogWarning("{Path}: {Status} {Reason}", context.Request.Path.Value, status, reason);
        if (context.RequestAborted.IsCancellationRequested || context.Response.HasStarted)
            return;
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        try
        {
            await context.Response.WriteAsync(reason, context.RequestAborted);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The caller has gone; there is no one to tell.
        }
    }

    internal static string? Text(JsonObject parameters, string name) =>
        parameters[name] is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;
}
