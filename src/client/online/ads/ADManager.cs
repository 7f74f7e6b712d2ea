using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Online.Ads;

/// <summary>
/// The ads manager. Every watch-an-ad bonus goes through <see cref="ShowRewardAD"/>, which fetches a
/// rewarded ad when none is ready, shows it, and reports (success, code) once; the busy overlay
/// "AD" is up while an ad is fetched for the player or shown. After every shown ad the next is
/// requested at once. The start-up, the shared request, the interstitial and the banner are in
/// the other parts of this class.
/// </summary>
public sealed partial class ADManager : Singleton<ADManager>
{
    /// <summary>Rewarded-ad result codes, as the callers turn them into warnings.</summary>
    public const int CodeRewarded = 0;
    public const int CodeLoadFailed = 1;
    public const int CodeNotRewarded = 2;
    public const int CodeNoNetwork = 3;
    public const int CodeBusy = -1;

    /// <summary>The busy overlay's reason while an ad is fetched for the player or shown.</summary>
    public const string LoadingReason = "AD";

    /// <summary>Seconds of game time a rewarded load may take before it counts as failed.</summary>
    public const float LoadTimeoutSeconds = 10;

    private RewardADStatus m_rewardADStatus;
    private bool m_isShowRewardAD;
    private Routine? _timeOutRoutine;

    public IRewardedAd? rewardBasedVideo;

    /// <summary>The caller's result callback while its ad is shown.</summary>
    public Action<bool, int>? callBack_RewardBasedVideoAd;

    /// <summary>Load callbacks waiting for the running load, in the order they arrived.</summary>
    public readonly List<Action<bool>> callBack_RewardBasedVideoAdLoadeds = [];

    /// <summary>Raised with the outcome (true when rewarded) just before the caller's callback.</summary>
    public event Action<bool>? OnRewardVideoEnd;

    /// <summary>The rewarded-ad unit of the build.</summary>
    public static string REWARD_AD_ID => GameSettings.Current.RewardAdId;

    public RewardADStatus rewardADStatus
    {
        get => m_rewardADStatus;
        set => m_rewardADStatus = value;
    }

    /// <summary>From the moment a call commits to an ad until its result is delivered; holds the overlay "AD" meanwhile.</summary>
    public bool isShowRewardAD
    {
        get => m_isShowRewardAD;
        set
        {
            if (m_isShowRewardAD == value)
                return;
            m_isShowRewardAD = value;
            if (value)
                GlowTrail.Client.UI.Windows.Loading.Enable(LoadingReason);
            else
                GlowTrail.Client.UI.Windows.Loading.Disable(LoadingReason);
        }
    }

    public bool IsLoadRewardBasedVideoAd => rewardBasedVideo is { IsLoaded: true };

    public string GetRewardBasedVideoAdapterName() => rewardBasedVideo?.AdapterName ?? "";

    protected override void Awake()
    {
        if (HasInstance && Instance != this)
        {
            Node.Destroy(Node);
            return;
        }
        RegisterInstance();
    }

    protected override void OnDestroy()
    {
        // A result still owed to a caller is lost with the manager; the overlay must not stay up for it.
        isShowRewardAD = false;
        base.OnDestroy();
    }

    // ---- showing -----------------------------------------------------------------------------

