/*
 * Checks how ADManager loads, shows and settles rewarded ads, with a fake ad whose events the test
 * raises. Show collects each callback as a success flag and a code in _results. The manager acts
 * on most ad events in a later frame, so a test raises an event, checks that nothing has changed
 * yet, calls Frame and then checks the result. The loading reason must be gone again once a call
 * is settled.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Online.Ads;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Status = GlowTrail.Client.Online.Ads.ADManager.RewardADStatus;

namespace GlowTrail.Client.Tests.Online.Ads;

public sealed class RewardedAdTests : OnlineTest
{
    private readonly FakeAds _ads = new();
    private readonly List<(bool, int)> _results = [];

    public RewardedAdTests()
    {
        Platform.Ads = _ads;
        Platform.Consent = new FakeConsent();
    }

    private static ADManager Manager => ADManager.Instance!;

    private void Show() => Manager.ShowRewardAD((ok, code) => _results.Add((ok, code)));

    /// <summary>Preloads an ad as the start-up does and lets it load.</summary>
    private FakeRewardedAd Preloaded()
    {
        Manager.RequestRewardBasedVideo("", null);
        var ad = _ads.LastRewarded;
        ad.FinishLoad();
        // The load is taken up in a frame, not inside FinishLoad, so the status reads Loaded only
        // after this.
        Frame();
        Assert.Equal(Status.Loaded, Manager.rewardADStatus);
        return ad;
    }

    [Fact]
    public void Without_a_network_the_call_fails_at_once_and_the_loaded_ad_stays()
    {
        var ad = Preloaded();
        // Switched off after the ad has loaded, to show that the network is checked even when an
        // ad is ready. The refused call neither uses up the ad nor leaves the loading screen up.
        OS.IsNetworkReachable = false;
        Show();
        Assert.Equal([(false, ADManager.CodeNoNetwork)], _results);
        Assert.Equal(Status.Loaded, Manager.rewardADStatus);
        Assert.Equal(0, ad.Shows);
        Assert.False(Loading.IsBusy);
    }

    [Fact]
    public void A_second_call_while_the_first_ad_shows_is_busy()
    {
        var ad = Preloaded();
        Show();
        // The second call is answered inside the call with CodeBusy, while the first still waits
        // for its ad to end. That is why _results holds one entry and the ad was shown once.
        Show();
        Assert.Equal([(false, ADManager.CodeBusy)], _results);
        Assert.Equal(1, ad.Shows);
        Assert.True(Loading.IsContain(ADManager.LoadingReason));
    }

    [Fact]
    public void A_call_during_the_preload_waits_for_that_load_and_shows_the_frame_after_it()
    {
        Manager.RequestRewardBasedVideo("", null);
        Show();
        // Still one ad: the call joins the load already under way instead of starting another.
        Assert.Single(_ads.Rewarded);
        Assert.True(Loading.IsContain(ADManager.LoadingReason));
        var ad = _ads.LastRewarded;
        ad.FinishLoad();
        Assert.Equal(0, ad.Shows);
        Frame();
        Assert.Equal(1, ad.Shows);
        Assert.Equal(Status.Play, Manager.rewardADStatus);
    }

    [Fact]
    public void A_load_that_never_answers_fails_after_ten_seconds_and_a_late_answer_changes_nothing()
    {
        Show();
        // Stops half a second short of the limit, and the next step of 1 s ends half a second
        // beyond it, so the failure must fall between the two.
        Advance(ADManager.LoadTimeoutSeconds - 0.5);
        Assert.Empty(_results);
        Advance(1);
        Assert.Equal([(false, ADManager.CodeLoadFailed)], _results);
        Assert.Equal(Status.None, Manager.rewardADStatus);
        Assert.False(Loading.IsContain(ADManager.LoadingReason));

        // The call has already been answered as failed, so this load must neither change the
        // status nor show an ad the player no longer waits for.
        _ads.LastRewarded.FinishLoad();
        Frame();
        Assert.Equal(Status.None, Manager.rewardADStatus);
        Assert.Equal(0, _ads.LastRewarded.Shows);
    }

    [Theory]
    [InlineData("earned, closed", true, ADManager.CodeRewarded)]
    [InlineData("closed", false, ADManager.CodeNotRewarded)]
    [InlineData("failed to show, closed", false, ADManager.CodeNotRewarded)]
    public void The_first_outcome_of_a_shown_ad_is_delivered_one_frame_later_and_the_next_ad_loads(string events, bool success, int code)
    {
        var ad = Preloaded();
        var raised = new List<bool>();
        Manager.OnRewardVideoEnd += raised.Add;
        Show();
        // Raises the listed events in order within one frame. For "earned, closed" the reward
        // comes first, so the later close must not turn it into CodeNotRewarded or add a second
        // result.
        foreach (var e in events.Split(", "))
        {
            if (e == "earned")
                ad.Earn();
            else if (e == "closed")
                ad.Close();
            else
                ad.FailShow();
        }
        Assert.Empty(_results);
        Frame();
        Assert.Equal([(success, code)], _results);
        // OnRewardVideoEnd hears the same outcome as the callback, and just once.
        Assert.Equal([success], raised);
        Assert.Equal(Status.Request, Manager.rewardADStatus);
        Assert.False(Manager.isShowRewardAD);
        Assert.False(Loading.IsContain(ADManager.LoadingReason));
        // The ad that was shown plus the one requested after it.
        Assert.Equal(2, _ads.Rewarded.Count);
    }

    [Fact]
    public void A_call_without_a_callback_still_shows_and_requests_the_next_ad()
    {
        var ad = Preloaded();
        // A null callback must not stop the clean-up after the close: the next ad is still
        // requested and the loading state still ends.
        Manager.ShowRewardAD(null);
        Assert.Equal(1, ad.Shows);
        ad.Close();
        Frame();
        Assert.Equal(Status.Request, Manager.rewardADStatus);
        Assert.False(Loading.IsBusy);
    }

    [Fact]
    public void A_call_made_in_the_frame_after_a_preload_failed_waits_for_its_own_load()
    {
        Manager.RequestRewardBasedVideo("", null);
        _ads.LastRewarded.FailLoad();
        // The failure is answered in the next frame; this call starts a new load before then.
        Show();
        // This frame handles the old failure. It must not be delivered to the new call, whose own
        // load is still running, so _results stays empty and the status stays Request.
        Frame();
        Assert.Empty(_results);
        Assert.Equal(Status.Request, Manager.rewardADStatus);
        _ads.LastRewarded.FinishLoad();
        Frame();
        Assert.Equal(1, _ads.LastRewarded.Shows);
    }

    [Fact]
    public void Every_request_asks_for_game_ads_and_general_ones_only_when_the_player_declined()
    {
        Manager.RequestRewardBasedVideo("", null);
        var personal = _ads.LastRewarded.Requests.Single();
        Assert.Equal(["game"], personal.Keywords);
        Assert.Empty(personal.Extras);

        // Ends the first load, so that the second request creates a new ad. Its Requests then
        // holds exactly one entry, made under the changed consent.
        _ads.LastRewarded.FailLoad();
        Frame();
        ((FakeConsent)Platform.Consent).ConsentState = IConsentService.NonPersonalized;
        Manager.RequestRewardBasedVideo("", null);
        Assert.Equal("1", _ads.LastRewarded.Requests.Single().Extra("npa"));
    }

    [Fact]
    public void The_economy_pays_for_ads_through_the_manager()
    {
        var ad = Preloaded();
        (bool, int)? heard = null;
        EconomyLinks.ShowRewardAD((ok, code) => heard = (ok, code));
        // The reward alone settles the call in the next frame, without the ad having been closed.
        ad.Earn();
        Frame();
        Assert.Equal((true, ADManager.CodeRewarded), heard);
    }
}
