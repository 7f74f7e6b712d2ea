using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online;

/// <summary>An ads service that answers only when the test says so: it can load, fail, stall or answer late.</summary>
public sealed class FakeAds : IAdService
{
    private Action? _initialized;

    public List<FakeRewardedAd> Rewarded { get; } = [];

    public List<FakeInterstitialAd> Interstitials { get; } = [];

    public List<FakeBanner> Banners { get; } = [];

    /// <summary>What was asked of the service, in order: "init", "rewarded", "interstitial", "banner".</summary>
    public List<string> Calls { get; } = [];

    public bool InitAsked => _initialized != null;

    public FakeRewardedAd LastRewarded => Rewarded[^1];

    public void CompleteInit() => _initialized?.Invoke();

    /// <summary>Reports ready inside <see cref="Initialize"/>.</summary>
    public bool CompleteInitAtOnce { get; set; }

    public void Initialize(Action completed)
    {
        Calls.Add("init");
        _initialized = completed;
        if (CompleteInitAtOnce)
            completed();
    }

    public void SetPauseWhileFullScreen(bool pause)
    {
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        Calls.Add("rewarded");
        var ad = new FakeRewardedAd();
        Rewarded.Add(ad);
        return ad;
    }

    public IInterstitialAd CreateInterstitialAd(string adUnitId)
    {
        Calls.Add("interstitial");
        var ad = new FakeInterstitialAd();
        Interstitials.Add(ad);
        return ad;
    }

    public IBannerView CreateBanner(string adUnitId)
    {
        Calls.Add("banner");
        var banner = new FakeBanner();
        Banners.Add(banner);
        return banner;
    }
}
