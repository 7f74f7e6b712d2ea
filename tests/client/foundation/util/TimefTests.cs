/*
 * Checks the Timef clock against a test clock whose running time and calendar move separately.
 * Until a timestamp is set, Timef follows the device; setting one syncs it, and from then on it
 * adds only the real time that has passed.
 */
namespace GlowTrail.Client.Tests;

public sealed class TimefTests : FoundationTest
{
    private static long UnixMs(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;

    [Fact]
    public void Unsynced_clock_reads_the_device_in_unix_milliseconds()
    {
        Assert.False(Timef.Synced);
        Assert.Equal(UnixMs(Start), Timef.timestamp);
        Clock.Advance(1.25);
        Assert.Equal(UnixMs(Start) + 1250, Timef.timestamp);
        Assert.Equal(Start.AddSeconds(1.25), Timef.time);
    }

    [Fact]
    public void Synced_clock_runs_on_real_time_whatever_the_device_calendar_does()
    {
        // Time passes before the sync, so a clock that counted from its start and not from the
        // sync would be 3700 ms ahead.
        Clock.Advance(3.7);
        const long t = 1_900_000_000_000;
        Timef.timestamp = t;
        Assert.True(Timef.Synced);
        Clock.Advance(2.5);
        Clock.ShiftCalendar(TimeSpan.FromDays(-3));
        Assert.Equal(t + 2500, Timef.timestamp);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(t + 2500), Timef.time);
    }

    /// <summary>
    /// A negative time is held at the epoch. The rest is rounded, not cut: 1.0004 s is 1000.4 ms
    /// and gives 1000, while the 1.6 ms in the last case give 2.
    /// </summary>
    [Theory]
    [InlineData(-5, "1970-01-01T00:00:00.000")]
    [InlineData(1.0004, "1970-01-01T00:00:01.000")]
    [InlineData(86400.0016, "1970-01-02T00:00:00.002")]
    public void Seconds_become_utc_dates_to_the_millisecond(double seconds, string expected)
    {
        var date = Timef.ToDateTime(seconds);
        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.Equal(expected, date.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Scaled_frame_time_is_the_engine_frame_time_times_the_scale()
    {
        Frame(0.25);
        Assert.Equal(0.25f * 1.2f, VTime.deltaTime, 5);
    }
}
