using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>A full-screen house ad between scenes of play; it pays nothing and may be closed after a moment.</summary>
public sealed class LocalInterstitialAd : IInterstitialAd
{
    private bool _loading;
    private bool _destroyed;

    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public HouseAdScreen? Screen { get; private set; }

    public void Load(AdRequest request)
    {
        if (_loading || IsLoaded || _destroyed)
            return;
        _loading = true;
        LocalScreens.Later(() =>
        {
            _loading = false;
            if (_destroyed)
                return;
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
        if (!IsLoaded || HouseAdScreen.Open(rewarded: false) is not { } screen)
            return;
        IsLoaded = false;
        Screen = screen;
        screen.Closed += () =>
        {
            Screen = null;
            Closed?.Invoke();
        };
    }

    /// <summary>Drops the ad; one on screen stays until the player closes it.</summary>
    public void Destroy()
    {
        _destroyed = true;
        IsLoaded = false;
    }
}
