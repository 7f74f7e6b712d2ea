using System.Diagnostics;
using System.Globalization;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// How light the game is to run, in its real window at 640 × 1136: each measure runs in a fresh
/// process of its own (<see cref="PerfWorker"/>) on a fresh data folder, under the display in
/// DISPLAY or, without one, a virtual display with a window manager that this bench starts and stops.
/// </summary>
public static class PerfBench
{
    /// <summary>Each start-up is measured this often, blank and titled in turn; the medians are compared.</summary>
    private const int StartRuns = 5;

    private static readonly TimeSpan s_startLimit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan s_playLimit = TimeSpan.FromMinutes(15);

    /// <summary>The virtual screen: the window's 1136 pixels plus the 72 that the host keeps free for a title bar.</summary>
    private const string VirtualScreen = "800x1208x24";

    private static readonly (string Line, double Max)[] s_targets =
    [
        ("frame_over_replay", 1.25),
        ("frame_p99_over_median", 1.3),
        ("window_open_over_frame", 3),
        ("bytes_per_frame", 1024),
        ("growth_percent", 5),
        ("start_over_blank", 2.5),
        ("minimised_cpu_percent", 1),
    ];

    /// <summary>
    /// The most resident memory by what draws: Skia's raster, or OpenGL, which on a machine without a
    /// graphics card is a software rasteriser whose compiler and working memory live in the process
    /// (docs/content.md, "Running light"). The aim is 300 for both.
    /// </summary>
    private static readonly Dictionary<string, double> s_residentByRenderer = new(StringComparer.Ordinal)
    {
        ["raster"] = 300,
        ["OpenGL"] = 385,
    };

    /// <summary>Printed, and aimed at, but not held to: they depend on the machine more than on the game.</summary>
    private static readonly (string Line, double Aim)[] s_aims =
    [
        ("frame_median_ms", 16),
        ("frame_p99_ms", 16),
        ("window_open_slowest_ms", 50),
        ("resident_mb", 300),
    ];

