using System.Text;
using GlowTrail.Engine;

/// <summary>
/// A general HTTP client that runs its requests one after another, carries the cookie a server set
/// to the later requests for that same host, gives up on a request after 40 seconds and reports
/// failures with the game-server client's status codes. It exists while it has work.
/// </summary>
public sealed partial class HttpManager : Component
{
    /// <summary>Milliseconds a request may run before it is aborted, on the monotonic clock (<see cref="WebRules"/>).</summary>
    public const long HttpTimeout = 40000;
    public const string TAG = "HttpManager";
    public const string CookieHeader = "COOKIE";
    public const string SetCookieHeader = "SET-COOKIE";
    private const string JsonContentType = "application/json";

    private static HttpManager? m_instance;

    private readonly Lock m_lock = new();
    private bool m_isInit;
    private Queue<HttpQueue> m_downloadQueue = new();
    private HttpQueue? m_currentQueue;

    static HttpManager() => StaticState.Register(() => m_instance = null);

    public bool isLoading { get; private set; }

    public static HttpManager Instance
    {
        get
        {
            if (m_instance != null && !m_instance.IsDestroyed && !m_instance.Node.IsDestroyed)
                return m_instance;
            var scene = Scene.Current ?? throw new InvalidOperationException("The HTTP client needs a running scene.");
            var node = new Node(TAG);
            m_instance = node.AddComponent<HttpManager>();
            scene.Add(node);
            m_instance._init();
            return m_instance;
        }
    }

    /// <summary>Whether a manager is alive now; it retires itself once its queue runs dry.</summary>
    public static bool HasInstance => m_instance != null && !m_instance.IsDestroyed && !m_instance.Node.IsDestroyed;

    protected override void Awake() => _init();

    private void _init()
    {
        if (m_isInit)
            return;
        m_isInit = true;
        m_downloadQueue = new Queue<HttpQueue>();
    }

    public static void Post(string url, byte[] data, CallbackByte? callback) =>
        Run(new HttpQueue(url, data, Method.Post, callback));

    public static void Post(string url, Dictionary<string, string>? param, CallbackByte? callback) =>
        Run(new HttpQueue(url, param, Method.Post, callback));

    public static void Get(string url, Dictionary<string, string>? param, CallbackByte? callback) =>
        Run(new HttpQueue(url, param, Method.Get, callback));

    /// <summary>Queues a request whose reply is wanted as text.</summary>
    public static void Get(string url, Dictionary<string, string>? param, CallbackString callback) =>
        Run(new HttpQueue(url, param, Method.Get, null) { m_callBackString = callback });

    private static void Run(HttpQueue request)
    {
        var manager = Instance;
        manager.Enqueue(request);
        manager.doRequest();
    }

    public void Enqueue(HttpQueue request)
    {
        lock (m_lock)
            m_downloadQueue.Enqueue(request);
    }

    /// <summary>
    /// The headers of a request to <paramref name="url"/>: the stored cookie only when that URL's
    /// host is the one that set it, then the content type.
    /// </summary>
    public Dictionary<string, string> GetHeader(string url)
    {
        var headers = new Dictionary<string, string>(StringComparer.Ordinal);
        if (PreferenceManager.isValidCookieInfo() && CookieJar.IsCookieHost(url))
            headers[CookieHeader] = PreferenceManager.GetCookieInfo();
        headers["Content-Type"] = JsonContentType;
        return headers;
    }

    private void doRequest()
    {
        lock (m_lock)
        {
            if (isLoading)
                return;
            if (m_downloadQueue.Count == 0)
            {
                Node.Destroy(Node);
                if (m_instance == this)
                    m_instance = null;
                return;
            }
            m_currentQueue = m_downloadQueue.Dequeue();
            Log.i(Log.Category.Default, $"[{TAG}] Dequeue\nurl:{m_currentQueue.m_url}, method:{EnumHelper.FastToString(m_currentQueue.m_method)}, " +
                $"callbackByte:{m_currentQueue.m_callBackByte != null}, callbackString:{m_currentQueue.m_callBackString != null}\n");
            StartRoutine(_download(m_currentQueue));
            Log.i(Log.Category.Default, $"[{TAG}] Queue count : {m_downloadQueue.Count}, url : {m_currentQueue.m_url}");
        }
    }

