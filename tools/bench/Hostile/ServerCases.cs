using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using GlowTrail.Cipher;
using GlowTrail.Client;

namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>
/// The stand-alone server against what an attacker sends: floods of forged and of valid bodies at
/// the size limit, parameters that no store can keep, bodies that come slowly or malformed, and a
/// damaged coupon file. Each case starts a server of its own and notes its peak memory.
/// </summary>
internal static class ServerCases
{
    /// <summary>The server's largest body, as the server takes it.</summary>
    private const int MaxBody = 4 * 1024 * 1024;

    /// <summary>The peak memory the README states for the server, in megabytes.</summary>
    public const double PeakLimitMb = 600;

    public static IEnumerable<HostileCase> All() =>
    [
        new("server: forged bodies at the size limit, all at once", true, folder => Flood(folder, forged: true, count: 100)),
        new("server: 500 forged bodies at the size limit, all at once", false, folder => Flood(folder, forged: true, count: 500)),
        new("server: valid backups at the size limit, all at once", true, folder => Flood(folder, forged: false, count: 40)),
        new("server: 200 valid backups at the size limit, all at once", false, folder => Flood(folder, forged: false, count: 200)),
        new("server: parameters no store can keep", true, Unreadable),
        new("server: slow and malformed bodies", true, Slow),
        new("server: a damaged coupon file", true, DamagedCatalogue),
    ];

    private static ContainerCipher Cipher => new(GameSettings.Current.CipherPassword, GameSettings.Current.CipherSalt);

    private static byte[] Seal(byte[] json) =>
        Encoding.ASCII.GetBytes(Convert.ToBase64String(Cipher.SealStamped(json, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())));

    private static byte[] Seal(JsonObject parameters) => Seal(Encoding.UTF8.GetBytes(parameters.ToJsonString()));

    private static JsonObject Params(string uid, string? data = null)
    {
        var map = new JsonObject();
        if (data != null)
            map["data"] = data;
        map["game"] = global::Config.GAME_NAME;
        map["uid"] = uid;
        return map;
    }

