using System.Text;

namespace GlowTrail.Engine;

/// <summary>
/// One HTTP request and, once <see cref="IsDone"/>, its response. Every field changes on the main
/// loop only, so what a frame reads stays put for the rest of it; <see cref="Progress"/> alone is
/// updated from the transfer as it goes.
/// </summary>
public sealed class WebRequest
{
    private static readonly IReadOnlyDictionary<string, string> s_noHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    private readonly Action<WebRequest>? _onDone;
    // Never disposed: it holds no timer, and the transfer may still ask for its token after an abort.
    private readonly CancellationTokenSource _cancel = new();
    private float _progress;
    private string? _text;

    internal WebRequest(string method, string url, Action<WebRequest>? onDone)
    {
        Method = method;
        Url = url;
        _onDone = onDone;
    }

    public string Method { get; }

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>How much of the response has arrived, 0 to 1; 1 once done.</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref _progress);

    /// <summary>The HTTP status of the response; 0 when there was none.</summary>
    public int StatusCode { get; private set; }

    /// <summary>
    /// Null when the request succeeded; otherwise a short sentence that names no address or port.
    /// An HTTP error starts with its status number ("404 Not Found").
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>The response body; empty until done, and after a failure without a body.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The response body read as UTF-8.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);

    /// <summary>Response headers by name, in any case; repeated headers are joined with ", ".</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = s_noHeaders;

    public bool IsAborted { get; private set; }

    /// <summary>The worker's part is over and its result posted; for tests that wait for the transfer.</summary>
    internal Task Transfer { get; set; } = Task.CompletedTask;

    internal CancellationToken Cancellation => _cancel.Token;

    internal void ReportProgress(float fraction) => Volatile.Write(ref _progress, Math.Clamp(fraction, 0f, 1f));

    /// <summary>Stops the request now: it is done with <see cref="WebClient.AbortedText"/> as its error.</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        IsAborted = true;
        _cancel.Cancel();
        Finish(0, WebClient.AbortedText, [], s_noHeaders);
    }

    internal void Finish(int status, string? error, byte[] body, IReadOnlyDictionary<string, string> headers)
    {
        if (IsDone)
            return;
        StatusCode = status;
        Error = error;
        Bytes = body;
        ResponseHeaders = headers;
        IsDone = true;
        try
        {
            _onDone?.Invoke(this);
        }
        catch (Exception e)
        {
            Logger.Exception(e, $"Reply handler of {Method} request");
        }
    }
}
