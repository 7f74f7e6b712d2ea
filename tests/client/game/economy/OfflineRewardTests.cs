/*
 * Exercises the gold paid for time spent away: its base amount, when it is due, the two ways to
 * take it and the text for the time. An OfflineReward is built from a time span and the building's
 * income, here 10 gold a second. GetReward and GetRewardForCash draw on the same single claim, so
 * whichever pays first closes both.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class OfflineRewardTests : EconomyTest
{
    public OfflineRewardTests()
    {
        Building.GoldPerSecond = 10;
        Localization.AddSource(TermSource.Parse("offline", "Key\tEnglish\nDay\t{0}d\nHour\t{0}h\nMinute\t{0}m\n"));
    }

    private static TimeSpan Away(int days = 0, int hours = 0, int minutes = 0, int seconds = 0) => new(days, hours, minutes, seconds);

    /// <summary>
    /// The hour's cap comes before the division: 2 hours count as 3600 s, a third is 1200 s, which
    /// makes 12000. Fractions of a second are cut before multiplying: 460 / 3 gives 153, so 1530.
    /// </summary>
    public static TheoryData<TimeSpan, long> Bases => new()
    {
        // A third of the time away, counted up to an hour, at 10 gold a second.
        { Away(hours: 2), 12000 },
        { Away(minutes: 7, seconds: 40), 1530 },
        { Away(minutes: 5, seconds: 1), 1000 },
        { Away(days: 3), 12000 },
        // A clock set back pays nothing rather than taking gold.
        { Away(hours: -3), 0 },
    };

    [Theory]
    [MemberData(nameof(Bases))]
    public void The_base_is_a_third_of_the_time_away_up_to_an_hour(TimeSpan away, long gold) =>
        Assert.Equal(gold, new OfflineReward(away, Building).m_rewardGold);

    [Fact]
    public void Only_more_than_five_minutes_away_is_due()
    {
        Assert.False(OfflineReward.IsDue(Away(minutes: 5)));
        Assert.True(OfflineReward.IsDue(Away(minutes: 5, seconds: 1)));
        Assert.False(OfflineReward.IsDue(Away(hours: -1)));
    }

    [Fact]
    public void It_pays_once_and_stamps_the_last_play_time()
    {
        QVRecord.lastPlayTime = Clock.LocalNow.AddHours(-2);
        var reward = new OfflineReward(QVRecord.CheckUnconnectedReward(), Building);
        var gold = Gold;

        Assert.Equal((RewardType.gold, 12000L), (reward.GetReward(1)!.rewardType, reward.m_rewardGold));
        Assert.Null(reward.GetReward(1));
        Assert.Null(reward.GetRewardForCash());
        Assert.Equal(gold + 12000, Gold);
        // The clock has not moved since the claim, so a zero span shows that paying set
        // lastPlayTime to now.
        Assert.Equal(TimeSpan.Zero, QVRecord.CheckUnconnectedReward());
    }

    [Fact]
    public void Cash_pays_five_times_for_thirty_and_twenty_nine_buy_nothing()
    {
        var cash = QVWealth.WealthType.cash;
        // The wallet is emptied first so that the balance is exactly 29, one short of the price.
        Wallet.SpendWealth(cash, Wallet.GetWealth(cash));
        Wallet.IncreaseWealth(cash, 29, false);
        var reward = new OfflineReward(Away(hours: 2), Building);
        var gold = Gold;
        Assert.False(reward.CanPayCash);
        Assert.Null(reward.GetRewardForCash());
        Assert.Equal((29L, gold), (Wallet.GetWealth(cash), Gold));

        Wallet.IncreaseWealth(cash, 1, false);
        // The refusal above did not use up the claim, so the same object pays 12000 × 5 = 60000
        // once the thirtieth is there.
        Assert.Equal(60000, reward.GetRewardForCash()!.rewardVal);
        Assert.Equal((0L, gold + 60000), (Wallet.GetWealth(cash), Gold));
    }

    /// <summary>
    /// Each case carries 40 extra seconds, which must be dropped, not rounded up to another minute.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 7, "7m")]
    [InlineData(1, 0, 5, "1d 5m")]
    [InlineData(0, 2, 0, "2h")]
    [InlineData(2, 3, 4, "2d 3h 4m")]
    public void The_time_shows_its_days_hours_and_minutes_that_are_not_zero(int days, int hours, int minutes, string text) =>
        Assert.Equal(text, OfflineReward.TimeText(new TimeSpan(days, hours, minutes, 40)));
}
