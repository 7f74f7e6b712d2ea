using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

/// <summary>The economy's records through the real save: written by the hub, read back in a later run, reset by the calendar.</summary>
public sealed class EconomySaveTests : EconomyTest
{
    private static ProductData Product(int id) => ProductTable.GetProductData(id)!;

    [Fact]
    public void Purchases_quests_attendance_and_timers_come_back_in_the_next_run()
    {
        SetGold(1_000_000);
        Assert.True(Product(6204).Buy(null, 2, 0)); // the scout medal, limited per week
        Assert.True(Product(6002).Buy(null, 1, 0)); // a showcase casting: one trainee
        QVRecord.boostRecord.Charge();
        QVRecord.IncreaseRecord("get_gold", 2);
        QVRecord.IncreaseRecord("casting_all", 1); // the first challenge: a casting
        Building.GoldPerSecond = 10;
        QVRecord.rewardEventRecord.PlayInstargram(1);
        var today = AttendanceTable.list[0];
        Assert.NotNull(QVRecord.attendanceRecord.AeecptAttendance(today, 1));

        Restart(TimeSpan.FromHours(1));
        Assert.Equal(2, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Daily, Product(6204)));
        Assert.Single(QVRecord.unitInven.hasUnits);
        Assert.Equal(300, QVRecord.boostRecord.remainTime);
        Assert.Equal((9001, 1), (QVRecord.questRecord.challengeQuest!.dataID, QVRecord.questRecord.challengeQuest.progress));
        Assert.Equal((2, 1), (Statistic(RecordType.get_gold), Statistic(RecordType.booster_ad)));
        Assert.Equal(RewardEventRecord.INSTARGRAM_COOL_TIME, QVRecord.rewardEventRecord.instargramCoolTime);
        Assert.Equal((1, 1), (QVRecord.attendanceRecord.attendanceCount, QVRecord.attendanceRecord.acceptCount));

        // the next morning: the day's counts are gone, the week's stay, and a new day waits
        Restart(TimeSpan.FromDays(1));
        Assert.Equal(0, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Daily, Product(6204)));
        Assert.Equal(2, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Weekly, Product(6204)));
        Assert.Equal((2, 1), (QVRecord.attendanceRecord.attendanceCount, QVRecord.attendanceRecord.acceptCount));
        Assert.True(QVRecord.attendanceRecord.isAccept);
    }
}
