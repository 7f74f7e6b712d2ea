/*
 * Accepts connections one after another on a background task started by the constructor, and ends
 * when Dispose cancels the accept. Each request is parsed, recorded in Requests and only then
 * passed to the handler, so a client that has its reply can count on finding its request there.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace GlowTrail.Engine.Tests;

/// <summary>
/// A bare HTTP server on a loopback port for the web client's tests: it reads each request whole
/// and answers with what the test's handler returns, or holds the connection when that is null.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Url reads the chosen one back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Received, string?> _respond;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Connections left unanswered stay open here until Dispose closes them. The server task and
    /// the disposing thread both use the list, hence the lock.
    /// </summary>
    private readonly List<TcpClient> _held = [];

    public LoopbackServer(Func<Received, string?> respond)
    {
        _respond = respond;
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public sealed record Received(string RequestLine, Dictionary<string, string> Headers, string Body);

    public List<Received> Requests { get; } = [];

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    private async Task ServeAsync()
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
            var stream = client.GetStream();
            var head = new StringBuilder();
            var one = new byte[1];
            // Reads one byte at a time so as to stop exactly at the blank line and leave the body
            // in the stream. A closed connection ends the loop too.
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
                head.Append((char)one[0]);
            var lines = head.ToString().Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var line in lines.Skip(1))
            {
                // Splits at the first colon only, so a value such as "a:b" stays whole; a repeated
                // header keeps its last value.
                var colon = line.IndexOf(':');
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
            // Without a Content-Length the body is taken as empty. The exact read below waits for
            // every byte, since TCP may deliver a body in pieces.
            var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
            await stream.ReadExactlyAsync(body);
            var received = new Received(lines[0], headers, Encoding.UTF8.GetString(body));
            lock (Requests)
                Requests.Add(received);
            var response = _respond(received);
            if (response == null)
            {
                lock (_held)
                    _held.Add(client);
                continue;
            }
            await stream.WriteAsync(Encoding.UTF8.GetBytes(response));
            // Closing the connection also marks the end of a reply that gives no length.
            client.Dispose();
        }
    }

    /// <summary>A whole response with a body and its length.</summary>
    public static string Reply(string status, string body, params string[] headers) =>
        $"HTTP/1.1 {status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n"
        + string.Concat(headers.Select(h => h + "\r\n")) + "\r\n" + body;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
            foreach (var c in _held)
                c.Dispose();
    }
}
