using System.Globalization;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// One message of the server mailbox: its text in Korean, English, Chinese (Simplified) and
/// Chinese (Traditional), in that order, a sender, one reward and how long it stays available.
/// </summary>
public class QVMessage : ListDataBase
{
    /// <summary>The languages of <see cref="m_texts"/>, by position; any other language reads the first.</summary>
    private static readonly string[] s_textLanguages = ["Korean", "English", "Chinese (Simplified)", "Chinese (Traditional)"];

    public readonly List<string> m_texts = [];

    public QVMessage(JSONObject? data) => SetData(data);

    public int Id { get; set; }

    public string? messageType { private get; set; }

    public string? sender { private get; set; }

    /// <summary>Never set: the accept button stays enabled while it is false.</summary>
    public bool accepted { get; }

    /// <summary>How long the message stays available, as the server sent it; not counted down here.</summary>
    public TimeSpan expireTime { get; set; }

    public RewardData reward { get; set; } = new(RewardType.gold, 0, 0);

    public void SetData(JSONObject? data)
    {
        if (data == null)
            return;
        Id = data.TryGetInt("id", out var id) ? id : 0;
        messageType = data.GetString("type");
        m_texts.Clear();
        m_texts.AddRange(data.GetStringList("text") ?? []);
        sender = data.GetString("sender");
        // Read so that no number of the server's throws; an unknown type is a reward the game cannot grant.
        var type = data.TryGetInt("itemType", out var t) ? t : -1;
        data.TryGetInt("itemId", out var item);
        reward = new RewardData((RewardType)type, item, data.GetLong("itemValue"));
        expireTime = ReadExpireTime(data.GetString("expireTime"));
    }

    /// <summary>The text in the current language; empty when the message has none for it.</summary>
    public string text
    {
        get
        {
            var index = Array.IndexOf(s_textLanguages, Localization.CurrentLanguage);
            if (index < 0)
                index = 0;
            return index < m_texts.Count ? m_texts[index] : "";
        }
    }

    /// <summary>Tells the server the message was received and, when it agrees, pays the reward once.</summary>
    public void confirm(Action<bool>? callback)
    {
        QVWWW.Instance.MessageReceive(Id, success =>
        {
            // A reward the game cannot grant (an unknown type, a negative amount) is not paid.
            if (success && reward.IsGrantable)
                reward.Payment(1, 0);
            else if (success)
                Logger.Warning($"The message {Id} holds a reward the game cannot grant; it is not paid.");
            callback?.Invoke(success);
        });
    }

    /// <summary>
    /// "days/hours/minutes/seconds"; a field past its range carries over. Missing or unreadable fields
    /// count as 0, and a sum past what a time span holds is read as the longest (or shortest) one,
    /// so one odd message never stops the rest of the list.
    /// </summary>
    public static TimeSpan ReadExpireTime(string? value)
    {
        var fields = (value ?? "").Split('/');
        long Field(int i) =>
            i < fields.Length && long.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        // Summed in whole seconds as a double, which no four longs overflow and which holds every
        // whole second that a time span can.
        var seconds = Field(0) * 86400.0 + Field(1) * 3600.0 + Field(2) * 60.0 + Field(3);
        if (seconds >= TimeSpan.MaxValue.TotalSeconds)
            return TimeSpan.MaxValue;
        if (seconds <= TimeSpan.MinValue.TotalSeconds)
            return TimeSpan.MinValue;
        return TimeSpan.FromTicks((long)seconds * TimeSpan.TicksPerSecond);
    }
}