    /// <summary>
    /// Shows a rewarded ad and reports (success, code) once: at once for no network (3) and busy
    /// (-1), else on the main loop when the ad has reported its outcome.
    /// </summary>
    public void ShowRewardAD(Action<bool, int>? callBack)
    {
        var reachable = !Platform.HasOS || Platform.OS.IsNetworkReachable;
        Logger.Info($"ShowRewardAD network : {(reachable ? "Reachable" : "NotReachable")} rewardADStatus : {EnumHelper.FastToString(rewardADStatus)}");
        if (!reachable)
        {
            callBack?.Invoke(false, CodeNoNetwork);
            return;
        }
        if (isShowRewardAD)
        {
            callBack?.Invoke(false, CodeBusy);
            return;
        }
        switch (rewardADStatus)
        {
            case RewardADStatus.None:
            case RewardADStatus.Request:
                isShowRewardAD = true;
                RequestRewardBasedVideo("", loaded =>
                {
                    if (loaded)
                    {
                        Play(callBack);
                    }
                    else
                    {
                        isShowRewardAD = false;
                        callBack?.Invoke(false, CodeLoadFailed);
                    }
                });
                break;
            case RewardADStatus.Loaded:
                if (IsLoadRewardBasedVideoAd)
                {
                    isShowRewardAD = true;
                    Play(callBack);
                }
                else
                {
                    callBack?.Invoke(false, CodeBusy);
                }
                break;
            default:
                callBack?.Invoke(false, CodeBusy);
                break;
        }
    }

    private void Play(Action<bool, int>? callBack)
    {
        rewardADStatus = RewardADStatus.Play;
        callBack_RewardBasedVideoAd = callBack;
        rewardBasedVideo?.Show();
    }

    // ---- loading -----------------------------------------------------------------------------

    /// <summary>Makes sure a rewarded ad is loaded or loading, and reports the load's outcome to <paramref name="callback"/>.</summary>
    public void RequestRewardBasedVideo(string? adUnitId, Action<bool>? callback)
    {
        Logger.Info("RequestRewardBasedVideo  rewardADStatus : " + EnumHelper.FastToString(rewardADStatus));
        switch (rewardADStatus)
        {
            case RewardADStatus.Loaded:
                callback?.Invoke(true);
                break;
            case RewardADStatus.Request:
                if (callback != null)
                    callBack_RewardBasedVideoAdLoadeds.Add(callback);
                break;
            default:
                if (callback != null)
                    callBack_RewardBasedVideoAdLoadeds.Add(callback);
                rewardADStatus = RewardADStatus.Request;
                CreateAndLoadRewardedAd(string.IsNullOrEmpty(adUnitId) ? REWARD_AD_ID : adUnitId);
                break;
        }
    }

    /// <summary>Starts a new load, with its own time-out.</summary>
    public void CreateAndLoadRewardedAd(string adUnitId)
    {
        if (rewardBasedVideo != null)
            Unhook(rewardBasedVideo);
        var ad = OnlineServices.Ads.CreateRewardedAd(adUnitId);
        rewardBasedVideo = ad;
        ad.Loaded += HandleRewardedAdLoaded;
        ad.FailedToLoad += HandleRewardedAdFailedToLoad;
        ad.Opening += HandleRewardedAdOpening;
        ad.FailedToShow += HandleRewardedAdFailedToShow;
        ad.UserEarnedReward += HandleUserEarnedReward;
        ad.Closed += HandleRewardedAdClosed;
        StopRoutine(_timeOutRoutine);
        _timeOutRoutine = null;
        ad.Load(CreateAdRequest());
        // A load that answered inside the call has no time-out left to run.
        if (rewardADStatus == RewardADStatus.Request)
            _timeOutRoutine = StartRoutine(_TimeOut());
    }

    /// <summary>The previous ad's late events reach nothing.</summary>
    private void Unhook(IRewardedAd ad)
    {
        ad.Loaded -= HandleRewardedAdLoaded;
        ad.FailedToLoad -= HandleRewardedAdFailedToLoad;
        ad.Opening -= HandleRewardedAdOpening;
        ad.FailedToShow -= HandleRewardedAdFailedToShow;
        ad.UserEarnedReward -= HandleUserEarnedReward;
        ad.Closed -= HandleRewardedAdClosed;
    }

    private IEnumerator<Wait> _TimeOut()
    {
        yield return Wait.Seconds(LoadTimeoutSeconds);
        _timeOutRoutine = null;
        HandleRewardedAdFailedToLoad(null);
    }

    private void StopTimeOut()
    {
        StopRoutine(_timeOutRoutine);
        _timeOutRoutine = null;
    }

