using System.Text;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The single door to the game server. Each request is one POST of the caller's parameters (with
/// "game" and "uid" added) as JSON in the stamped cipher container, written as Base64 text; the
/// reply comes back the same way and reaches a typed handler on the main loop. Every request that
/// is sent calls back exactly once and holds the busy overlay "WWW" until then.
/// </summary>
public sealed partial class QVWWW : Component
{
    /// <summary>How long a request may run, in milliseconds.</summary>
    public const int HttpTimeout = 40000;

    public const string LoadingReason = "WWW";

    /// <summary>
    /// The largest reply taken. The server takes requests of at most 4 MB, and its largest reply, a
    /// restore, wraps that same backup the same way (Base64 of a sealed cipher of the JSON), so it
    /// is no longer than the request that stored it; twice that leaves room and nothing more.
    /// </summary>
    public const long MaxReplyBytes = 8L * 1024 * 1024;

    /// <summary>
    /// Replies up to this long are opened in the frame they arrive; longer ones on a worker, so
    /// that checking and deciphering a large reply never holds up a frame.
    /// </summary>
    public const int InlineReplyBytes = 64 * 1024;

    private static readonly KeyValuePair<string, string>[] s_headers = [new("Content-Type", "application/json")];

    // Checked from the highest digits that mean something to the lowest, in this order.
    private static readonly (string Digits, HttpStatus Status)[] s_errorDigits =
    [
        ("404", HttpStatus.NotFound),
        ("400", HttpStatus.BadRequest),
        ("403", HttpStatus.Forbidden),
        ("500", HttpStatus.ServerException),
    ];

    private static QVWWW? s_instance;

    static QVWWW() => StaticState.Register(() => s_instance = null);

    public bool isInit;

    public static QVWWW Instance => s_instance != null && s_instance.Node.Scene != null ? s_instance : CreateInstance();

    private static QVWWW CreateInstance()
    {
        var scene = Scene.Current ?? throw new InvalidOperationException("The game-server client needs a running scene.");
        var node = new Node("QVWWW");
        s_instance = node.AddComponent(new QVWWW());
        scene.Root.AddChild(node);
        return s_instance;
    }

    public void init() => isInit = true;

    /// <summary>
    /// Sends a request, or calls back at once with <see cref="HttpStatus.Timeout"/> when the device
    /// has no network; false then. Callers ignore the result.
    /// </summary>
    public bool Send(string URL, Dictionary<string, object?>? paramData, CallbackString? callback)
    {
        if (Platform.HasOS && !Platform.OS.IsNetworkReachable)
        {
            callback?.Invoke((int)HttpStatus.Timeout, null);
            return false;
        }
        _send(URL, paramData, callback);
        return true;
    }

    /// <summary>Builds the request envelope and starts the post.</summary>
    public void _send(string URL, Dictionary<string, object?>? paramData, CallbackString? callback)
    {
        var map = new JSONObject();
        foreach (var (name, value) in paramData ?? [])
            map.Add(name, value);
        map.Add("game", Config.GAME_NAME);
        map.Add("uid", QVRecord.userId);
        var plain = Encoding.UTF8.GetBytes(JSONObject.Serialize(map.mData));
        var container = Aes.Encrypt(plain, Aes.Type.Default);
        var body = Encoding.ASCII.GetBytes(Convert.ToBase64String(container));
        StartRoutine(_Post(URL, body, callback));
    }

    /// <summary>The post routine: sends, waits frame by frame for the reply or the time-out, and calls back once.</summary>
    public IEnumerator<Wait> _Post(string URL, byte[] data, CallbackString? callback)
    {
        Loading.Enable(LoadingReason);
        var postTime = WebRules.NowMilliseconds();
        var isTimeout = false;
        if (!WebRules.IsAllowedAddress(Config.BASE_URL))
        {
            Finish(callback, (int)HttpStatus.Unknown, WebRules.InsecureAddressText);
            yield break;
        }
        var web = Platform.Web.Post(Config.BASE_URL + URL, data, s_headers, maxReplyBytes: MaxReplyBytes);
        while (!web.IsDone)
        {
            if (WebRules.NowMilliseconds() - postTime > HttpTimeout)
            {
                web.Abort();
                isTimeout = true;
                yield return Wait.NextFrame;
                break;
            }
            yield return Wait.NextFrame;
        }
        if (isTimeout)
        {
            Finish(callback, (int)HttpStatus.Timeout, web.Error);
            yield break;
        }
        if (web.Error != null)
        {
            Finish(callback, (int)StatusOfError(web.Error), web.Error);
            yield break;
        }
        string? reply;
        if (web.Bytes.Length <= InlineReplyBytes)
            reply = Decipher(web.Text);
        else
        {
            var body = web.Bytes;
            var opening = Task.Run(() => Decipher(Encoding.UTF8.GetString(body)));
            do
                yield return Wait.NextFrame;
            while (!opening.IsCompleted);
            reply = opening.IsCompletedSuccessfully ? opening.Result : null;
        }
        if (reply != null)
            Finish(callback, (int)HttpStatus.Ok, reply);
        else
            Finish(callback, (int)HttpStatus.Unknown, null);
    }

    private static void Finish(CallbackString? callback, int status, string? text)
    {
        try
        {
            callback?.Invoke(status, text);
        }
        finally
        {
            Loading.Disable(LoadingReason);
        }
    }

    /// <summary>The first of 404, 400, 403 and 500 whose digits the error text holds, else Unknown.</summary>
    public static HttpStatus StatusOfError(string error)
    {
        foreach (var (digits, status) in s_errorDigits)
            if (error.Contains(digits, StringComparison.Ordinal))
                return status;
        return HttpStatus.Unknown;
    }

    /// <summary>
    /// The reply text: the stamped container, else the bare cipher, else plain Base64 text; null when
    /// the body is not Base64 text or none of the readings opens it.
    /// </summary>
    public static string? Decipher(string body)
    {
        if (!Util.IsValidBase64String(body))
            return null;
        try
        {
            if (Aes.Decrypt(Convert.FromBase64String(body.Trim()), Aes.Type.Default, out var opened))
                return Encoding.UTF8.GetString(opened);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
        }
        try
        {
            if (Aes.Decrypt(Convert.FromBase64String(body.Trim()), Aes.Type.Simple, out var bare))
                return Encoding.UTF8.GetString(bare);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
        }
        try
        {
            return Util.Base64Decode(body.Trim(), Encoding.UTF8);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>A secure address, or plain HTTP to this machine only (<see cref="WebRules"/>).</summary>
    public static bool IsAllowedAddress(string baseUrl) => WebRules.IsAllowedAddress(baseUrl);
}
