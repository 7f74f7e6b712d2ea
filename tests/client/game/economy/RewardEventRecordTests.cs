/*
 * Checks the record behind the timed reward objects (letters and gift boxes) and the social bonus.
 * An event is played, then accepted or hidden, and two separate cool-downs decide when the next
 * event or bonus may come. Payouts scale with Building.GoldPerSecond, which the tests set before
 * asking for a reward.
 */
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
        // A negative saved time is raised to 0 and a missing one reads as 0, not as the 60 of a
        // new record. Listeners hear the corrected value.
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

    [Fact]
    public void A_letter_pays_income_once_and_gift_boxes_give_way_after_ten()
    {
        Building.GoldPerSecond = 100;
        var record = new RewardEventRecord();
        var gold = Gold;
        // A letter is worth 30 seconds of income and a gold letter 90: 100 × 30 = 3000 and 100 ×
        // 90 = 9000.
        Assert.Equal(3000, record.GetReward(RewardEventRecord.EventType.Letter));
        Assert.Equal(9000, record.GetReward(RewardEventRecord.EventType.Gold_Letter));
        Assert.Equal(9000, record.AcceptReward(RewardEventRecord.EventType.Gold_Letter)!.rewardVal);
        Assert.Null(record.AcceptReward(RewardEventRecord.EventType.Gold_Letter));
        Assert.Equal(gold + 9000, Gold);
        // A gold letter counts in both statistics.
        Assert.Equal((1, 1), (Statistic(RecordType.get_letter), Statistic(RecordType.get_letter_gold)));

        record.giftBoxCount = RewardEventRecord.GIFT_BOX_MAX_COUNT;
        var kinds = new HashSet<RewardEventRecord.EventType>();
        for (var i = 0; i < 300; i++)
        {
            // PlayRewardEvent returns None while an object is still out, so each draw has to hide
            // the last one first.
            record.HideRewardObject();
            kinds.Add(record.PlayRewardEvent());
        }
        Assert.Equal([RewardEventRecord.EventType.Letter, RewardEventRecord.EventType.Gold_Letter], kinds.Order());
        Assert.Equal(RewardEventRecord.EventType.None, record.PlayRewardEvent());
    }

    [Fact]
    public void The_event_cool_down_runs_only_while_no_object_is_out()
    {
        var record = new RewardEventRecord();
        record.UpdateTimer(59);
        Assert.True(record.isCoolTime);
        record.UpdateTimer(1);
        Assert.False(record.isCoolTime);
        record.PlayRewardEvent();
        record.UpdateTimer(30);
        // Playing an event sets the cool-down back to its full 60 seconds, and the 30 that pass
        // with the object out are not taken off.
        Assert.Equal(RewardEventRecord.COOL_TIME, record.coolTime);
        record.HideRewardObject();
        record.UpdateTimer(30);
        Assert.Equal(30, record.coolTime);
    }

    [Fact]
    public void The_social_bonus_pays_three_minutes_of_income_once_per_cool_down()
    {
        Building.GoldPerSecond = 10;
        var record = new RewardEventRecord();
        // 10 gold × 180 seconds × 5 = 9000. The refused second call returns 0 and is not counted,
        // so the statistic ends at 2.
        Assert.Equal(9000, record.PlayInstargram(5));
        Assert.Equal(0, record.PlayInstargram(1));
        record.UpdateTimer(RewardEventRecord.INSTARGRAM_COOL_TIME);
        Assert.Equal(1800, record.PlayInstargram(1));
        Assert.Equal(2, Statistic(RecordType.instar_ad));
    }
}
