namespace GlowTrail.Engine;

/// <summary>One full-screen ad between scenes of play, without a reward. Its events reach the main loop.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<AdError?>? FailedToLoad;
    event Action? Closed;

    void Load(AdRequest request);

    bool IsLoaded { get; }

    void Show();

    void Destroy();
}
