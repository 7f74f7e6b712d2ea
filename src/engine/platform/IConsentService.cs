namespace GlowTrail.Engine;

/// <summary>The consent dialog service: asks the player once how ads may use their data, and remembers it.</summary>
public interface IConsentService
{
    /// <summary>The consent state in which the player declined personalised ads.</summary>
    public const int NonPersonalized = 2;

    /// <summary>Raised on the main loop with a message once the consent step is over.</summary>
    event Action<string>? Completed;

    /// <summary>Starts the service and shows its dialog when the player has not answered it yet.</summary>
    void Initialize(string adUnitId, int debugState);

    /// <summary>The current consent state; <see cref="NonPersonalized"/> means general ads only.</summary>
    int ConsentState { get; }
}
