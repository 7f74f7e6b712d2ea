using System.Diagnostics;
using System.Globalization;
using GlowTrail.Client.Screens;
using GlowTrail.Desktop;
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// One measuring run of the game in its real window, in a process of its own so that its memory and
/// start-up are the game's alone. It prints "name: value" lines for <see cref="PerfBench"/> to collect.
/// </summary>
public static class PerfWorker
{
    public const string Flag = "--perf-worker";

    /// <summary>Set to 1, the scroll prints the types its frames allocate most on stderr.</summary>
    public const string AllocationsVariable = "GLOWTRAIL_PERF_ALLOCATIONS";

    /// <summary>Set to 1, the play run draws with Skia's raster instead of OpenGL, to compare the two.</summary>
    public const string RasterVariable = "GLOWTRAIL_PERF_RASTER";

    public const string Play = "play";
    public const string Minimised = "minimised";
    public const string StartTitle = "start-title";
    public const string StartBlank = "start-blank";

    /// <summary>The portrait screen in pixels, at one pixel to the interface unit.</summary>
    public const int Width = 640, Height = 1136;

    public const double FrameStep = 1 / 60.0;
    private const double FrameSeconds = FrameStep;
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 600;
    private const int ReplayFrames = 200;
    public const int WindowsOpened = 1000;
    public const int FirstCount = 100;

    /// <summary>Game time of the frames that let a closed window slide away between two openings.</summary>
    private const double SettleSeconds = 0.1;
    private const int SettleFrames = 6;

    private const double MinimisedSettleSeconds = 1;
    private const double MinimisedMeasureSeconds = 5;

    public static int Run(string mode, string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        return mode switch
        {
            StartTitle => Launcher.Run(new FirstFrameEntry(new GameEntry(), titled: true)),
            StartBlank => Launcher.Run(new FirstFrameEntry(null, titled: false)),
            Play => RunPlay(dataFolder),
            Minimised => RunMinimised(dataFolder),
            _ => throw new ArgumentException($"No perf worker \"{mode}\"."),
        };
    }

