using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace GlowTrail.Client.Tests.Online;

/// <summary>
/// A real HTTP server on 127.0.0.1 for the network components: it records every request and
/// answers with whatever the test's handler says, which may be to stall until the test ends.
/// </summary>
public sealed class LoopbackHttp : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<Seen, Reply> _answer;
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _loop;
    // Set before the listener stops: stopping fails the waiting accept before the listener itself
    // reads as stopped, so its own state cannot tell that failure from a real one.
    private volatile bool _closing;

    public LoopbackHttp(Func<Seen, Reply> answer)
    {
        _answer = answer;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public ConcurrentQueue<Seen> Requests { get; } = new();

    private readonly SemaphoreSlim _arrived = new(0);

    /// <summary>Waits, bounded, until the server has taken one more request.</summary>
    public Task NextRequest() => _arrived.WaitAsync(TimeSpan.FromSeconds(20)).ContinueWith(t =>
    {
        if (!t.Result)
            throw new TimeoutException("The server never saw the request.");
    }, TaskScheduler.Default);

    public string Url(string pathAndQuery) => $"http://127.0.0.1:{Port}{pathAndQuery}";

    /// <summary>One request as the server saw it.</summary>
    public sealed record Seen(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    /// <summary>What to answer; <see cref="Stall"/> keeps the connection open without a reply.</summary>
    public sealed record Reply(int Status, byte[] Body, IReadOnlyDictionary<string, string>? Headers = null, bool Stall = false)
    {
        public static Reply Ok(string text, params (string Name, string Value)[] headers) =>
            new(200, Encoding.UTF8.GetBytes(text), headers.ToDictionary(h => h.Name, h => h.Value));

        public static Reply Bytes(byte[] body) => new(200, body);

        public static Reply Error(int status) => new(status, Encoding.UTF8.GetBytes("no"));

        public static readonly Reply Stalled = new(200, [], Stall: true);
    }

    private async Task ServeAsync()
    {
        while (!_closing)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_closing)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var name in context.Request.Headers.AllKeys)
                if (name != null)
                    headers[name] = context.Request.Headers[name] ?? "";
            var seen = new Seen(context.Request.HttpMethod, context.Request.RawUrl ?? "", headers, body.ToArray());
            Requests.Enqueue(seen);
            _arrived.Release();
            var reply = _answer(seen);
            if (reply.Stall)
            {
                await _released.Task;
                context.Response.Abort();
                return;
            }
            context.Response.StatusCode = reply.Status;
            foreach (var (name, value) in reply.Headers ?? new Dictionary<string, string>())
                context.Response.Headers[name] = value;
            context.Response.ContentLength64 = reply.Body.Length;
            await context.Response.OutputStream.WriteAsync(reply.Body);
            context.Response.Close();
        }
        catch (Exception) when (_closing)
        {
        }
        catch (HttpListenerException)
        {
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        _closing = true;
        _released.TrySetResult();
        _listener.Stop();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(20));
    }
}
