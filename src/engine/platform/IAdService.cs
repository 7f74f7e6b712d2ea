namespace GlowTrail.Engine;

/// <summary>
/// The ads service: rewarded, interstitial and banner ads. Everything it reports reaches the main
/// loop; a service that answers on another thread posts its answers to the scene first.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; <paramref name="completed"/> runs once when it is ready, whatever its state.</summary>
    void Initialize(Action completed);

    /// <summary>Whether the game pauses while a full-screen ad covers it, where the platform does that.</summary>
    void SetPauseWhileFullScreen(bool pause);

    IRewardedAd CreateRewardedAd(string adUnitId);

    IInterstitialAd CreateInterstitialAd(string adUnitId);

    IBannerView CreateBanner(string adUnitId);
}
