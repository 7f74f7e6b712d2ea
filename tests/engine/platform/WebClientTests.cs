/*
 * Tests the web client against a loopback server. A transfer runs off the main loop and its result
 * is posted to the scene, so a request counts as done only after a later tick, unless it is
 * aborted. Most tests therefore start a request, let Deliver await the transfer and tick once, and
 * then read the request or the list that Heard fills.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace GlowTrail.Engine.Tests;

public sealed class WebClientTests : IDisposable
{
    /// <summary>Guards each wait for a worker thread, so a fault fails the test instead of hanging it.</summary>
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(20);

    private readonly ManualClock _clock = new();
    private readonly Scene _scene;
    private readonly WebClient _web;
    private readonly List<string> _done = [];

    public WebClientTests()
    {
        _scene = new Scene(_clock);
        // Handing over the scene's Post is what brings results back to the main loop: what the
        // client posts waits for the next tick.
        _web = new WebClient(_scene.Post);
    }

    public void Dispose()
    {
        // The client goes first because it posts into the scene.
        _web.Dispose();
        _scene.Dispose();
    }

    /// <summary>
    /// Notes each completion as status and error, such as "200 ok", so the list shows both what
    /// came and how often the handler ran.
    /// </summary>
    private void Heard(WebRequest r) => _done.Add($"{r.StatusCode} {r.Error ?? "ok"}");

    /// <summary>Waits for the transfer to end, then runs the frame that delivers its result.</summary>
    private async Task Deliver(WebRequest request)
    {
        await request.Transfer.WaitAsync(s_bound);
        _clock.Advance(1 / 60.0);
        _scene.Tick();
    }

    [Fact]
    public async Task A_post_sends_its_body_and_headers_and_its_reply_arrives_on_the_main_loop()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply("200 OK", "{\"success\":true}", "Set-Cookie: session=abc"));
        var request = _web.Post(server.Url("/user/coupon"), Encoding.UTF8.GetBytes("eyJjb2RlIjoiQSJ9"),
            [new("Content-Type", "application/json"), new("COOKIE", "session=old")], Heard);

        // Waits without Deliver in order to look between the two steps: the transfer has ended,
        // yet nothing is reported until the tick.
        await request.Transfer.WaitAsync(s_bound);
        Assert.False(request.IsDone);
        Assert.Empty(_done);
        _clock.Advance(1 / 60.0);
        _scene.Tick();

        Assert.True(request.IsDone);
        Assert.Equal(["200 ok"], _done);
        Assert.Equal("{\"success\":true}", request.Text);
        // The server sent this header as "Set-Cookie", so the lookup must ignore case.
        Assert.Equal("session=abc", request.ResponseHeaders["SET-COOKIE"]);
        Assert.Equal(1f, request.Progress);
        var sent = Assert.Single(server.Requests);
        Assert.Equal("POST /user/coupon HTTP/1.1", sent.RequestLine);
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        Assert.Equal("session=old", sent.Headers["Cookie"]);
        Assert.Equal("eyJjb2RlIjoiQSJ9", sent.Body);
    }

    /// <summary>
    /// The third row shows that the error text uses the standard name for the status code, not the
    /// server's own wording: 403 gives "403 Forbidden" whatever follows it on the wire.
    /// </summary>
    [Theory]
    [InlineData("404 Not Found", "404 Not Found")]
    [InlineData("500 Internal Server Error", "500 Internal Server Error")]
    [InlineData("403 Whatever The Server Says 1234", "403 Forbidden")]
    public async Task An_http_error_is_an_error_text_that_starts_with_its_status_and_keeps_the_body(string status, string error)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply(status, "no such page"));
        var request = _web.Get(server.Url("/api/ads_complete_run?ai=10427&av=x"), onDone: Heard);
        await Deliver(request);
        Assert.Equal(error, request.Error);
        Assert.Equal("no such page", request.Text);
        Assert.Equal("GET /api/ads_complete_run?ai=10427&av=x HTTP/1.1", server.Requests[0].RequestLine);
    }

    /// <summary>
    /// Each row pairs a label, shown if the check fails, with the raw reply. The announced one
    /// carries just 64 bytes, so only its stated length can trip the limit; the measured one is
    /// 1025 bytes against a limit of 1024.
    /// </summary>
    public static TheoryData<string, string> Oversized => new()
    {
        // A length past the limit is refused unread; a body that runs past it, with no length or one
        // that understates nothing, is cut off where it crosses the limit.
        { "announced", "HTTP/1.1 200 OK\r\nContent-Length: 2000000000\r\nConnection: close\r\n\r\n" + new string('A', 64) },
        { "unannounced", "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('A', 5000) },
        { "measured", LoopbackServer.Reply("200 OK", new string('A', 1025)) },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public async Task A_reply_past_its_size_limit_fails_with_a_clear_error_and_keeps_no_body(string kind, string response)
    {
        using var server = new LoopbackServer(_ => response);
        var request = _web.Post(server.Url("/user/dataRestore"), [1, 2, 3], onDone: Heard, maxReplyBytes: 1024);
        await Deliver(request);
        Assert.True(request.IsDone, kind);
        Assert.Equal(WebClient.TooLargeText, request.Error);
        Assert.Empty(request.Bytes);
    }

    /// <summary>
    /// The limit is inclusive: 1024 bytes pass where 1025 fail.
    /// </summary>
    [Fact]
    public async Task A_reply_at_its_size_limit_arrives_whole()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply("200 OK", new string('A', 1024)));
        var request = _web.Post(server.Url("/user/dataRestore"), [1, 2, 3], onDone: Heard, maxReplyBytes: 1024);
        await Deliver(request);
        Assert.Null(request.Error);
        Assert.Equal(1024, request.Bytes.Length);
    }

    [Fact]
    public async Task A_refused_connection_says_so_without_the_address_or_port()
    {
        // A port that was free a moment ago: nothing listens there now.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // The port has to be read while the listener is still running.
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        var request = _web.Post($"http://127.0.0.1:{port}/user/dataBackup", [1, 2, 3], onDone: Heard);
        await Deliver(request);
        Assert.Equal(WebClient.ConnectText, request.Error);
        // With no digit in the text, neither a numeric address nor a port can have slipped in. The
        // status stays 0 because no reply came.
        Assert.DoesNotContain(request.Error!, char.IsDigit);
        Assert.Equal(0, request.StatusCode);
    }

    [Fact]
    public async Task An_abort_ends_the_request_at_once_and_its_handler_runs_once()
    {
        // A null reply keeps the connection open, so the request is still under way when it is
        // aborted.
        using var server = new LoopbackServer(_ => null);
        var request = _web.Post(server.Url("/user/dataRestore"), [], onDone: Heard);
        request.Abort();
        Assert.True(request.IsDone);
        Assert.True(request.IsAborted);
        Assert.Equal(WebClient.AbortedText, request.Error);

        // Abort marks the request done without a tick. Letting the transfer finish and ticking
        // once more gives a second report its chance to show, and the list must still hold one
        // entry.
        await Deliver(request);
        Assert.Equal([$"0 {WebClient.AbortedText}"], _done);
    }

    [Fact]
    public async Task A_request_past_its_time_limit_fails_as_timed_out()
    {
        using var server = new LoopbackServer(_ => null);
        // A limit of zero has passed at once, so the test need not wait; it is set before the
        // request starts, and the held connection rules out a reply.
        _web.Timeout = TimeSpan.Zero;
        var request = _web.Get(server.Url("/user/version"), onDone: Heard);
        await Deliver(request);
        Assert.Equal([$"0 {WebClient.TimedOutText}"], _done);
    }

    [Theory]
    [InlineData("ftp://example.invalid/file")]
    [InlineData("/user/coupon")]
    [InlineData("")]
    public async Task An_address_that_is_not_a_web_address_fails_on_the_next_frame(string url)
    {
        var request = _web.Get(url, onDone: Heard);
        // Even an address that can be turned down straight away is reported through the tick, so
        // callers see one order of events for good and bad addresses.
        Assert.False(request.IsDone);
        await Deliver(request);
        Assert.Equal(WebClient.BadAddressText, request.Error);
    }
}
