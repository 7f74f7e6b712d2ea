/*
 * Supplies window samples of the mailbox and the coupon popup. Each mailbox sample rewrites the
 * shared QVWWW message list when its Data delegate runs, because MessagePopup reads that list and
 * ignores the data it is given.
 */
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The message box with two messages and empty, and the coupon popup.</summary>
public sealed class MessageSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.MessagePopup) { Data = () => Mailbox(2) },
        new(Type.MessagePopup, "empty") { Data = () => Mailbox(0) },
        new(Type.CouponPopup),
    ];

    private static object[] Mailbox(int count)
    {
        var list = QVWWW.Instance.messageList;
        // The list is shared, so messages left by an earlier sample would otherwise show up in the
        // empty one.
        list.Clear();
        if (count > 0)
            list.Add(new QVMessage(new JSONObject("""
                {"id": 1, "text": ["개업을 축하해요! 작은 선물이에요.", "Congratulations on opening! A little gift."], "itemType": 1, "itemId": 0, "itemValue": 50, "expireTime": "6/23/0/0"}
                """)));
        if (count > 1)
            list.Add(new QVMessage(new JSONObject("""
                {"id": 2, "text": ["주말 보너스 골드", "A weekend bonus of gold"], "itemType": 0, "itemId": 0, "itemValue": 20000, "expireTime": "0/5/30/0"}
                """)));
        return [];
    }
}
