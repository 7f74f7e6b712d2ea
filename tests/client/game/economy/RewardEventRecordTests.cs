using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class RewardEventRecordTests : EconomyTest
{
    [Fact]
    public void The_record_saves_both_cool_downs_and_nothing_else()
    {
        var record = new RewardEventRecord { giftBoxCount = 4, instargramCoolTime = 12.5f };
        Assert.Equal("{\"instargramCoolTime\":12.5,\"coolTime\":60.0}", record.ExportData().ToString());

        var copy = new RewardEventRecord();
        var heard = new List<float>();
        copy.OnChangeInstargramCoolTime += heard.Add;
        copy.ImportData(new JSONObject("{\"instargramCoolTime\":-3}"));
        Assert.Equal((0f, 0f, 0), (copy.instargramCoolTime, copy.coolTime, copy.giftBoxCount));
        Assert.Equal([0f], heard);
    }

    [Fact]
    public void Any_period_reset_gives_the_gift_boxes_back()
    {
        var record = new RewardEventRecord { giftBoxCount = 10 };
        Assert.False(record.ResetCheck(QVResetFlag.None));
        Assert.Equal(10, record.giftBoxCount);
        Assert.True(record.ResetCheck(QVResetFlag.Day));
        Assert.Equal(0, record.giftBoxCount);
    }
}
