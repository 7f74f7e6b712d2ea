using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// What the rooms earned while the game was closed: a third of the time away, counted up to an
/// hour, at the building's gold per second, so never more than 1200 seconds of income. It is paid
/// once: as it is, doubled after a rewarded ad, or five-fold for 30 cash. The director opens the
/// offline popup when <see cref="IsDue"/> holds for the time away; the popup shows the reward and
/// runs the ad itself.
/// </summary>
public sealed class OfflineReward
{
    /// <summary>Away this long or less earns nothing.</summary>
    public static readonly TimeSpan MinimumAway = TimeSpan.FromMinutes(5);

    /// <summary>Time away beyond this is not counted, in seconds.</summary>
    public const double CountedSecondsCap = 3600;

    /// <summary>One second of income for every this many seconds away.</summary>
    public const int SecondsPerPaidSecond = 3;

    public const long CashPrice = 30;

    public const int AdMultiplier = 2;

    public const int CashMultiplier = 5;

    public OfflineReward(TimeSpan away, IBuildingIncome? building)
    {
        this.away = away;
        m_rewardGold = building == null ? 0 : building.GetGainGoldPerSecond(PaidSeconds(away));
    }

    /// <summary>The time away, on the device's local clock.</summary>
    public TimeSpan away { get; }

    /// <summary>The gold paid as it is; the ad and the cash multiply it.</summary>
    public long m_rewardGold { get; }

    public bool m_isGetReward { get; private set; }

    /// <summary>Whether the player was away long enough to be paid; exactly five minutes is not.</summary>
    public static bool IsDue(TimeSpan away) => away > MinimumAway;

    /// <summary>The seconds of income that a time away pays. A clock set back pays nothing.</summary>
    public static long PaidSeconds(TimeSpan away) =>
        (long)Math.Floor(Math.Clamp(away.TotalSeconds, 0, CountedSecondsCap) / SecondsPerPaidSecond);

    public bool CanPayCash => !m_isGetReward && QVRecord.wealth.CheckWealth(QVWealth.WealthType.cash, CashPrice);

    /// <summary>
    /// Pays the gold <paramref name="fixVal"/> times and stamps the last play time, so the same
    /// time away is not paid again; null once paid.
    /// </summary>
    public RewardData? GetReward(long fixVal)
    {
        if (m_isGetReward)
            return null;
        var amount = Saturating.Multiply(m_rewardGold, fixVal);
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, amount, true);
        QVRecord.ApplyLastPlayTime();
        m_isGetReward = true;
        return new RewardData(RewardType.gold, 0, amount);
    }

    /// <summary>Five times the gold for 30 cash; null, and nothing spent, once paid or without the cash.</summary>
    public RewardData? GetRewardForCash()
    {
        if (!CanPayCash || !QVRecord.wealth.SpendWealth(QVWealth.WealthType.cash, CashPrice))
            return null;
        return GetReward(CashMultiplier);
    }

    /// <summary>
    /// The time away as the popup shows it: the days, hours and minutes that are not zero, each the
    /// term "Day", "Hour" or "Minute" formatted with its number, joined by spaces; seconds are not shown.
    /// </summary>
    public static string TimeText(TimeSpan away)
    {
        var parts = new List<string>(3);
        if (away.Days > 0)
            parts.Add(Localization.Format("Day", away.Days));
        if (away.Hours > 0)
            parts.Add(Localization.Format("Hour", away.Hours));
        if (away.Minutes > 0)
            parts.Add(Localization.Format("Minute", away.Minutes));
        return string.Join(" ", parts);
    }

    /// <summary>The popup's line of the time away: "OfflintPopup_TimeMessage" with <see cref="TimeText"/>.</summary>
    public string TimeMessage => Localization.Format("OfflintPopup_TimeMessage", TimeText(away));
}