    private static HttpClient Client() => new(new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue })
    {
        Timeout = TimeSpan.FromMinutes(3),
    };

    /// <summary>The status of one post; -1 when the server closed the connection without an answer.</summary>
    private static async Task<int> Post(HttpClient http, string url, byte[] body)
    {
        try
        {
            using var response = await http.PostAsync(url, new ByteArrayContent(body));
            return (int)response.StatusCode;
        }
        catch (HttpRequestException)
        {
            return -1;
        }
    }

    private static string? Flood(string folder, bool forged, int count)
    {
        using var server = ServerProcess.Start(folder);
        using var http = Client();
        Post(http, server.Address + "/user/dataRestore", Seal(Params("flood"))).Wait();
        var idle = server.PeakMegabytes();
        byte[] body;
        if (forged)
        {
            // "T:B:H" with a digest of zeros, as large as the server takes.
            var container = new byte[(MaxBody - 64) / 4 * 3];
            Array.Fill(container, (byte)'A');
            "1:"u8.CopyTo(container);
            container[^65] = (byte)':';
            container.AsSpan(container.Length - 64).Fill((byte)'0');
            body = Encoding.ASCII.GetBytes(Convert.ToBase64String(container));
        }
        else
        {
            // A backup of Base64 text that takes the body to just under the limit.
            body = Seal(Params("flood", new string('A', MaxBody / 16 * 9 - 4096)));
        }
        var statuses = Task.WhenAll(Enumerable.Range(0, count).Select(_ => Post(http, server.Address + "/user/dataBackup", body))).Result;
        var peak = server.PeakMegabytes();
        HostileBench.NoteServerPeak(peak);
        var expected = forged ? HttpStatusCode.Forbidden : HttpStatusCode.OK;
        var odd = statuses.Where(s => s != (int)expected && s != (int)HttpStatusCode.ServiceUnavailable && s != -1).ToList();
        var answered = statuses.Count(s => s == (int)expected);
        var after = Post(http, server.Address + "/user/dataRestore", Seal(Params("flood"))).Result;
        Console.Error.WriteLine($"  {count} {(forged ? "forged" : "valid")}: {answered} answered {(int)expected}, " +
            $"{statuses.Count(s => s == 503)} busy, {statuses.Count(s => s == -1)} dropped; server peak {peak:0} MB, {idle:0} MB before");
        if (server.HasExited)
            return "the server died";
        if (odd.Count > 0)
            foreach (var line in server.Lines.Where(l => l.Contains("fail", StringComparison.Ordinal)).Take(3))
                Console.Error.WriteLine($"  server: {line}");
        if (odd.Count > 0)
            return $"answers other than {(int)expected} or busy: {string.Join(", ", odd.Distinct())}";
        if (answered == 0)
            return "no request was answered";
        if (after != (int)HttpStatusCode.OK)
            return $"a restore afterwards got {after}";
        return peak > PeakLimitMb ? $"the server peaked at {peak:0} MB, over {PeakLimitMb} MB" : null;
    }

    private static string? Unreadable(string folder)
    {
        using var server = ServerProcess.Start(folder);
        using var http = Client();
        byte[][] bodies =
        [
            Seal([.. "{\"code\":\"A\",\"game\":\"glowTrail\",\"uid\":\"a"u8, 0xff, 0xfe, .. "\"}"u8]),
            Seal("{\"code\":\"A\",\"game\":\"glowTrail\",\"uid\":\"\\ud800\"}"u8.ToArray()),
            Seal("{\"code\":\"A\",\"game\":\"glowTrail\",\"uid\":\"ann\",\"uid\":\"bob\"}"u8.ToArray()),
            Seal("{\"code\":\"A\",\"game\":\"glowTrail\",\"game\":\"other\",\"uid\":\"ann\"}"u8.ToArray()),
        ];
        string[] names = ["bytes that are not UTF-8", "a lone surrogate uid", "uid twice", "game twice"];
        HostileBench.NoteServerPeak(server.PeakMegabytes());
        for (var i = 0; i < bodies.Length; i++)
        {
            var before = server.Lines.Count;
            var status = Post(http, server.Address + "/user/coupon", bodies[i]).Result;
            // The console logger writes from a queue of its own: give it a moment.
            Thread.Sleep(300);
            var lines = server.Lines.Count - before;
            if (status != (int)HttpStatusCode.BadRequest || lines != 1)
                return $"{names[i]}: {status} with {lines} log lines";
        }
        HostileBench.NoteServerPeak(server.PeakMegabytes());
        return null;
    }

    private static string? Slow(string folder)
    {
        using var server = ServerProcess.Start(folder);
        var uri = new Uri(server.Address);
        (string Name, string Head, bool Trickle, int Status)[] cases =
        [
            ("a byte a second", "Content-Length: 400\r\n\r\n", true, 408),
            ("a body shorter than its length", "Content-Length: 400\r\n\r\nQUFB", false, 408),
            ("a bad chunk size", "Transfer-Encoding: chunked\r\n\r\nzz\r\n", false, 400),
        ];
        var answers = Task.WhenAll(cases.Select(c => RawPost(uri, c.Head, c.Trickle))).Result;
        HostileBench.NoteServerPeak(server.PeakMegabytes());
        for (var i = 0; i < cases.Length; i++)
            if (!answers[i].StartsWith($"HTTP/1.1 {cases[i].Status} ", StringComparison.Ordinal))
                return $"{cases[i].Name}: \"{answers[i].Split("\r\n")[0]}\", not {cases[i].Status}";
        return null;
    }

    /// <summary>The status line the server answers a hand-written request with.</summary>
    private static async Task<string> RawPost(Uri server, string head, bool trickle)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port);
        var stream = tcp.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"POST /user/coupon HTTP/1.1\r\nHost: {server.Authority}\r\n{head}"));
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var dribble = trickle ? Task.Run(async () =>
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    await stream.WriteAsync("A"u8.ToArray(), stop.Token);
                    await Task.Delay(1000, stop.Token);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException)
            {
            }
        }) : Task.CompletedTask;
        var reply = new byte[512];
        int read;
        try
        {
            read = await stream.ReadAsync(reply, stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            read = 0;
        }
        await stop.CancelAsync();
        await dribble;
        return read > 0 ? Encoding.ASCII.GetString(reply, 0, read) : "no answer";
    }

    private static string? DamagedCatalogue(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, "server"));
        File.WriteAllText(Path.Combine(folder, "server", "coupons.json"), "{\n  \"coupons\": [\n    { \"code\": \"A\", oops }\n  ]\n}\n");
        var (exit, output) = ServerProcess.RunToEnd(folder, TimeSpan.FromSeconds(30));
        if (exit == null)
            return "the server did not end";
        if (exit != 2)
            return $"the server ended with {exit}, not its own code 2";
        return output.Contains("coupons.json", StringComparison.Ordinal) && output.Contains("line 3", StringComparison.Ordinal)
            ? null
            : $"the server did not name the file and line: {output.ReplaceLineEndings(" | ")}";
    }
}
