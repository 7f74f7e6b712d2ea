using System.Runtime.InteropServices;
using GlowTrail.Engine;

namespace GlowTrail.Desktop;

/// <summary>
/// The machine's clocks, with real time that keeps counting while the machine sleeps: on Linux the
/// boot-time clock (the monotonic clock stops in suspend), elsewhere the stopwatch, which counts on.
/// </summary>
internal sealed partial class MachineClock : IClock
{
    private const int ClockBootTime = 7;
    private const double NanosecondsPerSecond = 1e9;

    private readonly bool _bootTime;
    private readonly double _start;
    private readonly long _stopwatchStart = System.Diagnostics.Stopwatch.GetTimestamp();

    public MachineClock()
    {
        _bootTime = OperatingSystem.IsLinux() && ReadBootTime(out _start);
    }

    public double RealSeconds =>
        _bootTime && ReadBootTime(out var now) ? now - _start : System.Diagnostics.Stopwatch.GetElapsedTime(_stopwatchStart).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;

    private static bool ReadBootTime(out double seconds)
    {
        try
        {
            if (ClockGetTime(ClockBootTime, out var ts) == 0)
            {
                seconds = ts.Seconds + ts.Nanoseconds / NanosecondsPerSecond;
                return true;
            }
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
        seconds = 0;
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
