/*
 * Runs a rewarded ad through a load and show cycle and turns the house ad screen's events into the
 * ad's own. Load answers later through Loaded or FailedToLoad, and Show spends that load, so each
 * view needs a new Load.
 */
using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>A rewarded house ad: it pays when watched to the end and not when closed early.</summary>
public sealed class LocalRewardedAd : IRewardedAd
{
    public const string Adapter = "LocalHouseAd";

    private bool _loading;

    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Opening;
    public event Action<AdError?>? FailedToShow;
    public event Action? UserEarnedReward;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Show clears IsLoaded before raising Opening, so handlers of that event already read an empty
    /// name.
    /// </summary>
    public string AdapterName => IsLoaded ? Adapter : "";

    /// <summary>The screen while the ad shows.</summary>
    public HouseAdScreen? Screen { get; private set; }

    public void Load(AdRequest request)
    {
        if (_loading || IsLoaded)
            return;
        _loading = true;
        LocalScreens.Later(() =>
        {
            _loading = false;
            if (Scene.Current == null)
            {
                FailedToLoad?.Invoke(new AdError(0, "No screen to show the ad on."));
                return;
            }
            IsLoaded = true;
            Loaded?.Invoke();
        });
    }

    public void Show()
    {
        // Open is not tried without a load. If it finds no scene, IsLoaded stays true and Show can
        // be called again.
        if (!IsLoaded || HouseAdScreen.Open(rewarded: true) is not { } screen)
        {
            LocalScreens.Later(() => FailedToShow?.Invoke(new AdError(1, "The ad is not ready.")));
            return;
        }
        // One view per load.
        IsLoaded = false;
        Screen = screen;
        screen.Watched += () => UserEarnedReward?.Invoke();
        screen.Closed += () =>
        {
            Screen = null;
            Closed?.Invoke();
        };
        // Raised last, so Screen and its handlers are in place when listeners run.
        Opening?.Invoke();
    }
}
