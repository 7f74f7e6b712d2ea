/*
 * Checks how ADManager starts the ad service and handles interstitials and banners, using fakes
 * for ads and consent. A test starts the routine, completes consent and initialisation by hand,
 * and moves time with Frame or Advance. The order of the entries in the fake's Calls shows what
 * the manager asked for and when.
 */
using GlowTrail.Client.Online.Ads;
using GlowTrail.Engine;
using Status = GlowTrail.Client.Online.Ads.ADManager.RewardADStatus;

namespace GlowTrail.Client.Tests.Online.Ads;

public sealed class AdStartupTests : OnlineTest
{
    private readonly FakeAds _ads = new();
    private readonly FakeConsent _consent = new();

    public AdStartupTests()
    {
        // The base constructor has already built the host and drawn a frame, so the fakes apply
        // from here on and the tests start the routine themselves.
        Platform.Ads = _ads;
        Platform.Consent = _consent;
    }

    private static ADManager Manager => ADManager.Instance!;

    private Routine StartUp() => Manager.StartRoutine(Manager.StartADInit());

    [Fact]
    public void A_consent_already_given_and_a_service_ready_at_once_preload_in_the_same_frame_interstitial_first()
    {
        _consent.CompleteAtOnce = true;
        var startUp = StartUp();
        Assert.True(Manager.GDPRInited);
        Assert.Equal(["init"], _ads.Calls);
        _ads.CompleteInit();
        Frame();
        // The single frame after initialisation is enough for both preloads, and the list fixes
        // their order.
        Assert.Equal(["init", "interstitial", "rewarded"], _ads.Calls);
        Assert.True(startUp.IsDone);
        Assert.Equal(Status.Request, Manager.rewardADStatus);
    }

    [Fact]
    public void The_start_up_waits_for_consent_without_limit()
    {
        var startUp = StartUp();
        Advance(60);
        Assert.False(startUp.IsDone);
        Assert.False(_ads.InitAsked);
        _consent.Complete();
        Frame();
        Assert.True(_ads.InitAsked);
        Assert.Equal(1, _consent.Starts);
    }

    [Fact]
    public void A_service_slower_than_three_seconds_costs_only_the_preloads()
    {
        _consent.CompleteAtOnce = true;
        var startUp = StartUp();
        // Goes 0.2 s past the limit, so the routine ends without preloading. The late CompleteInit
        // still sets ADInited, but Calls stays at "init".
        Advance(ADManager.InitTimeoutSeconds + 0.2);
        Assert.True(startUp.IsDone);
        _ads.CompleteInit();
        Assert.True(Manager.ADInited);
        Assert.Equal(["init"], _ads.Calls);
        Assert.Equal(Status.None, Manager.rewardADStatus);

        // Nothing was preloaded, so showing has to request an ad itself, which adds "rewarded" to
        // the calls.
        Manager.ShowRewardAD(null);
        Assert.Equal(["init", "rewarded"], _ads.Calls);
    }

    [Fact]
    public void An_interstitial_shows_only_when_loaded_and_reloads_after_it_closes_until_a_load_succeeds()
    {
        var ran = 0;
        // With nothing loaded the callback runs inside the call, and an interstitial is requested
        // for next time.
        Manager.ShowInterstitialAd(() => ran++);
        Assert.Equal(1, ran);
        var first = _ads.Interstitials.Single();

        first.FinishLoad();
        Manager.ShowInterstitialAd(() => ran++);
        Assert.Equal(1, first.Shows);
        first.Close();
        Assert.Equal(1, ran);
        // Closing alone leaves the count at 1; the callback runs in the next frame.
        Frame();
        Assert.Equal(2, ran);

        // The reload loop: a fresh interstitial, retried as soon as each load fails.
        var reload = _ads.Interstitials[^1];
        Assert.True(first.Destroyed);
        reload.FailLoad();
        Frame();
        reload.FailLoad();
        Frame();
        // One load when the interstitial is created plus one after each of the two failures makes
        // 3. The two frames after the success must not add a fourth.
        Assert.Equal(3, reload.Loads);
        reload.FinishLoad();
        Frame();
        Frame();
        Assert.Equal(3, reload.Loads);
        Assert.True(Manager.mRequestInterstitialRoutine!.IsDone);
    }

    [Fact]
    public void Removing_ads_takes_the_banner_down_and_does_nothing_without_one()
    {
        // No banner exists yet, so this call only has to pass without throwing.
        Manager.RemoveAD();
        Manager.ShowBanner();
        var banner = _ads.Banners.Single();
        Assert.Equal(1, banner.Loads);
        banner.Open();
        Assert.True(Manager.otherApplicationPause);
        Manager.RemoveAD();
        Assert.True(banner.Destroyed);
    }
}
