using GlowTrail.Client.Online.Ads;
using GlowTrail.Engine;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// What the economy reaches beyond the record hub: the building's income and awareness, rewarded
/// ads and the warning popup. Their owners point these here when they start. The building asked
/// for before the record hub links it is an error that names it; a warning with no window manager
/// goes to the log, and ads go to the ads manager.
/// </summary>
public static class EconomyLinks
{
    /// <summary>The rewarded-ad result code for an ad that could not be loaded.</summary>
    public const int AdLoadFailed = 1;

    static EconomyLinks() => StaticState.Register(Reset);

    private static IBuildingIncome? s_building;

    public static IBuildingIncome Building
    {
        get => s_building ?? throw new InvalidOperationException("EconomyLinks.Building is not linked: the record hub links the building when it creates its records.");
        set => s_building = value;
    }

    /// <summary>Shows a rewarded ad and reports (success, result code) exactly once.</summary>
    public static Action<Action<bool, int>> ShowRewardAD { get; set; } = ShowAdsManagerAd;

    /// <summary>Takes the ads down, once the player owns their removal.</summary>
    public static Action RemoveAD { get; set; } = RemoveAdsManagerAds;

    /// <summary>Shows the short warning popup with the translation of a term.</summary>
    public static Action<string> ShowWarning { get; set; } = term => Logger.Warning(term);

    /// <summary>The warning term for a failed rewarded ad; none for a busy ads manager.</summary>
    public static string? AdFailureTerm(int code) => code switch
    {
        1 => "AD_Load_Fail",
        2 => "AD_Fail",
        3 => "AD_Network_Disconnect",
        _ => null,
    };

    private static void Reset()
    {
        s_building = null;
        ShowRewardAD = ShowAdsManagerAd;
        RemoveAD = RemoveAdsManagerAds;
        ShowWarning = term => Logger.Warning(term);
    }

    private static void ShowAdsManagerAd(Action<bool, int> done)
    {
        // None once the game is quitting: the ad counts as busy, which the callers pass over in silence.
        if (ADManager.Instance is { } ads)
            ads.ShowRewardAD(done);
        else
            done(false, ADManager.CodeBusy);
    }

    private static void RemoveAdsManagerAds()
    {
        if (ADManager.HasInstance)
            ADManager.Instance?.RemoveAD();
    }
}
