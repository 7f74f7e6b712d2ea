using System.Net;
using System.Net.Sockets;

namespace GlowTrail.Engine;

/// <summary>
/// Sends HTTP requests on worker threads and hands each result back to the main loop through the
/// poster (the host gives <see cref="Scene.Post"/>). A request that runs longer than
/// <see cref="Timeout"/> fails as timed out. Error texts are fixed sentences: the exceptions of the
/// network stack name addresses and ports, whose digits would read as HTTP statuses.
/// </summary>
public sealed class WebClient : IDisposable
{
    public const string TimedOutText = "The request timed out.";
    public const string AbortedText = "The request was aborted.";
    public const string BadAddressText = "The address is not a web address.";
    public const string NotFoundText = "Could not find the server.";
    public const string ConnectText = "Could not connect to the server.";
    public const string SecureText = "Could not make a secure connection to the server.";
    public const string ProtocolText = "The server's reply was not understood.";
    public const string EndedText = "The server closed the connection before replying.";
    public const string BrokenText = "The connection broke off.";
    public const string FailedText = "The request failed.";
    public const string TooLargeText = "The server's reply is too large.";

    /// <summary>How long a request may take from start to its last byte.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(40);

    /// <summary>
    /// The largest reply taken when the caller names no limit of its own: room for the pictures and
    /// bundles the game may fetch, yet not the whole of a machine's memory for one broken server.
    /// </summary>
    public const long DefaultMaxReplyBytes = 64L * 1024 * 1024;

    private const int ReadBufferBytes = 16 * 1024;

    private readonly Action<Action> _post;
    private readonly HttpClient _http;

    public WebClient(Action<Action> post, HttpMessageHandler? handler = null)
    {
        _post = post;
        handler ??= new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            UseCookies = false,
        };
        _http = new HttpClient(handler, disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>A GET; a reply longer than <paramref name="maxReplyBytes"/> fails with <see cref="TooLargeText"/>.</summary>
    public WebRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null, Action<WebRequest>? onDone = null,
        long maxReplyBytes = DefaultMaxReplyBytes) =>
        Send(HttpMethod.Get, url, null, headers, onDone, maxReplyBytes);

    /// <summary>A POST; a reply longer than <paramref name="maxReplyBytes"/> fails with <see cref="TooLargeText"/>.</summary>
    public WebRequest Post(string url, byte[] body, IEnumerable<KeyValuePair<string, string>>? headers = null, Action<WebRequest>? onDone = null,
        long maxReplyBytes = DefaultMaxReplyBytes) =>
        Send(HttpMethod.Post, url, body, headers, onDone, maxReplyBytes);

    private WebRequest Send(HttpMethod method, string url, byte[]? body, IEnumerable<KeyValuePair<string, string>>? headers, Action<WebRequest>? onDone,
        long maxReplyBytes)
    {
        var request = new WebRequest(method.Method, url, onDone);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Deliver(request, 0, BadAddressText, [], new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase));
            return request;
        }
        var message = new HttpRequestMessage(method, uri);
        if (body != null)
            message.Content = new ByteArrayContent(body);
        foreach (var (name, value) in headers ?? [])
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        var timeout = Timeout;
        request.Transfer = Task.Run(() => RunAsync(request, message, timeout, maxReplyBytes));
        return request;
    }

    private async Task RunAsync(WebRequest request, HttpRequestMessage message, TimeSpan timeout, long maxReplyBytes)
    {
        using var timer = new CancellationTokenSource(timeout);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var status = 0;
        string? error;
        byte[] body = [];
        try
        {
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation, timer.Token);
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            CopyHeaders(response.Headers, headers);
            CopyHeaders(response.Content.Headers, headers);
            var read = await ReadBodyAsync(request, response.Content, maxReplyBytes, linked.Token).ConfigureAwait(false);
            body = read ?? [];
            error = read == null ? TooLargeText : status >= 400 ? StatusText(status) : null;
        }
        catch (OperationCanceledException) when (request.Cancellation.IsCancellationRequested)
        {
            error = AbortedText;
        }
        catch (OperationCanceledException)
        {
            error = TimedOutText;
        }
        catch (Exception e)
        {
            error = ErrorText(e);
        }
        finally
        {
            message.Dispose();
        }
        Deliver(request, status, error, body, headers);
    }

    private void Deliver(WebRequest request, int status, string? error, byte[] body, IReadOnlyDictionary<string, string> headers) =>
        _post(() => request.Finish(status, error, body, headers));

    /// <summary>
    /// Reads the body up to <paramref name="limit"/> bytes. The buffer grows with what arrives: a
    /// Content-Length is the server's word only, so it sizes nothing, and one past the limit ends
    /// the read before a byte of the body is taken. Null when the body is longer than the limit.
    /// </summary>
    private static async Task<byte[]?> ReadBodyAsync(WebRequest request, HttpContent content, long limit, CancellationToken cancel)
    {
        var length = content.Headers.ContentLength;
        if (length > limit)
            return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[ReadBufferBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > limit)
                return null;
            buffer.Write(chunk, 0, read);
            if (length is > 0)
                request.ReportProgress((float)buffer.Length / length.Value);
        }
        return buffer.ToArray();
    }

    private static void CopyHeaders(System.Net.Http.Headers.HttpHeaders from, Dictionary<string, string> into)
    {
        foreach (var (name, values) in from)
        {
            var joined = string.Join(", ", values);
            into[name] = into.TryGetValue(name, out var before) ? before + ", " + joined : joined;
        }
    }

    /// <summary>"404 Not Found": the number first, then the standard phrase, never the server's own words.</summary>
    internal static string StatusText(int status)
    {
        var phrase = Enum.IsDefined(typeof(HttpStatusCode), status) ? SplitWords(((HttpStatusCode)status).ToString()) : "Error";
        return $"{status} {phrase}";
    }

    private static string SplitWords(string name)
    {
        var chars = new List<char>(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
                chars.Add(' ');
            chars.Add(name[i]);
        }
        return new string([.. chars]);
    }

    internal static string ErrorText(Exception e) => e switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => NotFoundText,
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => ConnectText,
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } => SecureText,
        HttpRequestException { HttpRequestError: HttpRequestError.HttpProtocolError or HttpRequestError.InvalidResponse } => ProtocolText,
        HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded } => EndedText,
        HttpRequestException { InnerException: SocketException } => ConnectText,
        IOException => BrokenText,
        _ => FailedText,
    };

    public void Dispose() => _http.Dispose();
}
