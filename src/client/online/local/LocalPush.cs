using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>
/// The push service of a build without a push network: ready at once, it keeps the device's topics
/// in the preferences, and no message ever arrives.
/// </summary>
public sealed class LocalPush : IPushService
{
    public const string TopicsKey = "LocalPush_Topics";

    private const char TopicSeparator = '\n';

    /// <summary>Nothing sends to a local device.</summary>
    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event Action<PushMessage>? MessageReceived
    {
        add { }
        remove { }
    }

    /// <summary>The topics the device is subscribed to, in order of name.</summary>
    public IReadOnlyList<string> Topics
    {
        get
        {
            var text = Preferences.GetString(TopicsKey);
            return text.Length == 0 ? [] : text.Split(TopicSeparator);
        }
    }

    public void CheckDependencies(Action<int> reported) => reported(IPushService.Available);

    public void Subscribe(string topic)
    {
        var topics = new SortedSet<string>(Topics, StringComparer.Ordinal) { topic };
        Store(topics);
    }

    public void Unsubscribe(string topic)
    {
        var topics = new SortedSet<string>(Topics, StringComparer.Ordinal);
        if (topics.Remove(topic))
            Store(topics);
    }

    public void TrackEvent(string name) => Logger.Info("Push event: " + name);

    private static void Store(SortedSet<string> topics) => Preferences.SetString(TopicsKey, string.Join(TopicSeparator, topics));
}
