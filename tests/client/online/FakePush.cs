using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online;

/// <summary>A push service whose check reports when the test says so, on the thread the test picks.</summary>
public sealed class FakePush : IPushService
{
    private Action<int>? _reported;

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public int Checks { get; private set; }

    /// <summary>Topic calls in order: "+default" for a subscription, "-default" for its end.</summary>
    public List<string> TopicCalls { get; } = [];

    public bool Hooked => TokenReceived != null && MessageReceived != null;

    /// <summary>The check reports the service available inside its call.</summary>
    public bool ReportAtOnce { get; set; }

    public void CheckDependencies(Action<int> reported)
    {
        Checks++;
        _reported = reported;
        if (ReportAtOnce)
            reported(IPushService.Available);
    }

    public void Report(int status) => _reported?.Invoke(status);

    public void Subscribe(string topic) => TopicCalls.Add("+" + topic);

    public void Unsubscribe(string topic) => TopicCalls.Add("-" + topic);

    public void TrackEvent(string name)
    {
    }

    public void Receive(PushMessage message) => MessageReceived?.Invoke(message);

    public void SendToken(string token) => TokenReceived?.Invoke(token);
}
