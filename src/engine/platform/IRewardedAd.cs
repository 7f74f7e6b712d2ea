namespace GlowTrail.Engine;

/// <summary>
/// One rewarded ad of the ads service, for one load. Its events reach the main loop. A view watched
/// to the end raises <see cref="UserEarnedReward"/> before <see cref="Closed"/>.
/// </summary>
public interface IRewardedAd
{
    event Action? Loaded;
    event Action<AdError?>? FailedToLoad;
    event Action? Opening;
    event Action<AdError?>? FailedToShow;
    event Action? UserEarnedReward;
    event Action? Closed;

    void Load(AdRequest request);

    bool IsLoaded { get; }

    void Show();

    /// <summary>The class name of the network that served the loaded ad; empty before a load.</summary>
    string AdapterName { get; }
}
