using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Ads;

public sealed partial class ADManager
{
    /// <summary>Seconds of game time the ads service has to report ready before the start-up goes on without preloads.</summary>
    public const float InitTimeoutSeconds = 3;

    /// <summary>The keyword every ad request carries.</summary>
    public const string RequestKeyword = "game";

    /// <summary>The extra that asks for general, not personalised, ads.</summary>
    public const string NonPersonalizedExtra = "npa";

    private bool _consentHooked;

    /// <summary>The consent step has completed.</summary>
    public bool GDPRInited { get; private set; }

    /// <summary>The ads service has reported its initialisation complete.</summary>
    public bool ADInited { get; private set; }

    /// <summary>The callback waiting for the consent step.</summary>
    public Action<string>? mCallbackGDPRInit;

    /// <summary>
    /// The start-up the title runs once: the consent step, waited for without limit, then the ads
    /// service, waited for at most <see cref="InitTimeoutSeconds"/>; an interstitial and a rewarded
    /// ad are preloaded only when the service reported ready within that time.
    /// </summary>
    public IEnumerator<Wait> StartADInit()
    {
        GDPRInit(null);
        while (!GDPRInited)
            yield return Wait.NextFrame;
        ADInit();
        var delay = 0.0;
        while (true)
        {
            if (ADInited)
            {
                RequestInterstitial(null);
                RequestRewardBasedVideo("", null);
                yield break;
            }
            if (delay >= InitTimeoutSeconds)
                yield break;
            yield return Wait.NextFrame;
            delay += Scene!.Time.DeltaTime;
        }
    }

    /// <summary>The consent step: asks the consent service once per run, or answers at once when it is done.</summary>
    public void GDPRInit(Action<string>? action)
    {
        if (GDPRInited)
        {
            action?.Invoke("");
            return;
        }
        mCallbackGDPRInit = action;
        // Hooked before the service starts, and once: a service that completes inside the call
        // would otherwise leave the title waiting for ever.
        if (_consentHooked)
            return;
        _consentHooked = true;
        OnlineServices.Consent.Completed += onConsentCompleted;
        OnlineServices.Consent.Initialize("", 0);
    }

    public void onConsentCompleted(string message)
    {
        Logger.Info("onConsentCompleted : " + message);
        OnlineServices.Consent.Completed -= onConsentCompleted;
        _consentHooked = false;
        GDPRInited = true;
        var callback = mCallbackGDPRInit;
        mCallbackGDPRInit = null;
        callback?.Invoke(message);
    }

    /// <summary>Initialises the ads service once; it counts as ready when it says so, whatever it reports.</summary>
    public void ADInit()
    {
        if (ADInited || _adInitAsked)
            return;
        _adInitAsked = true;
        OnlineServices.Ads.Initialize(() => ADInited = true);
        OnlineServices.Ads.SetPauseWhileFullScreen(true);
    }

    private bool _adInitAsked;

    /// <summary>The request of every ad load: general ads only when the player declined personalised ones.</summary>
    public static AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        if (OnlineServices.Consent.ConsentState == IConsentService.NonPersonalized)
            request.AddExtra(NonPersonalizedExtra, "1");
        return request.AddKeyword(RequestKeyword);
    }

    /// <summary>Writes a log line for the ads.</summary>
    public void Log(string s) => Logger.Info("Log:  " + s);
}
