using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Ads;

public sealed partial class ADManager
{
    public IInterstitialAd? interstitial;

    /// <summary>The callback of the running interstitial load.</summary>
    public Action<bool>? mInterstitialLoadCallback;

    /// <summary>What runs once the shown interstitial has closed.</summary>
    public Action? callBack_InterstitialAd;

    /// <summary>The reload routine; left set once it has ended, so a reload is never started twice from a show.</summary>
    public Routine? mRequestInterstitialRoutine;

    /// <summary>The interstitial ad unit of the build.</summary>
    public static string INTERSTITIAL_AD_ID => GameSettings.Current.InterstitialAdId;

    public bool IsLoadedInterstitialAd => interstitial is { IsLoaded: true };

    /// <summary>Replaces the interstitial with a fresh one and loads it.</summary>
    public void RequestInterstitial(Action<bool>? callback)
    {
        if (interstitial != null)
        {
            interstitial.Loaded -= Interstitial_OnAdLoaded;
            interstitial.FailedToLoad -= Interstitial_OnAdFailedToLoad;
            interstitial.Closed -= HandleInterstitialClosed;
            interstitial.Destroy();
        }
        interstitial = OnlineServices.Ads.CreateInterstitialAd(INTERSTITIAL_AD_ID);
        interstitial.Loaded += Interstitial_OnAdLoaded;
        interstitial.FailedToLoad += Interstitial_OnAdFailedToLoad;
        interstitial.Closed += HandleInterstitialClosed;
        _LoadInterstitialAD(callback);
    }

    public void _LoadInterstitialAD(Action<bool>? callback)
    {
        if (interstitial == null)
        {
            callback?.Invoke(false);
            return;
        }
        mInterstitialLoadCallback = callback;
        interstitial.Load(CreateAdRequest());
    }

    public void Interstitial_OnAdLoaded()
    {
        var callback = mInterstitialLoadCallback;
        mInterstitialLoadCallback = null;
        callback?.Invoke(true);
    }

    public void Interstitial_OnAdFailedToLoad(AdError? error)
    {
        Logger.Info("e : " + error);
        var callback = mInterstitialLoadCallback;
        mInterstitialLoadCallback = null;
        callback?.Invoke(false);
    }

    /// <summary>Shows a loaded interstitial; without one its callback runs at once.</summary>
    public void ShowInterstitialAd(Action? callBack)
    {
        if (interstitial is { IsLoaded: true })
        {
            callBack_InterstitialAd = callBack;
            interstitial.Show();
            return;
        }
        if (mRequestInterstitialRoutine == null)
            RequestInterstitial(null);
        callBack?.Invoke();
    }

    public void HandleInterstitialClosed()
    {
        _DelayAction(() =>
        {
            var callBack = callBack_InterstitialAd;
            callBack_InterstitialAd = null;
            callBack?.Invoke();
        });
        RequestInterstitialLoop();
    }

    /// <summary>Reloads after a shown interstitial closed, until a load succeeds.</summary>
    public void RequestInterstitialLoop()
    {
        StopRoutine(mRequestInterstitialRoutine);
        mRequestInterstitialRoutine = StartRoutine(_RequestInterstitialLoop());
    }

    private IEnumerator<Wait> _RequestInterstitialLoop()
    {
        var request = true;
        var success = false;
        void Answer(bool loaded)
        {
            request = false;
            success = loaded;
        }
        RequestInterstitial(Answer);
        while (!success)
        {
            if (request)
            {
                yield return Wait.NextFrame;
            }
            else
            {
                request = true;
                _LoadInterstitialAD(Answer);
            }
        }
    }
}
