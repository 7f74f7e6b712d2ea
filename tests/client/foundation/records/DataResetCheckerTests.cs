using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class DataResetCheckerTests : FoundationTest
{
    private readonly DataResetChecker _checker = new();

    /// <summary>Checks once at <paramref name="from"/>, then once at <paramref name="to"/> on the synced game clock.</summary>
    private QVResetFlag Across(DateTime from, DateTime to)
    {
        Clock.ShiftCalendar(from - Clock.UtcNow);
        Timef.timestamp = (long)(from - DateTime.UnixEpoch).TotalMilliseconds;
        _checker.CheckResetFlag();
        Clock.Advance((to - from).TotalSeconds);
        return _checker.CheckResetFlag();
    }

    private static DateTime D(int y, int m, int d, int h = 12) => new(y, m, d, h, 0, 0, DateTimeKind.Utc);

    public static TheoryData<DateTime, DateTime, int> Boundaries => new()
    {
        { D(2026, 3, 4, 1), D(2026, 3, 4, 23), 0 },           // same day
        { D(2026, 3, 4, 23), D(2026, 3, 5, 0), 8 },           // Wednesday to Thursday at midnight UTC
        { D(2026, 3, 8), D(2026, 3, 9), 12 },                 // Sunday to Monday: a new week
        { D(2026, 4, 1), D(2026, 4, 8), 12 },                 // Wednesday to Wednesday: seven days
        { D(2026, 3, 31), D(2026, 4, 1), 10 },                // Tuesday 31st to Wednesday 1st: month and day
        { D(2026, 5, 31), D(2026, 6, 1), 14 },                // Sunday 31st to Monday 1st: and a week
        { D(2026, 12, 31), D(2027, 1, 1), 11 },               // Thursday to Friday across the year
        { D(2026, 12, 31), D(2027, 1, 4), 15 },               // to Monday: the week ended too
        { D(2026, 12, 20), D(2027, 1, 1), 15 },               // more than six days before the year ended
    };

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void Crossed_boundaries_give_their_flags(DateTime from, DateTime to, int flags) =>
        Assert.Equal((QVResetFlag)flags, Across(from, to));

    [Fact]
    public void Nothing_crossed_stores_nothing_and_a_crossing_stores_today()
    {
        Assert.Equal((QVResetFlag)0, Across(D(2026, 3, 4, 1), D(2026, 3, 4, 2)));
        Assert.Equal("""{"recordYear":2026,"recordMonth":3,"recordWeek":3,"recordDay":63}""", _checker.ExportData().ToString());
        Clock.Advance(86400 * 4);
        Assert.Equal(QVResetFlag.Day, _checker.CheckResetFlag());
        Assert.Equal("""{"recordYear":2026,"recordMonth":3,"recordWeek":7,"recordDay":67}""", _checker.ExportData().ToString());
    }

    [Fact]
    public void A_new_record_sees_every_period_and_an_unsynced_clock_none()
    {
        Assert.Equal((QVResetFlag)0, _checker.CheckResetFlag());
        Timef.timestamp = Timef.timestamp;
        Assert.Equal((QVResetFlag)15, _checker.CheckResetFlag());
    }

    [Fact]
    public void Import_takes_numbers_and_reads_today_for_other_kinds()
    {
        _checker.ImportData(new JSONObject("""{"recordYear":2020,"recordMonth":"x","recordDay":5}"""));
        Assert.Equal(2020, _checker.recordYear);
        Assert.Equal(3, _checker.recordMonth);
        Assert.Equal(0, _checker.recordWeek);
        Assert.Equal(5, _checker.recordDay);
    }
}
