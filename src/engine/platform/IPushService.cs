namespace GlowTrail.Engine;

/// <summary>
/// The push-messaging service. Its dependency check may report on a worker thread; the token and
/// message events reach the main loop.
/// </summary>
public interface IPushService
{
    /// <summary>The check's status when everything the service needs is available.</summary>
    public const int Available = 0;

    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    /// <summary>Checks, and where it can repairs, what the service needs; reports a status once, on any thread.</summary>
    void CheckDependencies(Action<int> reported);

    /// <summary>Asks for the device to get the topic's messages; the answer is not awaited.</summary>
    void Subscribe(string topic);

    void Unsubscribe(string topic);

    /// <summary>Logs an analytics event by name, without parameters.</summary>
    void TrackEvent(string name);
}
