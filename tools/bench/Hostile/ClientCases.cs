/*
 * Plays bad or absent server replies to the game's client and judges how it copes. Each case
 * starts a HostileHttp server first, because the HostileClient needs its address, then sends a
 * request or works a popup and runs frames until the client is done. It returns null when the
 * client held, else one line on what went wrong. The client resets the game's static state when it
 * is built and when it is disposed, so cases must run one after another. At the end of a case the
 * client is disposed before its server.
 */
using System.Text;
using GlowTrail.Client.UI.Windows;
using Quorval;

namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>
/// The game's own client against a server that answers with what no game server should: a long
/// broken reply, one far past any backup's size, the largest backup there can be, silence, and
/// numbers and codes out of their range. Each case notes the longest frame it cost.
/// </summary>
internal static class ClientCases
{
    /// <summary>The longest frame the README allows the client while it takes a reply, in milliseconds.</summary>
    public const double StallLimitMs = 100;

    /// <summary>How much more memory the client may hold after a case than before it, in megabytes.</summary>
    private const double KeptLimitMb = 32;

    /// <summary>
    /// Building the list starts nothing: a case opens its server and client only when its Run is
    /// called. The flag marks the cases kept in a short run, which leaves out both 300 MB replies.
    /// No case here uses the scratch folder it is given.
    /// </summary>
    public static IEnumerable<HostileCase> All() =>
    [
        new("client: a broken reply of 300,000 characters", true, _ => BrokenReply(300_000)),
        new("client: a reply of 40 MB that does not say its length", true, _ => HugeReply(40L * 1024 * 1024, announced: false)),
        new("client: a reply of 300 MB", false, _ => HugeReply(300L * 1024 * 1024, announced: true)),
        new("client: a reply of 300 MB that does not say its length", false, _ => HugeReply(300L * 1024 * 1024, announced: false)),
        new("client: the largest backup a restore can bring", true, _ => LargestRestore()),
        new("client: a coupon sent to a server that never answers", true, _ => SilentCoupon()),
        new("client: a mailbox message whose time left overflows", true, _ => MailboxOverflow()),
        new("client: a coupon refused with a code the game has no words for", true, _ => OddRefusal()),
        new("client: plain HTTP to a server off this machine", true, _ => PlainHttp()),
    ];

    /// <summary>Sends one request through the game's client and runs frames until it calls back; its status.</summary>
    private static (int? Status, string? Fault) Request(HostileClient client, string path)
    {
        // Stays null until the callback, so a request that never ends cannot be mistaken for one
        // that ended with a status.
        int? status = null;
        var calls = 0;
        QVWWW.Instance.Send(path, [], (s, _) =>
        {
            status = s;
            calls++;
        });
        if (!client.RunUntil(() => calls > 0, TimeSpan.FromMinutes(2)))
            return (null, "the request never called back");
        // The condition never holds, so this just runs frames for 200 ms more: a second callback
        // arriving late is counted and reported below.
        client.RunUntil(() => false, TimeSpan.FromMilliseconds(200));
        HostileBench.NoteClientStall(client.LongestFrameMs);
        if (calls != 1)
            return (status, $"the request called back {calls} times");
        // The longest frame counts from the end of the client's setup, so building the game is not
        // held against the reply. The status is returned with the fault, but callers report the
        // fault first.
        return client.LongestFrameMs > StallLimitMs ? (status, $"a frame took {client.LongestFrameMs:0} ms") : (status, null);
    }

    private static string? BrokenReply(int length)
    {
        // Base64 letters that end in one that is not: the check used to try every start.
        var body = new string('A', length - 1) + "!";
        using var server = new HostileHttp((stream, cancel) => HostileHttp.Reply(stream, body, cancel));
        using var client = new HostileClient(server.Address);
        var (status, fault) = Request(client, global::Config.URL_VERSION);
        // A reply that cannot be read must end as Unknown, the client's own status, although the
        // server did answer.
        return fault ?? (status == (int)QVWWW.HttpStatus.Unknown ? null : $"status {status}, not 9999");
    }