    private IEnumerator<Wait> _download(HttpQueue queue)
    {
        queue.loadTime = WebRules.NowMilliseconds();
        isLoading = true;
        var method = EnumHelper.FastToString(queue.m_method);
        Log.i(Log.Category.Http, $"[{TAG}] {method} \n {ParameterListing(queue)}url:{queue.m_url}, method:{method}, " +
            $"callbackByte:{queue.m_callBackByte != null}, callbackString:{queue.m_callBackString != null}\n");

        // An address the game may not use is refused unsent, and the queue moves on.
        var request = WebRules.IsAllowedAddress(queue.m_url) ? Send(queue) : null;
        var timedOut = false;
        if (request == null)
            yield return Wait.NextFrame;
        while (request is { IsDone: false })
        {
            if (WebRules.NowMilliseconds() - queue.loadTime > HttpTimeout)
            {
                timedOut = true;
                request.Abort();
                break;
            }
            yield return Wait.NextFrame;
        }

        var error = request == null ? WebRules.InsecureAddressText : request.Error;
        var status = (int)HttpStatus.Ok;
        var failed = timedOut || error != null;
        if (!failed)
        {
            if (request!.ResponseHeaders.TryGetValue(SetCookieHeader, out var cookie))
                CookieJar.Keep(cookie, queue.m_url);
        }
        else
        {
            if (request == null)
                Log.i(Log.Category.Http, $"[{TAG}] {error} url:{queue.m_url}");
            status = StatusOf(error ?? "", timedOut);
        }

        try
        {
            if (queue.m_callBackByte != null)
                queue.m_callBackByte(status, request?.Bytes ?? []);
            else
                queue.m_callBackString?.Invoke(status, failed ? null : request!.Text);
        }
        finally
        {
            m_currentQueue = null;
            isLoading = false;
            doRequest();
        }
    }

    private WebRequest Send(HttpQueue queue)
    {
        var web = Platform.Web;
        if (queue.m_param == null && queue.m_paramBytes == null && queue.m_bytes == null)
            return web.Get(queue.m_url, GetHeader(queue.m_url));
        if (queue.m_bytes != null)
            return queue.m_bytes.Length > 0 ? web.Post(queue.m_url, queue.m_bytes, GetHeader(queue.m_url)) : web.Get(queue.m_url);

        var form = new HttpForm(queue.m_param, queue.m_paramBytes);
        var headers = GetHeader(queue.m_url);
        // The form's own type replaces the JSON one, so that the server can read its fields.
        headers["Content-Type"] = form.ContentType;
        Log.i(Log.Category.Http, $"[{TAG}] {queue.m_url}\ndata:{form.Describe()}\nheaders:{DescribeHeaders(headers)}");
        return web.Post(queue.m_url, form.Encode(), headers);
    }

    /// <summary>The first of 404, 400, 403, 500 named in the error text, else timed out or unknown.</summary>
    internal static int StatusOf(string error, bool timedOut)
    {
        foreach (var code in s_namedStatuses)
            if (error.Contains(((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))
                return (int)code;
        return (int)(timedOut ? HttpStatus.Timeout : HttpStatus.Unknown);
    }

    private static readonly HttpStatus[] s_namedStatuses =
        [HttpStatus.NotFound, HttpStatus.BadRequest, HttpStatus.Forbidden, HttpStatus.ServerException];

    private static string ParameterListing(HttpQueue queue)
    {
        if (queue.m_param == null && queue.m_paramBytes == null)
            return "--- No Parameter ---\n";
        var text = new StringBuilder("--- Parameter ---\n");
        if (queue.m_param != null)
            foreach (var (name, value) in queue.m_param)
                text.Append(name).Append(" = ").Append(value).Append('\n');
        else
            foreach (var (name, value) in queue.m_paramBytes!)
                text.Append(name).Append(" = ").Append(value.Length).Append(" bytes\n");
        return text.Append("--- End Parameter ---\n").ToString();
    }

    /// <summary>The headers for the log, with the cookie's value left out.</summary>
    private static string DescribeHeaders(Dictionary<string, string> headers)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in headers)
            text.Append(name).Append(": ").Append(name == CookieHeader ? "(set)" : value).Append('\n');
        return text.ToString();
    }
}
