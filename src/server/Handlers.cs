using System.Text.Json.Nodes;

namespace GlowTrail.Server;

/// <summary>What each of the seven requests does with the store and the catalogue.</summary>
internal sealed class Handlers(ServerOptions options, Store store, Catalogue catalogue)
{
    private long Now => options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Keeps the player's backup ("data", Base64 text) in place of the last; "info" is its revision.</summary>
    public Reply Backup(Request request)
    {
        if (GameServer.Text(request.Parameters, "data") is not { Length: > 0 } data || !IsBase64(data))
            return Reply.Refuse("The backup is not Base64 text.");
        var revision = store.SaveBackup(request.Game, request.Uid, data, Now);
        return Reply.Ok(new JsonObject { ["info"] = revision });
    }

    /// <summary>Hands back the player's backup, or "success" false when there is none.</summary>
    public Reply Restore(Request request) =>
        store.LoadBackup(request.Game, request.Uid) is { } backup
            ? Reply.Ok(new JsonObject { ["info"] = backup.Revision, ["data"] = backup.Data })
            : Reply.Fail(GameServer.NoBackup);

    /// <summary>Grants a coupon once to each player; its reward goes back as the JSON text "item".</summary>
    public Reply Coupon(Request request)
    {
        if (GameServer.Text(request.Parameters, "code") is not { } typed)
            return Reply.Refuse("The request names no coupon.");
        if (!catalogue.Coupons.TryGetValue(typed.Trim(), out var coupon))
            return Reply.Fail(GameServer.CouponUnknown);
        if (!store.GrantCoupon(request.Game, request.Uid, coupon.Code, Now))
            return Reply.Fail(GameServer.CouponUsed);
        var item = new JsonObject { ["rewardType"] = coupon.RewardType, ["rewardID"] = coupon.RewardId, ["rewardVal"] = coupon.RewardValue };
        return Reply.Ok(new JsonObject { ["item"] = item.ToJsonString() });
    }

    /// <summary>The mailbox messages that the player has not received yet.</summary>
    public Reply GetMessages(Request request)
    {
        var received = store.ReceivedMessages(request.Game, request.Uid);
        var list = new JsonArray();
        foreach (var message in catalogue.Messages)
            if (!received.Contains(message.Id))
                list.Add(message.Json.DeepClone());
        return Reply.Ok(new JsonObject { ["messages"] = list });
    }

    /// <summary>Marks a message received; "success" only the first time, and only for a message that exists.</summary>
    public Reply ReceiveMessage(Request request)
    {
        if (request.Parameters["messageId"] is not JsonValue v || !v.TryGetValue<int>(out var id))
            return Reply.Refuse("The request names no message.");
        var known = catalogue.Messages.Any(m => m.Id == id);
        return known && store.ReceiveMessage(request.Game, request.Uid, id, Now) ? Reply.Ok([]) : Reply.Fail(0);
    }

    public Reply Version(Request request) => Reply.Ok((JsonObject)catalogue.Versions.DeepClone());

    /// <summary>The server's clock in milliseconds since 1970 (UTC).</summary>
    public Reply CurrentTime(Request request) => Reply.Ok(new JsonObject { ["timeStamp"] = Now });

    private static bool IsBase64(string text) => System.Buffers.Text.Base64.IsValid(text);
}
