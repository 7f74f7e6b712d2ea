using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online;

/// <summary>A consent service that completes when the test says so, or inside its start when told to.</summary>
public sealed class FakeConsent : IConsentService
{
    public event Action<string>? Completed;

    public int ConsentState { get; set; }

    /// <summary>Completes inside <see cref="Initialize"/>, as a service that remembers the answer may.</summary>
    public bool CompleteAtOnce { get; set; }

    public int Starts { get; private set; }

    public void Initialize(string adUnitId, int debugState)
    {
        Starts++;
        if (CompleteAtOnce)
            Complete();
    }

    public void Complete(string message = "done") => Completed?.Invoke(message);
}
