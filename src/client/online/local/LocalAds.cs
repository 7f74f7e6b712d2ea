using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>
/// The ads service of a build without an ads network: house ads for the agency itself, made on
/// the device. Loads answer in the next frame and never fail; nothing goes over the network.
/// </summary>
public sealed class LocalAds : IAdService
{
    public void Initialize(Action completed) => LocalScreens.Later(completed);

    /// <summary>The house ads are part of the game's own frame, so there is nothing to pause.</summary>
    public void SetPauseWhileFullScreen(bool pause)
    {
    }

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalRewardedAd();

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new LocalInterstitialAd();

    public IBannerView CreateBanner(string adUnitId) => new LocalBannerView();
}
