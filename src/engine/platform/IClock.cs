namespace GlowTrail.Engine;

/// <summary>
/// The one source of time. Real time keeps running while the machine sleeps; the calendar clocks
/// are the device's, which the player may change.
/// </summary>
public interface IClock
{
    /// <summary>Seconds of real time since some fixed start, never going back.</summary>
    double RealSeconds { get; }

    /// <summary>The device's calendar clock in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The device's calendar clock in local time.</summary>
    DateTime LocalNow { get; }
}

/// <summary>The machine's own clocks.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = System.Diagnostics.Stopwatch.GetTimestamp();

    public double RealSeconds => System.Diagnostics.Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock moved by hand, for tests and replays.</summary>
public sealed class ManualClock(DateTime utcStart, TimeSpan? localOffset = null) : IClock
{
    private readonly TimeSpan _localOffset = localOffset ?? TimeSpan.Zero;
    private TimeSpan _calendarShift;

    public ManualClock()
        : this(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc)) { }

    public double RealSeconds { get; private set; }

    public DateTime UtcNow => utcStart + TimeSpan.FromSeconds(RealSeconds) + _calendarShift;

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + _localOffset, DateTimeKind.Local);

    /// <summary>Real and calendar time both move on.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), "Real time never goes back.");
        RealSeconds += seconds;
    }

    /// <summary>The player changes the device's calendar clock; real time is untouched.</summary>
    public void ShiftCalendar(TimeSpan by) => _calendarShift += by;
}