    public void HandleRewardedAdLoaded()
    {
        if (rewardADStatus != RewardADStatus.Request)
            return;
        StopTimeOut();
        rewardADStatus = RewardADStatus.Loaded;
        AnswerLoadCallbacks(true);
    }

    public void HandleRewardedAdFailedToLoad(AdError? error)
    {
        if (rewardADStatus != RewardADStatus.Request)
            return;
        if (error != null)
            Logger.Info($"args : Code {error.Code} Message : {error.Message}");
        StopTimeOut();
        rewardADStatus = RewardADStatus.None;
        AnswerLoadCallbacks(false);
    }

    /// <summary>
    /// Answers, one frame later, the callbacks that waited for this load. A callback that arrives
    /// in that frame belongs to the next load and stays in the list for it.
    /// </summary>
    private void AnswerLoadCallbacks(bool loaded)
    {
        Action<bool>[] waiting = [.. callBack_RewardBasedVideoAdLoadeds];
        callBack_RewardBasedVideoAdLoadeds.Clear();
        _DelayAction(() =>
        {
            foreach (var callback in waiting)
                callback(loaded);
        });
    }

    public void HandleRewardedAdOpening()
    {
    }

    // ---- the shown ad's outcome: the first of these wins ----------------------------------------

    public void HandleUserEarnedReward() => EndShow(true, "HandleRewardBasedVideoRewarded");

    public void HandleRewardedAdClosed() => EndShow(false, "HandleRewardBasedVideoClosed");

    public void HandleRewardedAdFailedToShow(AdError? error) => EndShow(false, "HandleRewardBasedVideoFail");

    private void EndShow(bool success, string line)
    {
        if (rewardADStatus != RewardADStatus.Play)
            return;
        Logger.Info(line);
        rewardADStatus = RewardADStatus.End;
        StartRoutine(_RewardVideoResult(success));
    }

    private IEnumerator<Wait> _RewardVideoResult(bool success)
    {
        yield return Wait.NextFrame;
        OnRewardVideoEnd?.Invoke(success);
        var callBack = callBack_RewardBasedVideoAd;
        callBack_RewardBasedVideoAd = null;
        callBack?.Invoke(success, success ? CodeRewarded : CodeNotRewarded);
        isShowRewardAD = false;
        rewardADStatus = RewardADStatus.None;
        RequestRewardBasedVideo("", null);
    }

    // ---- delays ------------------------------------------------------------------------------

    /// <summary>Runs <paramref name="action"/> in the next frame.</summary>
    public Routine _DelayAction(Action action) => StartRoutine(DelayOneFrame(action));

    /// <summary>Runs <paramref name="action"/> after <paramref name="time"/> seconds of game time.</summary>
    public Routine _DelayAction(Action action, float time) => Invoke(action, time);

    private static IEnumerator<Wait> DelayOneFrame(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    // ---- test aids ---------------------------------------------------------------------------

    /// <summary>Answers the running load after a random moment, loaded or failed at even odds.</summary>
    public void DebugRewardVideoRequestResult()
    {
        var outcome = Util.Rand(0, 1);
        var delay = Util.RandFloat(0.3f, 1.0f);
        if (outcome == 0)
            _DelayAction(HandleRewardedAdLoaded, delay);
        else
            _DelayAction(() => HandleRewardedAdFailedToLoad(null), delay);
    }

    /// <summary>Ends the shown ad after a random moment: rewarded, failed to show, or closed early.</summary>
    public void DebugRewardVideoResult()
    {
        var outcome = Util.Rand(0, 1);
        var delay = Util.RandFloat(0.3f, 1.0f);
        if (outcome == 0)
            _DelayAction(HandleUserEarnedReward, delay);
        else if (Util.Rand(0, 1) == 0)
            _DelayAction(() => HandleRewardedAdFailedToShow(null), delay);
        _DelayAction(HandleRewardedAdClosed, delay + 0.1f);
    }
}
