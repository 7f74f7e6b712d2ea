/*
 * Opens an interstitial and a banner through ADManager and checks how each looks and how it goes
 * away. The interstitial ends with its close button, which runs the callback passed to it; the
 * banner stays until RemoveAD.
 */
using GlowTrail.Client.Online.Ads;
using GlowTrail.Client.Online.Local;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online.Local;

public sealed class LocalAdPictureTests : OnlineTest
{
    [Fact]
    public void An_interstitial_shows_no_reward_and_closes_after_a_moment()
    {
        var ads = ADManager.Instance!;
        ads.RequestInterstitial(null);
        Frame();
        var closed = 0;
        ads.ShowInterstitialAd(() => closed++);
        var screen = Scene.Root.GetComponentInChildren<HouseAdScreen>()!;
        Assert.False(screen.rewardLabel.Node.ActiveSelf);
        Advance(HouseAdScreen.CloseAfterSeconds + 0.1);
        Picture("house-ad-interstitial");
        Tap(screen.closeButton);
        Frame();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_banner_sits_along_the_bottom_edge_of_a_tall_screen_until_ads_are_removed()
    {
        Host.Resize(640, 1386);
        var ads = ADManager.Instance!;
        ads.ShowBanner();
        Frame();
        Frame();
        Picture("banner");
        var strip = Scene.Root.GetComponentInChildren<BannerAdStrip>()!;
        // With the origin at the centre, a height of 1386 puts the bottom edge at -693. The
        // strip's centre lies half its own height above that, within half a unit.
        Assert.Equal(-1386 / 2f + BannerAdStrip.Height / 2, strip.Node.LocalPosition2.Y, 0.5f);
        ads.RemoveAD();
        Frame();
        Assert.Null(Scene.Root.GetComponentInChildren<BannerAdStrip>());
    }
}
