/*
 * Checks HttpManager's request queue against real local servers: order, method and body, cookies,
 * status codes and time-outs. Each test queues requests whose callbacks add a line to a list, then
 * PumpUntil runs frames and passes on worker results until enough lines have arrived. The server's
 * Requests shows what was really sent. Time-outs follow the hand-driven clock, so those tests
 * first wait for the request to reach the server and then advance the time.
 */
using System.Text;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online.Http;

public sealed class HttpManagerTests : NetworkTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Joins name, status and body into one line, such as "a 200 re /a". A failed request brings an
    /// empty body, so its line ends in a space, as in "slow 10000 ".
    /// </summary>
    private HttpManager.CallbackByte Heard(string name) => (status, data) => _heard.Add($"{name} {status} {Encoding.UTF8.GetString(data)}");

    [Fact]
    public async Task Requests_run_one_after_another_in_order_and_the_manager_retires_when_the_queue_is_empty()
    {
        using var server = new LoopbackHttp(seen => LoopbackHttp.Reply.Ok("re " + seen.PathAndQuery));
        HttpManager.Get(server.Url("/a"), null, Heard("a"));
        HttpManager.Get(server.Url("/b"), null, Heard("b"));
        HttpManager.Get(server.Url("/c"), null, Heard("c"));
        Assert.True(HttpManager.Instance.isLoading);

        await PumpUntil(() => _heard.Count == 3);

        Assert.Equal(["a 200 re /a", "b 200 re /b", "c 200 re /c"], _heard);
        Assert.Equal(["/a", "/b", "/c"], server.Requests.Select(r => r.PathAndQuery));
        // The manager removes itself once the last callback has run, and a later request has to
        // create a new one.
        Assert.False(HttpManager.HasInstance);
    }

    [Fact]
    public async Task What_is_sent_follows_from_the_data_not_the_method()
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Ok("ok"));
        // Form data turns this Get into a POST, and the space in "a b" is sent as %20, not as a
        // plus sign.
        HttpManager.Get(server.Url("/form"), new() { ["name"] = "a b", ["n"] = "1" }, Heard("form"));
        HttpManager.Get(server.Url("/plain"), null, Heard("plain"));
        // An empty body turns this Post into a GET without a content type.
        HttpManager.Post(server.Url("/empty"), Array.Empty<byte>(), Heard("empty"));
        HttpManager.Post(server.Url("/bytes"), Encoding.UTF8.GetBytes("{\"x\":1}"), Heard("bytes"));
        await PumpUntil(() => _heard.Count == 4);

        var seen = server.Requests.ToArray();
        Assert.Equal(("POST", "name=a%20b&n=1"), (seen[0].Method, seen[0].Text));
        Assert.Equal("application/x-www-form-urlencoded", seen[0].Headers["Content-Type"]);
        Assert.Equal("GET", seen[1].Method);
        Assert.Equal("GET", seen[2].Method);
        Assert.False(seen[2].Headers.ContainsKey("Content-Type"));
        Assert.Equal(("POST", "{\"x\":1}"), (seen[3].Method, seen[3].Text));
    }

    [Fact]
    public async Task A_cookie_goes_back_only_to_the_host_that_set_it_survives_a_restart_and_stays_out_of_the_log()
    {
        var log = new LogLines();
        Logger.Attach(log);
        try
        {
            using var setter = new LoopbackHttp(_ => LoopbackHttp.Reply.Ok("hi", ("Set-Cookie", "session=s3cret")));
            using var other = new LoopbackHttp(_ => LoopbackHttp.Reply.Ok("other"));
            HttpManager.Get(setter.Url("/login"), null, Heard("login"));
            await PumpUntil(() => _heard.Count == 1);
            // A restart: the preferences are read back from the store.
            Preferences.Open(Store);
            Assert.Equal("session=s3cret", PreferenceManager.GetCookieInfo());

            HttpManager.Get(setter.Url("/again"), null, Heard("again"));
            HttpManager.Get(other.Url("/elsewhere"), null, Heard("elsewhere"));
            // A request with form data goes out as a POST, and the cookie must go with it too.
            HttpManager.Get(setter.Url("/form"), new() { ["k"] = "v" }, Heard("form"));
            await PumpUntil(() => _heard.Count == 4);

            var toSetter = setter.Requests.ToArray();
            Assert.False(toSetter[0].Headers.ContainsKey("Cookie"));
            Assert.Equal("session=s3cret", toSetter[1].Headers["Cookie"]);
            Assert.Equal("session=s3cret", toSetter[2].Headers["Cookie"]);
            Assert.False(Assert.Single(other.Requests).Headers.ContainsKey("Cookie"));
            // Makes sure something was logged at all; with an empty log the next check would pass
            // without proving anything.
            Assert.NotEmpty(log.Lines);
            Assert.DoesNotContain(log.Lines, line => line.Contains("s3cret", StringComparison.Ordinal));
        }
        finally
        {
            // The logger is shared by the whole process, so the sink is taken off even when an
            // assertion fails.
            Logger.Detach(log);
        }
    }

    [Theory]
    [InlineData(404, 404)]
    [InlineData(400, 400)]
    [InlineData(403, 403)]
    [InlineData(500, 500)]
    [InlineData(502, 9999)]
    public async Task A_failed_request_reports_the_status_named_in_its_error_and_the_queue_moves_on(int replied, int reported)
    {
        // The second request always succeeds, which shows that the failure does not block the
        // queue. 502 is not among the statuses looked for in the error text, so it is reported as
        // 9999.
        using var server = new LoopbackHttp(seen => seen.PathAndQuery == "/bad" ? LoopbackHttp.Reply.Error(replied) : LoopbackHttp.Reply.Ok("fine"));
        var texts = new List<string?>();
        // The explicit parameter types choose the callback that takes text, not bytes. It gets
        // null for a failed request, printed here as "none".
        HttpManager.Get(server.Url("/bad"), null, (int status, string? text) => texts.Add($"{status} {text ?? "none"}"));
        HttpManager.Get(server.Url("/good"), null, (int status, string? text) => texts.Add($"{status} {text ?? "none"}"));
        await PumpUntil(() => texts.Count == 2);
        Assert.Equal([$"{reported} none", "200 fine"], texts);
    }

    [Fact]
    public async Task A_request_still_running_after_40_seconds_is_aborted_as_timed_out()
    {
        using var server = new LoopbackHttp(seen => seen.PathAndQuery == "/slow" ? LoopbackHttp.Reply.Stalled : LoopbackHttp.Reply.Ok("next"));
        HttpManager.Get(server.Url("/slow"), null, Heard("slow"));
        HttpManager.Get(server.Url("/next"), null, Heard("next"));
        await server.NextRequest();

        // The steps add up to 40.1 s, so the limit of 40 s is crossed in the second one and
        // nothing may be reported after the first.
        Advance(39.9);
        Assert.Empty(_heard);
        Advance(0.2);
        // The time-out aborts the request at once; its answer comes back through the network
        // thread, which on a busy machine may take a moment longer than the frame.
        await PumpUntil(() => _heard.Count >= 1);
        Assert.Equal("slow 10000 ", _heard[0]);

        // The server is still holding the stalled request, so this answer shows that the abort
        // freed the queue on the client's side.
        await PumpUntil(() => _heard.Count == 2);
        Assert.Equal("next 200 next", _heard[1]);
    }

    [Fact]
    public async Task A_clock_set_forward_by_hand_neither_ends_a_request_early_nor_one_set_back_stretches_it()
    {
        using var server = new LoopbackHttp(seen => seen.PathAndQuery == "/slow" ? LoopbackHttp.Reply.Stalled : LoopbackHttp.Reply.Ok("next"));
        HttpManager.Get(server.Url("/slow"), null, Heard("slow"));
        await server.NextRequest();
        // Moves just the calendar, by two hours forward and later four back. Elapsed time is 1 +
        // 39.5 = 40.5 s, so the request must survive the first shift and still time out after the
        // second.
        Host.Clock.ShiftCalendar(TimeSpan.FromHours(2));
        Advance(1);
        Assert.Empty(_heard);
        Host.Clock.ShiftCalendar(TimeSpan.FromHours(-4));
        Advance(39.5);
        await PumpUntil(() => _heard.Count >= 1);
        Assert.Equal("slow 10000 ", _heard[0]);
    }

    [Fact]
    public async Task Plain_http_off_this_machine_is_refused_unsent_and_the_queue_moves_on()
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Ok("next"));
        // The name ends in .invalid, which is reserved and never resolves. The other address is
        // plain HTTP as well, but on this machine, so it is allowed through.
        HttpManager.Get("http://example.invalid/a", null, Heard("plain"));
        HttpManager.Get(server.Url("/next"), null, Heard("next"));
        await PumpUntil(() => _heard.Count == 2);
        Assert.Equal(["plain 9999 ", "next 200 next"], _heard);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void The_status_is_the_first_of_404_400_403_500_in_the_error_text()
    {
        // The fixed order decides, not the position in the text: 404 is tried before 500, although
        // 500 comes first here. An aborted request marked as timed out gives 10000, and a text
        // with none of the four gives 9999.
        Assert.Equal(404, HttpManager.StatusOf("500 then 404", timedOut: false));
        Assert.Equal(10000, HttpManager.StatusOf(WebClient.AbortedText, timedOut: true));
        Assert.Equal(9999, HttpManager.StatusOf(WebClient.ConnectText, timedOut: false));
    }

    private sealed class LogLines : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string message, Exception? exception) => Lines.Add(message);
    }
}
