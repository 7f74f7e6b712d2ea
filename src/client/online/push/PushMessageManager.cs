using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Online.Push;

/// <summary>
/// Sets up the push-messaging service once per run: the service checks what it needs, and when it
/// is ready the token and message events are hooked and the device subscribes to the topic
/// "default", or unsubscribes, as the player's push option says. Tokens and messages are only logged.
/// </summary>
public sealed class PushMessageManager : Singleton<PushMessageManager>
{
    public const string DefaultTopic = "default";
    public const string tuto_event = "Tutorial_Progress";

    // The check's continuation may run on a worker thread: it writes the ready flag, then the
    // complete flag with release order, so a main loop that sees complete also sees ready.
    private volatile bool _isReadyPush;
    private volatile bool _initComplete;

    /// <summary>The dependency check has been started.</summary>
    public bool inited { get; private set; }

    /// <summary>The check reported the service available.</summary>
    public bool isReadyPush => _isReadyPush;

    /// <summary>The check has reported, whatever it said.</summary>
    public bool initComplete => _initComplete;

    /// <summary>The message set-up of the run has been done (or skipped, for a service not ready in time).</summary>
    public bool initPushMessage { get; private set; }

    protected override void Awake()
    {
        if (HasInstance && Instance != this)
        {
            Node.Destroy(Node);
            return;
        }
        RegisterInstance();
        Init();
    }

    /// <summary>Starts the service's dependency check, once.</summary>
    public void Init()
    {
        if (inited)
            return;
        inited = true;
        OnlineServices.Push.CheckDependencies(OnDependenciesChecked);
    }

    private void OnDependenciesChecked(int status)
    {
        if (status == IPushService.Available)
        {
            Logger.Info("The push service is ready.");
            _isReadyPush = true;
        }
        else
        {
            Logger.Error($"The push service is not available: status {status}.");
            _isReadyPush = false;
        }
        _initComplete = true;
    }

    /// <summary>
    /// Once per run: when the service is ready, hooks its events and follows the player's push
    /// option. A service that was not ready by now stays without a topic change for the run.
    /// </summary>
    public void InitPushMessage()
    {
        if (initPushMessage)
            return;
        if (isReadyPush)
        {
            var push = OnlineServices.Push;
            push.TokenReceived += OnTokenReceived;
            push.MessageReceived += OnMessageReceived;
            Logger.Info("Push messages are set up.");
            if (WantsPush)
                Subscribe(DefaultTopic);
            else
                Unsubscribe(DefaultTopic);
        }
        initPushMessage = true;
    }

    /// <summary>
    /// The option record's flag, which is on in a new game; and the player's own toggle, so that
    /// a player who turned push off is not subscribed again at every start.
    /// </summary>
    private static bool WantsPush => (!QVRecord.Inited || QVRecord.optionRecord.IsOnPush) && QVRecord.IsPushOn;

    public void Subscribe(string topicName)
    {
        if (!isReadyPush)
            return;
        Logger.Warning("Subscribe topic : " + topicName);
        OnlineServices.Push.Subscribe(topicName);
    }

    public void Unsubscribe(string topicName)
    {
        if (!isReadyPush)
            return;
        Logger.Warning("Unsubscribe topic : " + topicName);
        OnlineServices.Push.Unsubscribe(topicName);
    }

    /// <summary>The token is neither logged nor kept.</summary>
    public void OnTokenReceived(string token) => Logger.Warning("OnTokenReceived : ");

    public void OnMessageReceived(PushMessage message)
    {
        try
        {
            if (message.Notification is not { } notification)
                return;
            Logger.Warning("OnMessageReceived Opened : " + (message.Opened ? "True" : "False")
                + " Title : " + notification.Title + " e.Message.Notification.Body : " + notification.Body);
        }
        catch (Exception e)
        {
            Logger.Exception(e, nameof(OnMessageReceived));
        }
    }

    public void TrackRichEvent(string eventName, IReadOnlyDictionary<string, string>? data) => TrackRichEvent(eventName);

    public void TrackRichEvent(string eventName) => OnlineServices.Push.TrackEvent(eventName);

    public static bool IsTutoEvent(string eventName) => eventName.Contains(tuto_event, StringComparison.Ordinal);

    protected override void OnDestroy()
    {
        if (initPushMessage && isReadyPush && Platform.HasPush)
        {
            Platform.Push.TokenReceived -= OnTokenReceived;
            Platform.Push.MessageReceived -= OnMessageReceived;
        }
        base.OnDestroy();
    }
}
