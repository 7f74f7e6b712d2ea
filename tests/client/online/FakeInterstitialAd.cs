/*
 * Counts the calls made on it and leaves the outcome to the test, which ends a load with
 * FinishLoad or FailLoad and a showing with Close.
 */
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online;

/// <summary>An interstitial whose load and close come when the test raises them.</summary>
public sealed class FakeInterstitialAd : IInterstitialAd
{
    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Closed;

    public bool IsLoaded { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    public void Load(AdRequest request) => Loads++;

    public void Show() => Shows++;

    public void Destroy() => Destroyed = true;

    /// <summary>
    /// IsLoaded changes before the event, so a handler may show the ad at once.
    /// </summary>
    public void FinishLoad()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void FailLoad() => FailedToLoad?.Invoke(new AdError(3, "No fill"));

    public void Close()
    {
        IsLoaded = false;
        Closed?.Invoke();
    }
}