    private static int RunPlay(string dataFolder)
    {
        var clock = new ManualClock(PerfGame.Start, TimeSpan.FromHours(9));
        var settings = Settings();
        using var save = SaveFile.Open(dataFolder);
        using var host = new DesktopHost(new HostOptions { DataFolder = dataFolder, Settings = settings, Preferences = save, Clock = clock, UseAudio = false, UseOpenGl = Environment.GetEnvironmentVariable(RasterVariable) != "1" });
        var game = new PerfGame(host, settings, () => clock.Advance(FrameSeconds));
        game.Open();
        Print("renderer", host.RendererKind);
        Print("window_pixels", $"{host.PixelSize.Width}x{host.PixelSize.Height}");
        var frameMedianMs = Scroll(game, clock);
        // The most until here: the staffed building alone, before any window adds its pictures.
        Print("resident_mb_scroll", Megabytes(PeakResidentBytes()));
        OpenWindows(game, frameMedianMs);
        Print("drawing_cache_mb", Megabytes(host.DrawingCacheBytes));
        Print("sheet_pages_decoded", $"{SheetPage.DecodedCount} ({Megabytes(SheetPage.DecodedBytes)} MB kept halved)");
        Print("managed_committed_mb", Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes));
        Print("code_warmed_methods", CodeWarmer.Prepared.ToString(CultureInfo.InvariantCulture));
        Print("compiled_methods", $"{System.Runtime.JitInfo.GetCompiledMethodCount()} ({System.Runtime.JitInfo.GetCompiledILBytes() / 1024} kB of IL, {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms)");
        Print("resident_mb", Megabytes(PeakResidentBytes()));
        foreach (var (mapping, bytes) in ResidentByMapping().Take(ShownMappings))
            Console.Error.WriteLine($"resident now: {Megabytes(bytes),7} MB {mapping}");
        return 0;
    }

    private const int ShownMappings = 10;

    /// <summary>A mapping's first line starts with its address range, "start-end", in hex; its fields' lines with a name and a colon.</summary>
    private static bool IsMappingHeader(string line)
    {
        var space = line.IndexOf(' ');
        if (space <= 0)
            return false;
        var range = line.AsSpan(0, space);
        var dash = range.IndexOf('-');
        return dash > 0 && !range[..dash].ContainsAnyExcept("0123456789abcdef") && !range[(dash + 1)..].ContainsAnyExcept("0123456789abcdef");
    }

    /// <summary>
    /// The resident bytes of each kind of mapping, most first: a file by its name, the native heap,
    /// and anonymous memory (the managed heap, large native blocks, stacks) together.
    /// </summary>
    private static List<(string Mapping, long Bytes)> ResidentByMapping()
    {
        const string maps = "/proc/self/smaps";
        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        if (!File.Exists(maps))
            return [];
        var current = "";
        foreach (var line in File.ReadLines(maps))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = long.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                totals[current] = totals.GetValueOrDefault(current) + kilobytes * 1024;
            }
            else if (IsMappingHeader(line))
            {
                // "start-end perms offset device inode   name"; the name is missing for anonymous memory.
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                current = fields.Length < 6 ? "anonymous" : Path.GetFileName(fields[5].Trim()) is { Length: > 0 } file ? file : fields[5].Trim();
            }
        }
        return [.. totals.OrderByDescending(t => t.Value).Select(t => (t.Key, t.Value))];
    }

    /// <summary>Scrolls the staffed building up and down with a finger held: frames, their picture replayed, and their garbage.</summary>
    private static double Scroll(PerfGame game, ManualClock clock)
    {
        var host = game.Host;
        var finger = new ScrollingFinger(game);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            finger.Push();
            game.Frame();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var frames = new double[MeasuredFrames];
        var phases = new FramePhaseTimes[MeasuredFrames];
        // Set to look at what the frames allocate; the listener's own work costs, so it stays off for the figures.
        using var tally = Environment.GetEnvironmentVariable(AllocationsVariable) == "1" ? new AllocationTally() : null;
        var collections = GC.CollectionCount(0);
        var drawn = host.FramesDrawn;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            finger.Push();
            var started = Stopwatch.GetTimestamp();
            clock.Advance(FrameSeconds);
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            phases[i] = host.LastFrame;
        }
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        Print("bytes_per_frame", (bytes / (double)MeasuredFrames).ToString("0", CultureInfo.InvariantCulture));
        foreach (var (type, sampled) in tally?.Top(20) ?? [])
            Console.Error.WriteLine($"allocated: {sampled,12} {type}");
        Print("gen0_collections", (GC.CollectionCount(0) - collections).ToString(CultureInfo.InvariantCulture));
        // Out of focus the host draws a frame in six; such a run measures the wrong thing.
        Print("frames_drawn", $"{host.FramesDrawn - drawn}/{MeasuredFrames}");
        PrintPhases(frames, phases);
        Array.Sort(frames);
        var median = Percentile(frames, 0.5);
        Print("frame_median_ms", Ms(median));
        Print("frame_p99_ms", Ms(Percentile(frames, 0.99)));
        Print("frame_p99_over_median", (Percentile(frames, 0.99) / median).ToString("0.00", CultureInfo.InvariantCulture));

        // The same frames again, each followed by its own drawing recorded and replayed on the window.
        var whole = new double[ReplayFrames];
        var replay = new double[ReplayFrames];
        var bounds = new SKRect(0, 0, host.PixelSize.Width, host.PixelSize.Height);
        for (var i = 0; i < ReplayFrames; i++)
        {
            finger.Push();
            var started = Stopwatch.GetTimestamp();
            clock.Advance(FrameSeconds);
            host.RunFrame();
            whole[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            using var recorder = new SKPictureRecorder();
            host.DrawScene(recorder.BeginRecording(bounds));
            using var picture = recorder.EndRecording();
            started = Stopwatch.GetTimestamp();
            host.Replay(picture);
            replay[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        finger.Lift();
        game.Frame();
        Array.Sort(whole);
        Array.Sort(replay);
        Print("replay_median_ms", Ms(Percentile(replay, 0.5)));
        Print("frame_over_replay", (Percentile(whole, 0.5) / Percentile(replay, 0.5)).ToString("0.00", CultureInfo.InvariantCulture));
        return median;
    }

    /// <summary>
    /// Opens every window the building screen's buttons reach, timing each to its first drawn frame,
    /// then opens and closes them in turn until a thousand have been opened, timing each again and
    /// weighing the memory at the hundredth and at the last. A window's later openings count by their
    /// median: one opening of many that a busy machine delays says nothing of the game.
    /// </summary>
    private static void OpenWindows(PerfGame game, double frameMedianMs)
    {
        var openers = game.WindowOpeners();
        var opened = 0;
        var firsts = new Dictionary<PerfGame.Opener, double>();
        var reached = new List<PerfGame.Opener>();
        foreach (var opener in openers)
        {
            var ms = game.TimeOpening(opener);
            if (ms < 0)
                continue;
            opened++;
            firsts[opener] = ms;
            Print($"window_open_ms_{opener.Name}", Ms(ms));
            Print($"window_open_phases_{opener.Name}", game.LastOpening);
            if (game.CloseTop(SettleFrames, SettleSeconds))
                reached.Add(opener);
            else
                Console.Error.WriteLine($"the window that {opener.Name} opens did not close with the back key");
        }
        Print("windows_reached", reached.Count.ToString(CultureInfo.InvariantCulture));
        if (reached.Count == 0)
            return;
        var later = reached.ToDictionary(o => o, _ => new List<double>());
        var slowestLater = reached.ToDictionary(o => o, _ => (Ms: 0.0, Phases: ""));
        long residentAtFirst = 0, managedAtFirst = 0;
        var cycling = Stopwatch.StartNew();
        for (var i = 0; opened < WindowsOpened && i < WindowsOpened * 2; i++)
        {
            var opener = reached[i % reached.Count];
            var ms = game.TimeOpening(opener);
            if (ms < 0)
                continue;
            opened++;
            later[opener].Add(ms);
            if (ms > slowestLater[opener].Ms)
                slowestLater[opener] = (ms, game.LastOpening);
            game.CloseTop(SettleFrames, SettleSeconds);
            if (opened == FirstCount)
                (residentAtFirst, managedAtFirst) = Weigh();
            if (opened % 100 == 0)
                Console.Error.WriteLine($"{opened} windows opened, {cycling.Elapsed.TotalSeconds:0} s, resident {Megabytes(ResidentBytes())} MB, drawing cache {Megabytes(game.Host.DrawingCacheBytes)} MB, {SheetPage.DecodedCount} pages ({Megabytes(SheetPage.DecodedBytes)} MB halved), picture cache {Megabytes(SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed())} MB, glyphs {Megabytes(SkiaSharp.SKGraphics.GetFontCacheUsed())} MB, managed {Megabytes(GC.GetTotalMemory(false))} MB");
        }
        var slowest = 0.0;
        var slowestName = "none";
        foreach (var opener in reached)
        {
            var times = later[opener].ToArray();
            Array.Sort(times);
            var median = times.Length == 0 ? 0 : Percentile(times, 0.5);
            Print($"window_open_later_ms_{opener.Name}", $"{Ms(median)} (of {times.Length}; slowest {Ms(slowestLater[opener].Ms)}: {slowestLater[opener].Phases})");
            foreach (var (ms, when) in new[] { (firsts[opener], "first"), (median, "later") })
                if (ms > slowest)
                    (slowest, slowestName) = (ms, $"{opener.Name} ({when})");
        }
        Print("window_open_slowest_ms", Ms(slowest));
        Print("window_open_slowest", slowestName);
        Print("window_open_over_frame", (slowest / frameMedianMs).ToString("0.00", CultureInfo.InvariantCulture));
        var (resident, managed) = Weigh();
        var residentGrowth = Growth(residentAtFirst, resident);
        var managedGrowth = Growth(managedAtFirst, managed);
        Print("windows_opened", opened.ToString(CultureInfo.InvariantCulture));
        Print("resident_mb_at_100", Megabytes(residentAtFirst));
        Print("resident_mb_at_1000", Megabytes(resident));
        Print("managed_mb_at_100", Megabytes(managedAtFirst));
        Print("managed_mb_at_1000", Megabytes(managed));
        Print("growth_percent", Math.Max(residentGrowth, managedGrowth).ToString("0.0", CultureInfo.InvariantCulture));
    }

    /// <summary>Where the time of the middle frames and of the slowest went: the scene's frame, recording the drawing, presenting it.</summary>
    private static void PrintPhases(double[] frames, FramePhaseTimes[] phases)
    {
        var order = Enumerable.Range(0, frames.Length).OrderBy(i => frames[i]).ToArray();
        var slowest = order[(int)(order.Length * 0.99)..];
        var middle = order[(order.Length * 2 / 5)..(order.Length * 3 / 5)];
        Print("frame_phases_median_ms", Phases(middle, phases));
        Print("frame_phases_slowest_ms", Phases(slowest, phases) + $" (frames {string.Join(' ', slowest.Order())})");
    }

    private static string Phases(int[] frames, FramePhaseTimes[] phases) =>
        $"tick {Ms(frames.Average(i => phases[i].TickMs))}, render {Ms(frames.Average(i => phases[i].RenderMs))}, present {Ms(frames.Average(i => phases[i].PresentMs))}";

    private static (long Resident, long Managed) Weigh()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (ResidentBytes(), GC.GetTotalMemory(forceFullCollection: true));
    }

    private static double Growth(long from, long to) => from <= 0 ? 0 : (to - from) * 100.0 / from;

    /// <summary>
    /// The game at the staffed building on the machine's clock, through the host's own loop: the
    /// window is minimised after a few frames and the process's CPU time is read while it stays so.
    /// </summary>
    private static int RunMinimised(string dataFolder)
    {
        using var save = SaveFile.Open(dataFolder);
        var settings = Settings();
        using var server = LocalGameServer.StartWhenNoAddress(settings, dataFolder, address => Config.BASE_URL = address);
        using var host = new DesktopHost(new HostOptions { DataFolder = dataFolder, Preferences = save, Settings = settings });
        var game = new PerfGame(host, settings, () => { });
        game.Open();
        double? percent = null;
        var watcher = new Thread(() =>
        {
            var deadline = Stopwatch.GetTimestamp() + Stopwatch.Frequency * 20;
            while (!host.IsMinimised && Stopwatch.GetTimestamp() < deadline)
                Thread.Sleep(50);
            if (host.IsMinimised)
            {
                Thread.Sleep(TimeSpan.FromSeconds(MinimisedSettleSeconds));
                using var self = Process.GetCurrentProcess();
                var cpu = self.TotalProcessorTime;
                var started = Stopwatch.GetTimestamp();
                Thread.Sleep(TimeSpan.FromSeconds(MinimisedMeasureSeconds));
                self.Refresh();
                var used = (self.TotalProcessorTime - cpu).TotalSeconds;
                percent = used * 100 / Stopwatch.GetElapsedTime(started).TotalSeconds;
            }
            host.RequestQuit();
        })
        { IsBackground = true };
        watcher.Start();
        host.MinimiseWindow();
        host.Run();
        watcher.Join();
        Print("minimised_cpu_percent", percent is { } p ? p.ToString("0.00", CultureInfo.InvariantCulture) : "not minimised");
        return 0;
    }

    /// <summary>The build's settings, as the launcher reads them.</summary>
    private static BuildSettings Settings() =>
        SettingsFile.Load(Path.Combine(AppContext.BaseDirectory, SettingsFile.FileName), Environment.GetEnvironmentVariable);

    public static long ResidentBytes() => StatusKilobytes("VmRSS:") * 1024;

    private static long PeakResidentBytes() => StatusKilobytes("VmHWM:") * 1024;

    /// <summary>A line of the kernel's account of this process, in kilobytes; the working set where it has none.</summary>
    private static long StatusKilobytes(string key)
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
            foreach (var line in File.ReadLines(status))
                if (line.StartsWith(key, StringComparison.Ordinal))
                    return long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1024;
    }

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024)).ToString("0.0", CultureInfo.InvariantCulture);

    private static double Percentile(double[] sorted, double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static string Ms(double ms) => ms.ToString("0.00", CultureInfo.InvariantCulture);

    public static void Print(string name, string value) => Console.WriteLine($"{name}: {value}");
}
