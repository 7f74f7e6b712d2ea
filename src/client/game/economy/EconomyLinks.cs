using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// What the economy reaches outside its own tables: the player's records and the services that
/// pay, save and show. The record hub points these at its records each time it creates them; a
/// test points them at its own. Until then the economy has a wallet of nothing and counts nowhere.
/// </summary>
public static class EconomyLinks
{
    /// <summary>The rewarded-ad result code for an ad that could not be loaded.</summary>
    public const int AdLoadFailed = 1;

    static EconomyLinks() => StaticState.Register(Reset);

    public static QVWealth? Wallet { get; set; }

    public static BuyRecord Purchases { get; set; } = new(BuyRecord.SaveKey);

    public static AchievementRecord Statistics { get; set; } = new();

    public static IBuildingIncome? Building { get; set; }

    public static UnitInventory? Inventory { get; set; }

    /// <summary>Counts a statistic for quests and achievements (the record hub's IncreaseRecord).</summary>
    public static Action<string, int> IncreaseRecord { get; set; } = (_, _) => { };

    /// <summary>Saves every record (the record hub's SaveData).</summary>
    public static Action SaveData { get; set; } = () => { };

    /// <summary>Whether the player bought the removal of ads; set when such a reward is paid.</summary>
    public static Func<bool> IsRemoveAD { get; set; } = () => false;

    /// <summary>Records that the player owns the removal of ads.</summary>
    public static Action SetRemoveAD { get; set; } = () => { };

    /// <summary>Takes the ads down (the ads manager).</summary>
    public static Action RemoveAD { get; set; } = () => { };

    /// <summary>Shows a rewarded ad and reports (success, result code) exactly once.</summary>
    public static Action<Action<bool, int>> ShowRewardAD { get; set; } = done => done(false, AdLoadFailed);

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
        Wallet = null;
        Purchases = new BuyRecord(BuyRecord.SaveKey);
        Statistics = new AchievementRecord();
        Building = null;
        Inventory = null;
        IncreaseRecord = (_, _) => { };
        SaveData = () => { };
        IsRemoveAD = () => false;
        SetRemoveAD = () => { };
        RemoveAD = () => { };
        ShowRewardAD = done => done(false, AdLoadFailed);
        ShowWarning = term => Logger.Warning(term);
    }
}