    private static string? HugeReply(long length, bool announced)
    {
        // Without a length the client cannot refuse the reply from its headers; only the closing
        // of the connection marks the end, so it has to stop by counting what arrives.
        var head = announced ? $"Content-Length: {length}\r\n" : "";
        using var server = new HostileHttp(async (stream, cancel) =>
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{head}Connection: close\r\n\r\n"), cancel);
            var chunk = Encoding.ASCII.GetBytes(new string('A', 64 * 1024));
            // Sent in pieces of 64 KB, so the bench never holds the whole reply and its own memory
            // does not blur the measurement. 40 MB makes 640 full pieces; Min would cut a last,
            // shorter one.
            for (long sent = 0; sent < length; sent += chunk.Length)
                await stream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, length - sent)), cancel);
        });
        using var client = new HostileClient(server.Address);
        // Taken once the client is built, so its tables and windows are in the baseline. The
        // forced collection here and after the request leaves only memory still held, not garbage
        // from the transfer.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var (status, fault) = Request(client, global::Config.URL_DATA_LOAD);
        var kept = (GC.GetTotalMemory(forceFullCollection: true) - before) / (1024.0 * 1024.0);
        if (fault != null)
            return fault;
        if (status != (int)QVWWW.HttpStatus.Unknown)
            return $"status {status}, not 9999";
        return kept > KeptLimitMb ? $"the client kept {kept:0} MB more than before" : null;
    }

    private static string? LargestRestore()
    {
        // A restore of a backup as large as the server takes, as the server would seal it.
        var cipher = new GlowTrail.Cipher.ContainerCipher(GlowTrail.Client.GameSettings.Current.CipherPassword,
            GlowTrail.Client.GameSettings.Current.CipherSalt);
        // Worked from left to right: 4,194,304 / 16 = 262,144, times 9 = 2,359,296, less 4,096 =
        // 2,355,200 letters. Base64 makes the sealed text a third longer again, over 3.1 million
        // characters.
        var data = new string('A', 4 * 1024 * 1024 / 16 * 9 - 4096);
        var json = $$"""{"success":true,"result":{"info":1,"data":"{{data}}"},"code":0}""";
        // Sealed with the client's own password and salt, as otherwise the client could not open
        // it and the case would test a refusal instead of a restore.
        var body = Convert.ToBase64String(cipher.SealStamped(Encoding.UTF8.GetBytes(json), 1));
        using var server = new HostileHttp((stream, cancel) => HostileHttp.Reply(stream, body, cancel));
        using var client = new HostileClient(server.Address);
        var calls = 0;
        var success = false;
        // The restore reports success by a flag, not a status, so the wait and the checks of
        // Request are repeated here for it.
        QVWWW.Instance.ImportUserData((ok, _, _) =>
        {
            success = ok;
            calls++;
        });
        if (!client.RunUntil(() => calls > 0, TimeSpan.FromMinutes(2)))
            return "the restore never called back";
        HostileBench.NoteClientStall(client.LongestFrameMs);
        if (calls != 1 || !success)
            return $"the restore called back {calls} times, success {success}";
        return client.LongestFrameMs > StallLimitMs ? $"a frame took {client.LongestFrameMs:0} ms" : null;
    }

    private static string? SilentCoupon()
    {
        // Takes the request and then waits until the server is cancelled, so the client has to
        // give up by itself.
        using var server = new HostileHttp((_, cancel) => Task.Delay(Timeout.Infinite, cancel));
        using var client = new HostileClient(server.Address);
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 4321, false);
        // The whole balance, including what a new game starts with, since that is the number the
        // save must show.
        var earned = QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
        var coupon = UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.CouponPopup, true, [])!.GetComponent<CouponPopup>()!;
        // Runs frames for 300 ms so that the popup is up before text is typed into it.
        client.RunUntil(() => false, TimeSpan.FromMilliseconds(300));
        coupon.inputPopup!.Text = "GLOWTRAIL-WELCOME";
        coupon.OnClickOK();
        // The save is read only after the request has reached the server, while its answer is
        // still outstanding; read earlier, it would not show the state during the wait.
        client.RunUntil(() => server.Requests > 0, TimeSpan.FromSeconds(10));
        // The game is closed by force while it waits: what the save holds must be what was earned.
        var saved = Encoding.UTF8.GetString(Convert.FromBase64String(GlowTrail.Engine.Preferences.GetString(QVRecord.wealth.key)));
        var ended = client.RunUntil(() => !Loading.IsBusy, TimeSpan.FromMinutes(2));
        HostileBench.NoteClientStall(client.LongestFrameMs);
        if (!saved.Contains(earned.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))
            return "the gold earned before the coupon was not saved";
        if (!ended)
            return "the coupon request never ended";
        var notice = HostileClient.TopNotice();
        // The expected text is looked up by the same key in the current language, so rewording the
        // term does not break the case. TopNotice gives null when the top window is no notice,
        // which counts as a fault.
        return notice == GlowTrail.Engine.Localization.Get($"Coupon_Input_{QVWWW.CouponTransportFailed}") ? null : $"the notice read \"{notice}\"";
    }

    private static string? MailboxOverflow()
    {
        // The first part of message 1's time, 99,999,999,999, is far above the largest int,
        // 2,147,483,647. Message 2 is ordinary and shows that the bad one does not cost the player
        // those after it.
        const string reply = """
            {"success":true,"code":0,"result":{"messages":[
              {"id":1,"itemType":0,"itemId":0,"itemValue":10,"expireTime":"99999999999/0/0/0"},
              {"id":2,"itemType":0,"itemId":0,"itemValue":10,"expireTime":"1/2/3/4"}]}}
            """;
        using var server = new HostileHttp((stream, cancel) => HostileHttp.Json(stream, reply, cancel));
        using var client = new HostileClient(server.Address);
        var calls = 0;
        QVWWW.Instance.MessageGet((_, _) => calls++);
        var ended = client.RunUntil(() => !Loading.IsBusy, TimeSpan.FromMinutes(1));
        HostileBench.NoteClientStall(client.LongestFrameMs);
        var ids = string.Join(",", QVWWW.Instance.messageList.Select(m => m.Id));
        // Both messages must be listed, in the order sent, after exactly one callback; the
        // overflowing one is kept, not dropped.
        return ended && calls == 1 && ids == "1,2" ? null : $"the mailbox holds [{ids}] after {calls} callbacks";
    }

    private static string? OddRefusal()
    {
        using var server = new HostileHttp((stream, cancel) => HostileHttp.Json(stream, """{"success":false,"result":{},"code":7}""", cancel));
        using var client = new HostileClient(server.Address);
        var coupon = UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.CouponPopup, true, [])!.GetComponent<CouponPopup>()!;
        client.RunUntil(() => false, TimeSpan.FromMilliseconds(300));
        coupon.inputPopup!.Text = "SOMETHING";
        coupon.OnClickOK();
        // Waiting for the request first keeps the next wait from ending at once, before the
        // loading has begun.
        client.RunUntil(() => server.Requests > 0, TimeSpan.FromSeconds(10));
        client.RunUntil(() => !Loading.IsBusy, TimeSpan.FromMinutes(1));
        HostileBench.NoteClientStall(client.LongestFrameMs);
        var notice = HostileClient.TopNotice();
        // Code 7 has no text of its own, so the player must see the general refusal.
        return notice == GlowTrail.Engine.Localization.Get($"Coupon_Input_{QVWWW.CouponRefused}") ? null : $"the notice read \"{notice}\"";
    }

    private static string? PlainHttp()
    {
        // A server that answers, on an address of this machine that is not its loopback: plain HTTP
        // there crosses a network, so no request may reach it.
        var lan = System.Net.Dns.GetHostAddresses(System.Net.Dns.GetHostName())
            .FirstOrDefault(a => a.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork && !System.Net.IPAddress.IsLoopback(a));
        // A machine with no network has only its loopback, which cannot stand for a server
        // elsewhere.
        if (lan == null)
        {
            Console.Error.WriteLine("  no address but the loopback: plain HTTP checked against a name only");
            lan = System.Net.IPAddress.Loopback;
        }
        using var server = new HostileHttp((stream, cancel) => HostileHttp.Json(stream, """{"success":true,"result":{},"code":0}""", cancel), lan);
        // Names under .invalid are reserved never to resolve, so in the fallback nothing can reach
        // the server and only the statuses tell.
        var address = System.Net.IPAddress.IsLoopback(lan) ? "http://example.invalid" : server.Address;
        using var client = new HostileClient(address);
        var (status, fault) = Request(client, global::Config.URL_VERSION);
        if (fault != null)
            return fault;
        if (status != (int)QVWWW.HttpStatus.Unknown)
            return $"the game server's client answered {status}";
        // The queued client is a second way out to the network and needs its own check. If it does
        // not call back within ten seconds, queued stays null and fails the comparison.
        int? queued = null;
        HttpManager.Get(address + "/x", null, (int s, byte[] _) => queued = s);
        client.RunUntil(() => queued != null, TimeSpan.FromSeconds(10));
        if (queued != (int)QVWWW.HttpStatus.Unknown)
            return $"the queued client answered {queued}";
        // Unknown alone does not prove that nothing was sent, as an unreadable reply ends in it
        // too; the server's count covers both clients.
        return server.Requests == 0 ? null : $"{server.Requests} plain requests reached {address}";
    }
}
