/*
 * Exercises the attendance reward over a seven-day table: when a day reset opens the next day,
 * when a claim pays, and what the save holds. The constructor loads the static AttendanceTable
 * before each test, since the record measures its cycle against those rows. Tests put a record
 * into a state, call ResetCheck or AeecptAttendance, and compare the (attendanceCount,
 * acceptCount) pair. The first count above the second means that a reward waits.
 */
using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class AttendanceTests : EconomyTest
{
    public AttendanceTests()
    {
        var table = new AttendanceTable();
        table.InsertData(Rows(
            "id\trewardType\trewardVal",
            "1\tgold\t10", "2\tcash\t5", "3\tawareness\t4", "4\ttrainee\t1", "5\tgold\t1", "6\tcash\t1", "7\tmedal\t2"));
    }

    /// <summary>
    /// Days count from 1 and the list from 0, so Day(7) reads list[6]. This relies on the rows
    /// standing in id order.
    /// </summary>
    private static AttendanceData Day(int day) => AttendanceTable.list[day - 1];

    private static (int day, int taken) State(AttendanceRecord record) => (record.attendanceCount, record.acceptCount);

    [Fact]
    public void A_missed_day_waits_until_its_reward_is_taken()
    {
        var record = new AttendanceRecord { attendanceCount = 3, acceptCount = 3 };
        // With (3, 3) nothing waits, so the reset opens day 4. The later resets still return true
        // but leave (4, 3), so a player who stays away loses no reward.
        Assert.True(record.ResetCheck(QVResetFlag.Day));
        Assert.Equal((4, 3), State(record));
        Assert.True(record.ResetCheck(QVResetFlag.Day));
        Assert.True(record.ResetCheck(QVResetFlag.Week | QVResetFlag.Day));
        Assert.Equal((4, 3), State(record));
        Assert.True(record.isAccept);
    }

    [Fact]
    public void The_cycle_starts_again_after_its_last_day()
    {
        var record = new AttendanceRecord();
        // Each pass opens one day and takes it, ending at (day, day). After the seventh, the next
        // reset has no row 8 to open and goes back to (1, 0).
        for (var day = 1; day <= 7; day++)
        {
            record.ResetCheck(QVResetFlag.Day);
            record.AeecptAttendance(Day(day), 1);
        }
        Assert.Equal((7, 7), State(record));
        record.ResetCheck(QVResetFlag.Day);
        Assert.Equal((1, 0), State(record));
    }

    [Fact]
    public void A_gold_day_pays_minutes_of_income_and_three_times_after_an_ad()
    {
        Building.GoldPerSecond = 50;
        var record = new AttendanceRecord { attendanceCount = 1 };
        var gold = Gold;
        var reward = record.AeecptAttendance(Day(1), 1)!;
        // The row's 10 is minutes of income: 50 gold a second × 60 × 10 = 30000. The second
        // argument multiplies it, so 3 gives 90000.
        Assert.Equal((RewardType.gold, 30000L), (reward.rewardType, reward.rewardVal));
        Assert.Equal(gold + 30000, Gold);

        record = new AttendanceRecord { attendanceCount = 1 };
        Assert.Equal(90000, record.AeecptAttendance(Day(1), 3)!.rewardVal);
    }

    [Fact]
    public void Only_today_s_waiting_row_pays_and_an_unpaid_type_still_takes_the_day()
    {
        var record = new AttendanceRecord { attendanceCount = 4, acceptCount = 3 };
        Assert.Null(record.AeecptAttendance(Day(3), 1));
        Assert.Equal((4, 3), State(record));
        // Day 4 is the trainee row, which returns null like a refused claim but still moves
        // acceptCount to 4. A null result alone does not tell whether the day was taken.
        Assert.Null(record.AeecptAttendance(Day(4), 1));
        Assert.Equal((4, 4), State(record));
        Assert.Null(record.AeecptAttendance(Day(4), 1));

        record = new AttendanceRecord { attendanceCount = 3, acceptCount = 2 };
        Assert.Equal(4, record.AeecptAttendance(Day(3), 1)!.rewardVal);
        Assert.Equal(4, Building.Awareness);
    }

    [Fact]
    public void Without_days_in_the_table_no_reward_waits()
    {
        AttendanceTable.list.Clear();
        var record = new AttendanceRecord();
        // The reset reports true even with an empty table, so isAccept has to be false by itself.
        Assert.True(record.ResetCheck(QVResetFlag.Day));
        Assert.False(record.isAccept);
    }

    [Fact]
    public void No_day_changes_while_the_clock_is_not_synced()
    {
        // This undoes the clock sync made by the base constructor. Even the Total flag must then
        // change nothing.
        GlowTrail.Engine.StaticState.ResetAll();
        var record = new AttendanceRecord();
        Assert.False(record.ResetCheck(QVResetFlag.Total));
        Assert.Equal((0, 0), State(record));
    }

    [Fact]
    public void The_record_saves_both_counts()
    {
        var record = new AttendanceRecord { attendanceCount = 5, acceptCount = 4 };
        Assert.Equal("{\"attendanceCount\":5,\"acceptCount\":4}", record.ExportData().ToString());
        var copy = new AttendanceRecord();
        copy.ImportData(new JSONObject("{\"attendanceCount\":5}"));
        Assert.Equal((5, 0), State(copy));
    }
}
