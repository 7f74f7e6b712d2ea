using System.Net;
using System.Net.Sockets;
using System.Text;

namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>
/// A server (on 127.0.0.1 unless told otherwise) that answers each request with whatever the case writes on the raw
/// connection: a reply too long, one that never ends, one that never comes.
/// </summary>
internal sealed class HostileHttp : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Stream, CancellationToken, Task> _answer;

    /// <summary>Listens on <paramref name="address"/>, 127.0.0.1 unless given.</summary>
    public HostileHttp(Func<Stream, CancellationToken, Task> answer, IPAddress? address = null)
    {
        _answer = answer;
        _listener = new TcpListener(address ?? IPAddress.Loopback, 0);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{((IPEndPoint)_listener.LocalEndpoint).Address}:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public int Requests;

    /// <summary>A whole reply with its length.</summary>
    public static async Task Reply(Stream stream, string body, CancellationToken cancel)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"), cancel);
        await stream.WriteAsync(bytes, cancel);
    }

    /// <summary>A plain Base64 reply of the JSON text, as the game reads a reply that is not enciphered.</summary>
    public static Task Json(Stream stream, string json, CancellationToken cancel) =>
        Reply(stream, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)), cancel);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        await SkipRequest(stream);
                        Interlocked.Increment(ref Requests);
                        await _answer(stream, _stop.Token);
                    }
                    catch (Exception)
                    {
                        // The game hung up or the case is over.
                    }
                }
            });
        }
    }

    /// <summary>Reads the request's head and its body of Content-Length bytes.</summary>
    private static async Task SkipRequest(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0)
                return;
            head.Append((char)one[0]);
        }
        var length = 0;
        foreach (var line in head.ToString().Split("\r\n"))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(line["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var body = new byte[16 * 1024];
        while (length > 0)
        {
            var read = await stream.ReadAsync(body.AsMemory(0, Math.Min(body.Length, length)));
            if (read == 0)
                return;
            length -= read;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
