/*
 * Stands in for a real rewarded ad: Load and Show just record the call, and the test then picks
 * the outcome by calling FinishLoad, FailLoad, Earn, Close or FailShow.
 */
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online;

/// <summary>A rewarded ad whose load and view end when the test raises their events.</summary>
public sealed class FakeRewardedAd : IRewardedAd
{
    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Opening;
    public event Action<AdError?>? FailedToShow;
    public event Action? UserEarnedReward;
    public event Action? Closed;

    public bool IsLoaded { get; set; }

    public string AdapterName => IsLoaded ? "FakeAdapter" : "";

    public List<AdRequest> Requests { get; } = [];

    public int Shows { get; private set; }

    public void Load(AdRequest request) => Requests.Add(request);

    public void Show()
    {
        // Counted before Opening is raised, so a handler already sees the new total. IsLoaded is
        // not consulted here.
        Shows++;
        Opening?.Invoke();
    }

    public void FinishLoad()
    {
        // Set before the event, so a handler that reads IsLoaded or AdapterName sees a loaded ad.
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void FailLoad() => FailedToLoad?.Invoke(new AdError(3, "No fill"));

    public void Earn() => UserEarnedReward?.Invoke();

    public void Close() => Closed?.Invoke();

    public void FailShow() => FailedToShow?.Invoke(new AdError(1, "Not ready"));
}