    public static void Run(Action<string, string> print)
    {
        using var display = VirtualDisplay.WhenNeeded();
        if (display is { Failure: { } failure })
        {
            print("perf", $"no display ({failure})");
            return;
        }
        MeasureStart(print);
        RunWorker(PerfWorker.Play, s_playLimit, print);
        RunWorker(PerfWorker.Minimised, s_startLimit, print);
        foreach (var (line, aim) in s_aims)
            print($"{line}_aim", aim.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>One text per missed target; a missing line is a miss.</summary>
    public static List<string> Misses(IReadOnlyDictionary<string, string> lines)
    {
        var misses = new List<string>();
        foreach (var (line, max) in s_targets)
        {
            var value = lines.GetValueOrDefault(line);
            if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || number > max)
                misses.Add($"{line} is {value ?? "missing"}, not at most {max.ToString(CultureInfo.InvariantCulture)}");
        }
        var renderer = lines.GetValueOrDefault("renderer") ?? "missing";
        var resident = lines.GetValueOrDefault("resident_mb");
        if (!s_residentByRenderer.TryGetValue(renderer, out var most))
            misses.Add($"renderer is {renderer}, not one whose memory is known");
        else if (!double.TryParse(resident, NumberStyles.Float, CultureInfo.InvariantCulture, out var mb) || mb > most)
            misses.Add($"resident_mb is {resident ?? "missing"}, not at most {most.ToString(CultureInfo.InvariantCulture)} drawn by {renderer}");
        return misses;
    }

    private static void MeasureStart(Action<string, string> print)
    {
        var blank = new List<double>();
        var titled = new List<double>();
        for (var i = 0; i < StartRuns; i++)
        {
            if (TimeFirstFrame(PerfWorker.StartBlank) is { } b)
                blank.Add(b);
            if (TimeFirstFrame(PerfWorker.StartTitle) is { } t)
                titled.Add(t);
        }
        if (blank.Count == 0 || titled.Count == 0)
        {
            print("start_over_blank", "no first frame");
            return;
        }
        var (blankMs, titleMs) = (Median(blank), Median(titled));
        print("start_blank_ms", blankMs.ToString("0", CultureInfo.InvariantCulture));
        print("start_title_ms", titleMs.ToString("0", CultureInfo.InvariantCulture));
        print("start_over_blank", (titleMs / blankMs).ToString("0.00", CultureInfo.InvariantCulture));
    }

    /// <summary>Milliseconds from the process's start to its word that the first frame was drawn; null when it never came.</summary>
    private static double? TimeFirstFrame(string mode)
    {
        using var folder = new ScratchFolder();
        using var process = StartWorker(mode, folder.Path);
        var started = Stopwatch.GetTimestamp();
        double? ms = null;
        var deadline = DateTime.UtcNow + s_startLimit;
        while (DateTime.UtcNow < deadline)
        {
            var line = process.StandardOutput.ReadLine();
            if (line == null)
                break;
            if (line == FirstFrameEntry.Line)
            {
                ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                break;
            }
        }
        Finish(process, mode);
        return ms;
    }

    private static void RunWorker(string mode, TimeSpan limit, Action<string, string> print)
    {
        using var folder = new ScratchFolder();
        using var process = StartWorker(mode, folder.Path);
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
            Console.Error.WriteLine($"perf {mode}: still running after {limit.TotalMinutes:0} minutes");
        Finish(process, mode);
        foreach (var line in output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (colon > 0)
                print(line[..colon], line[(colon + 2)..]);
        }
    }

    private static Process StartWorker(string mode, string dataFolder)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Under "dotnet GlowTrail.Bench.dll" the program is the runtime's host, which needs the assembly named.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(PerfBench).Assembly.Location);
        start.ArgumentList.Add(PerfWorker.Flag);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(dataFolder);
        start.Environment["GLOWTRAIL_DATA"] = dataFolder;
        start.Environment.Remove("GLOWTRAIL_SERVER");
        var process = Process.Start(start) ?? throw new InvalidOperationException("The perf worker did not start.");
        process.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrEmpty(e.Data))
                Console.Error.WriteLine($"perf {mode}: {e.Data}");
        };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Waits for the worker to quit on its own, and ends it when it does not.</summary>
    private static void Finish(Process process, string mode)
    {
        if (process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.WaitForExit();
            if (process.ExitCode != 0)
                Console.Error.WriteLine($"perf {mode}: exited with {process.ExitCode}");
            return;
        }
        Console.Error.WriteLine($"perf {mode}: did not quit; ended");
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }

    private sealed class ScratchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("glowtrail-perf-").FullName;

        public void Dispose()
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (IOException)
            {
                // A log still held open by a process that was ended; the system's temporary folder keeps it.
            }
        }
    }

    /// <summary>Xvfb with openbox, which minimises a window when asked, as a player's window manager does.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly List<Process> _processes = [];
        private readonly string? _previous = Environment.GetEnvironmentVariable("DISPLAY");

        public string? Failure { get; private set; }

        public static VirtualDisplay? WhenNeeded() =>
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? Start() : null;

        private static VirtualDisplay Start()
        {
            var display = new VirtualDisplay();
            try
            {
                var xvfb = Launch("Xvfb", "-displayfd", "1", "-screen", "0", VirtualScreen, "-nolisten", "tcp");
                display._processes.Add(xvfb);
                var number = xvfb.StandardOutput.ReadLineAsync();
                if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
                {
                    display.Failure = "Xvfb gave no display number";
                    return display;
                }
                Environment.SetEnvironmentVariable("DISPLAY", ":" + number.Result.Trim());
                display._processes.Add(Launch("openbox"));
                // The window manager takes a moment to claim the screen; a window made before it is never managed.
                Thread.Sleep(TimeSpan.FromSeconds(1));
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                display.Failure = $"cannot start a virtual display: {e.Message}";
            }
            return display;
        }

        private static Process Launch(string program, params string[] arguments)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return process;
        }

        public void Dispose()
        {
            for (var i = _processes.Count - 1; i >= 0; i--)
            {
                if (!_processes[i].HasExited)
                    _processes[i].Kill();
                _processes[i].WaitForExit();
                _processes[i].Dispose();
            }
            Environment.SetEnvironmentVariable("DISPLAY", _previous);
        }
    }
}
