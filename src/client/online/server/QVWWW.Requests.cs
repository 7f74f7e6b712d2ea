using System.Text;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class QVWWW
{
    /// <summary>The server mailbox as last fetched; shortened by each confirmed receipt.</summary>
    public readonly List<QVMessage> messageList = [];

    /// <summary>Uploads a backup; the callback gets (true, the server's "info") or (false, 0).</summary>
    public void ExportUserData(string data, Action<bool, int>? callback)
    {
        Logger.Warning("ExportUserData : " + data);
        var encoded = Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(data), Aes.Type.None));
        Send(Config.URL_DATA_BACKUP, new() { ["data"] = encoded }, (status, text) =>
        {
            var reply = Reply(status, text);
            // The revision is the server's to number; one the game cannot read is 0, not a failure.
            if (reply != null && reply.GetBoolean("success"))
                callback?.Invoke(true, Result(reply).TryGetInt("info", out var revision) ? revision : 0);
            else
                callback?.Invoke(false, 0);
        });
    }

    /// <summary>Downloads the backup; the callback gets (true, "info", the backup payload) or (false, 0, "").</summary>
    public void ImportUserData(Action<bool, int, string?>? callback)
    {
        Send(Config.URL_DATA_LOAD, [], (status, text) =>
        {
            var reply = Reply(status, text);
            if (reply == null || !reply.GetBoolean("success"))
            {
                callback?.Invoke(false, 0, "");
                return;
            }
            var result = Result(reply);
            var data = result.GetString("data");
            if (!string.IsNullOrEmpty(data))
            {
                try
                {
                    Aes.Decrypt(Convert.FromBase64String(data), Aes.Type.None, out var payload);
                    data = Encoding.UTF8.GetString(payload);
                }
                catch (FormatException)
                {
                    // A backup that is not Base64 text is no backup: the restore fails and applies nothing.
                    Logger.Warning("ImportUserData : the server's copy is not Base64 text.");
                    callback?.Invoke(false, 0, "");
                    return;
                }
            }
            Logger.Warning("ImportUserData : " + data);
            callback?.Invoke(true, result.TryGetInt("info", out var revision) ? revision : 0, data);
        });
    }

    /// <summary>
    /// Redeems a coupon: (true, 0, the reward) when granted, (false, the server's code 1 or 2, or
    /// <see cref="CouponRefused"/> for any other, null) when refused, and (false,
    /// <see cref="CouponTransportFailed"/>, null) when the server was not reached or its reply could
    /// not be read, so that a failure is never shown as a grant.
    /// </summary>
    public void ConfirmCoupon(string couponCode, Action<bool, int, JSONObject?>? callback)
    {
        Send(Config.URL_COUPON, new() { ["code"] = couponCode }, (status, text) =>
        {
            var reply = Reply(status, text);
            if (reply == null)
            {
                callback?.Invoke(false, CouponTransportFailed, null);
                return;
            }
            Logger.Info("json : " + reply);
            if (!reply.GetBoolean("success"))
            {
                // A refusal is a refusal whatever its code: the ones the game has words for keep
                // theirs, any other (0 among them, which would read as a grant) is told as refused.
                var known = reply.TryGetInt("code", out var code) && s_couponRefusals.Contains(code);
                callback?.Invoke(false, known ? code : CouponRefused, null);
                return;
            }
            var item = new JSONObject(Result(reply).GetString("item"));
            if (item.HasData && RewardData.TryRead(item) != null)
                callback?.Invoke(true, 0, item);
            else
                callback?.Invoke(false, CouponTransportFailed, null);
        });
    }

    /// <summary>
    /// The code that a coupon request which never got a readable answer reports. The server's own
    /// codes are 0 and up, so this one can't be mistaken for a grant.
    /// </summary>
    public const int CouponTransportFailed = -1;

    /// <summary>The code of a coupon the server refused for a reason the game has no words of its own for.</summary>
    public const int CouponRefused = -2;

    /// <summary>The server's refusals of a coupon: a code it does not know, and one already used.</summary>
    private static readonly int[] s_couponRefusals = [1, 2];

    /// <summary>Confirms a mailbox message; any status-200 reply removes it from <see cref="messageList"/>.</summary>
    public void MessageReceive(int messageId, Action<bool>? callback)
    {
        Send(Config.URL_MESSAGE_RECEIVE, new() { ["messageId"] = messageId }, (status, text) =>
        {
            var reply = Reply(status, text);
            if (reply == null)
            {
                callback?.Invoke(false);
                return;
            }
            var index = messageList.FindIndex(m => m.Id == messageId);
            if (index >= 0)
                messageList.RemoveAt(index);
            callback?.Invoke(reply.GetBoolean("success"));
        });
    }

    /// <summary>Fetches the mailbox into <see cref="messageList"/>.</summary>
    public void MessageGet(Action<bool, List<JSONObject>?>? callback)
    {
        Send(Config.URL_MESSAGE_GET, [], (status, text) =>
        {
            var reply = Reply(status, text);
            if (reply == null)
            {
                callback?.Invoke(false, null);
                return;
            }
            messageList.Clear();
            if (!reply.GetBoolean("success"))
            {
                callback?.Invoke(false, null);
                return;
            }
            var messages = Result(reply).GetJSONList("messages") ?? [];
            foreach (var message in messages)
                messageList.Add(new QVMessage(message));
            callback?.Invoke(true, messages);
        });
    }

    /// <summary>Asks for the store versions.</summary>
    public void SendVersion(Action<bool, VersionInfo>? callback)
    {
        Send(Config.URL_VERSION, null, (status, text) =>
        {
            var reply = Reply(status, text);
            if (reply == null || !reply.GetBoolean("success"))
            {
                callback?.Invoke(false, VersionInfo.Empty);
                return;
            }
            var result = Result(reply);
            callback?.Invoke(true, new VersionInfo(
                result.GetString("androidNewVersion") ?? "", result.GetString("androidEnableVersion") ?? "",
                result.GetString("iosNewVersion") ?? "", result.GetString("iosEnableVersion") ?? ""));
        });
    }

    /// <summary>Sets the game clock from the server's.</summary>
    public void GetCurrentTime(Action<bool>? callback)
    {
        Send(Config.URL_GET_CURRENTTIME, [], (status, text) =>
        {
            var reply = Reply(status, text);
            if (reply == null || !reply.GetBoolean("success"))
            {
                callback?.Invoke(false);
                return;
            }
            Timef.timestamp = Result(reply).GetLong("timeStamp");
            callback?.Invoke(true);
        });
    }

    /// <summary>The reply JSON of a status-200 answer, or null for any other status or a reply that is not an object.</summary>
    private static JSONObject? Reply(int status, string? text)
    {
        if (status != (int)HttpStatus.Ok)
            return null;
        var reply = new JSONObject(text);
        return reply.HasData ? reply : null;
    }

    private static JSONObject Result(JSONObject reply) => reply.GetJSONObject("result") ?? new JSONObject();
}
