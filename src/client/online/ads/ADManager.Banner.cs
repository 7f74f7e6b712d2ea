using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Ads;

public sealed partial class ADManager
{
    public IBannerView? bannerView;

    /// <summary>Set when the banner opened its ad; nothing reads it.</summary>
    public bool otherApplicationPause;

    /// <summary>The banner ad unit of the build.</summary>
    public static string BANNER_AD_ID => GameSettings.Current.BannerAdId;

    /// <summary>Puts a fresh banner along the bottom of the screen.</summary>
    public void ShowBanner()
    {
        bannerView?.Destroy();
        bannerView = OnlineServices.Ads.CreateBanner(BANNER_AD_ID);
        bannerView.Opening += BannerView_OnAdOpening;
        bannerView.Closed += BannerView_OnAdClosed;
        bannerView.Load(CreateAdRequest());
    }

    public void HideBanner() => bannerView?.Destroy();

    /// <summary>The player owns the removal of ads: the banner goes.</summary>
    public void RemoveAD() => bannerView?.Destroy();

    private void BannerView_OnAdOpening() => otherApplicationPause = true;

    private void BannerView_OnAdClosed()
    {
    }
}
