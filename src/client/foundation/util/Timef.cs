using GlowTrail.Engine;

/// <summary>
/// The game clock in UTC, read by calendar resets, schedules, the save timer and the cipher's
/// stamps. Once set it runs on the engine's real time, whatever the device's calendar does.
/// </summary>
public static class Timef
{
    /// <summary>Milliseconds from 0001-01-01 to 1970-01-01, so that an unsynced clock reads Unix milliseconds.</summary>
    public const long UnixEpochMilliseconds = 62135596800000;
    private const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;

    private static IClock? s_clock;

    static Timef() => StaticState.Register(Reset);

    public static bool Synced { get; private set; }

    /// <summary>Milliseconds added to the clock's tick count in milliseconds.</summary>
    public static long timeSyncPrefix { get; private set; } = -UnixEpochMilliseconds;

    /// <summary>The moment, in UTC, at which the real-time clock read zero; set at sync.</summary>
    public static DateTime startTime { get; private set; }

    /// <summary>The clock read by the game: the one set here, else the running scene's.</summary>
    public static IClock Clock
    {
        get => ClockOrNull ?? throw new InvalidOperationException("No clock: start a scene or set Timef.Clock.");
        set => s_clock = value;
    }

    public static IClock? ClockOrNull => s_clock ?? Scene.Current?.Clock;

    /// <summary>Milliseconds since 1970-01-01 00:00:00 UTC.</summary>
    public static long timestamp
    {
        get
        {
            if (!Synced)
                return UnixMilliseconds(Clock.UtcNow);
            var now = startTime.Ticks + RealMilliseconds() * TicksPerMillisecond;
            return now / TicksPerMillisecond + timeSyncPrefix;
        }
        set
        {
            var utcNow = WholeMilliseconds(Clock.UtcNow);
            startTime = utcNow.AddTicks(-RealMilliseconds() * TicksPerMillisecond);
            timeSyncPrefix = value - utcNow.Ticks / TicksPerMillisecond;
            Synced = true;
        }
    }

    public static DateTime time => ToDateTime(timestamp / 1000.0);

    /// <summary>1970-01-01 UTC plus <paramref name="second"/> seconds, to the millisecond; negative counts as 0.</summary>
    public static DateTime ToDateTime(double second) =>
        DateTime.UnixEpoch.AddMilliseconds(Math.Round(Math.Max(0, second) * 1000.0));

    private static long RealMilliseconds() => (long)Math.Round(Clock.RealSeconds * 1000.0);

    private static long UnixMilliseconds(DateTime utc) => (utc.Ticks - DateTime.UnixEpoch.Ticks) / TicksPerMillisecond;

    private static DateTime WholeMilliseconds(DateTime utc) =>
        new(utc.Ticks - utc.Ticks % TicksPerMillisecond, DateTimeKind.Utc);

    private static void Reset()
    {
        Synced = false;
        timeSyncPrefix = -UnixEpochMilliseconds;
        startTime = default;
        s_clock = null;
    }
}
