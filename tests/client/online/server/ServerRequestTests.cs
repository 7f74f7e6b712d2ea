/*
 * Drives the game's HTTP client through success, refusal and failure, against the game server that
 * ServerTest starts, a stopped server, and bare TcpListeners opened inside a test. ServerTest sets
 * Config.BASE_URL before each test, and a test that needs another peer overwrites it before it
 * sends. Results from a worker reach their callbacks only while PumpUntil hands them to the scene,
 * so the asserts follow the pump. Where a test calls no PumpUntil, the callback has to come from
 * the call itself or from the game clock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Online.Server;

/// <summary>Coupons and failures of the transport: the overlay always goes, and a failure is never shown as a success.</summary>
public sealed class ServerRequestTests : ServerTest
{
    /// <summary>
    /// Filled in callback order. Its count is what PumpUntil waits for, so each test redeems one
    /// code at a time and can then read the results by index.
    /// </summary>
    private readonly List<(bool Success, int Code, JSONObject? Item)> _coupons = [];

    private void Redeem(string code) => QVWWW.Instance.ConfirmCoupon(code, (s, c, i) => _coupons.Add((s, c, i)));

    [Fact]
    public async Task The_welcome_coupon_is_granted_once_and_an_unknown_one_is_refused_with_its_code()
    {
        Redeem("glowtrail-welcome");
        await PumpUntil(() => _coupons.Count == 1);
        // The same coupon in the catalogue's capitals. The lower-case spelling was granted, and
        // this one is refused with 2, so both count as one coupon.
        Redeem("GLOWTRAIL-WELCOME");
        await PumpUntil(() => _coupons.Count == 2);
        Redeem("NO-SUCH-CODE");
        await PumpUntil(() => _coupons.Count == 3);

        Assert.True(_coupons[0].Success);
        Assert.Equal(0, _coupons[0].Code);
        var reward = new RewardData(_coupons[0].Item);
        Assert.Equal(RewardType.cash, reward.rewardType);
        Assert.True(reward.rewardVal > 0);
        Assert.Equal([(false, 2), (false, 1)], _coupons.Skip(1).Select(c => (c.Success, c.Code)));
        Assert.False(Loading.IsBusy);
        // The popup's notice looks up its text by this code, so 0, 2 and 1 each need a term.
        Assert.All(_coupons.Select(c => $"Coupon_Input_{c.Code}"), term => Assert.True(Localization.Contains(term)));
    }

    [Fact]
    public async Task A_coupon_that_never_reaches_the_server_is_a_failure_and_not_a_grant()
    {
        // Config.BASE_URL keeps the old address, so the request meets a closed port.
        await StopServer();
        Redeem("GLOWTRAIL-WELCOME");
        await PumpUntil(() => _coupons.Count == 1);
        Assert.Equal((false, QVWWW.CouponTransportFailed), (_coupons[0].Success, _coupons[0].Code));
        Assert.False(Loading.IsBusy);
        Assert.True(Localization.Contains($"Coupon_Input_{QVWWW.CouponTransportFailed}"));
    }

    [Fact]
    public void Without_a_network_the_callback_comes_at_once_and_nothing_is_sent()
    {
        OS.IsNetworkReachable = false;
        Redeem("GLOWTRAIL-WELCOME");
        // Nothing has been pumped and no frame has run, so the callback came before Redeem
        // returned.
        Assert.Single(_coupons);
        Assert.False(Loading.IsBusy);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_on_the_game_clock()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // Connections are taken into the listener's queue but never accepted or answered, so only
        // the timeout can end the request.
        silent.Start();
        Config.BASE_URL = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}";
        var statuses = new List<int>();
        QVWWW.Instance.Send(Config.URL_COUPON, [], (status, _) => statuses.Add(status));
        Host.Frame();
        Assert.True(Loading.IsBusy);
        // HttpTimeout is in milliseconds and Advance takes seconds; the extra second steps past
        // the limit without any real waiting.
        Host.Advance(QVWWW.HttpTimeout / 1000.0 + 1);
        Assert.Equal([(int)QVWWW.HttpStatus.Timeout], statuses);
        Assert.False(Loading.IsBusy);
    }

    /// <summary>
    /// All four replies arrive as HTTP 200, so the differing statuses come from the body alone.
    /// </summary>
    [Theory]
    [InlineData("{\"success\":true}", QVWWW.HttpStatus.Unknown)]
    [InlineData("", QVWWW.HttpStatus.Unknown)]
    [InlineData("not base64 ###", QVWWW.HttpStatus.Unknown)]
    [InlineData("eyJzdWNjZXNzIjp0cnVlfQ==", QVWWW.HttpStatus.Ok)]
    public async Task A_reply_is_read_as_a_container_or_plain_base64_and_rubbish_is_unknown(string body, QVWWW.HttpStatus expected)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Config.BASE_URL = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        var statuses = new List<int>();
        QVWWW.Instance.Send(Config.URL_VERSION, null, (status, _) => statuses.Add(status));
        using (var client = await listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(20)))
        {
            var stream = client.GetStream();
            var buffer = new byte[64 * 1024];
            var request = "";
            // A request may arrive in several reads. It is taken in whole first, because closing a
            // socket with unread data can reset the connection and lose the reply.
            while (!request.Contains("\r\n\r\n", StringComparison.Ordinal) || !HasBody(request))
                request += Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer));
            var bytes = Encoding.UTF8.GetBytes(body);
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"));
            await stream.WriteAsync(bytes);
        }
        await PumpUntil(() => statuses.Count == 1);
        Assert.Equal([(int)expected], statuses);
        Assert.False(Loading.IsBusy);
    }

    [Fact]
    public void Plain_http_goes_to_this_machine_only()
    {
        Config.BASE_URL = "http://example.invalid";
        var statuses = new List<int>();
        QVWWW.Instance.Send(Config.URL_VERSION, null, (status, _) => statuses.Add(status));
        // The refusal is reported inside Send, before any frame; the last assert shows that https
        // to the same host is allowed.
        Assert.Equal([(int)QVWWW.HttpStatus.Unknown], statuses);
        Assert.False(Loading.IsBusy);
        Assert.True(QVWWW.IsAllowedAddress("https://example.invalid"));
    }

    /// <summary>
    /// In the second row 404 wins although 500 stands before it; a text without digits gives
    /// Unknown.
    /// </summary>
    [Theory]
    [InlineData("500 Internal Server Error", QVWWW.HttpStatus.ServerException)]
    [InlineData("500 and 404", QVWWW.HttpStatus.NotFound)]
    [InlineData("Could not find the server.", QVWWW.HttpStatus.Unknown)]
    public void An_error_text_gives_its_status_by_the_digits_it_holds(string error, QVWWW.HttpStatus status) =>
        Assert.Equal(status, QVWWW.StatusOfError(error));

    private static bool HasBody(string request)
    {
        // The caller has already found the blank line, so this is not -1. With 120 characters and
        // the blank line at 100, 120 - 100 - 4 = 16 body bytes are in. ASCII decoding gives one
        // character per byte, which makes the lengths comparable. A request without a
        // Content-Length header counts as complete.
        var head = request.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        var line = request.Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        return line == null || request.Length - head - 4 >= int.Parse(line["Content-Length:".Length..].Trim());
    }
}
