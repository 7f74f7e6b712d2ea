using System.Diagnostics;
using System.Globalization;
using GlowTrail.Desktop;
using GlowTrail.Driver;
using Quorval;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// The desktop build killed (SIGKILL) at random moments while it saves, again and again on one data
/// folder, under a virtual display of its own. The game saves each time it is minimised, so the
/// window is minimised and restored over and over until the kill; some kills come during the start,
/// when the copy of the last good save is written. After each kill the save must open whole, hold
/// the game's records, and have no less play time than the save the killed run started from; the
/// next start must load it without a word of damage. Prints kills and saves_lost.
/// </summary>
public static class KillBench
{
    public const int DefaultKills = 100;

    private const string WindowTitle = "^Glow Trail$";

    /// <summary>Interface units of the title's tap (anywhere on it) and the screen's height in them.</summary>
    private const double ScreenUnits = 1136;

    public static bool Run(int kills, int? seed, Action<string, string> print)
    {
        var firstSeed = seed ?? Environment.TickCount & 0x7fffffff;
        print("kill_seed", firstSeed.ToString(CultureInfo.InvariantCulture));
        var root = RepositoryRoot();
        var game = Path.Combine(root, "artifacts", "bin", "GlowTrail.Desktop", "release", "GlowTrail.dll");
        if (!File.Exists(game))
            throw new FileNotFoundException($"The desktop build is missing; build the solution first: {game}");
        var work = Directory.CreateTempSubdirectory("glowtrail-kills-").FullName;
        using var display = VirtualDisplay.Start(work);
        try
        {
            var data = Path.Combine(work, "data");
            // The game keeps its data folder to its owner alone.
            if (OperatingSystem.IsWindows())
                throw new PlatformNotSupportedException("The kill run needs a virtual X display.");
            Directory.CreateDirectory(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // A save that has passed the first start: consent answered, tutorial seen, the building up.
            using (new RandomPlayer(firstSeed, lateSave: false, data))
            {
            }
            var random = new Random(firstSeed);
            var lost = 0;
            var grown = 0;
            var before = Read(data) ?? throw new InvalidOperationException("The first save could not be read.");
            for (var kill = 1; kill <= kills; kill++)
            {
                // Each run is also the next start after the kill before it: it must load that save.
                var (during, startProblem) = KillOnce(game, data, display.Name, random);
                // Each run's log is kept beside the data until the end, to read when a save was lost.
                if (File.Exists(LogPath(data)))
                    File.Copy(LogPath(data), Path.Combine(work, $"kill-{kill}.log"));
                if (startProblem != null && kill > 1)
                    Lost(kill - 1, startProblem);
                var after = Read(data, out var why);
                if (after == null)
                    Lost(kill, $"{during}: {why}");
                else if (after.PlayTime < before.PlayTime)
                    Lost(kill, $"{during}: the play time went back from {before.PlayTime:u} to {after.PlayTime:u}");
                else if (after.PlayTime > before.PlayTime)
                    grown++;
                Console.Error.WriteLine($"kill {kill}: {during}; play time {before.PlayTime:HH:mm:ss} then {after?.PlayTime:HH:mm:ss}");
                before = after ?? before;
            }
            if (StartProblem(game, data, display.Name) is { } last)
                Lost(kills, last);
            void Lost(int kill, string problem)
            {
                lost++;
                Console.Error.WriteLine($"kill {kill}: the save was lost: {problem}");
            }
            Console.Error.WriteLine($"{kills} kills, after {grown} of them the save held more play time than before" + (lost > 0 ? $"; data and logs in {work}" : ""));
            print("kills", kills.ToString(CultureInfo.InvariantCulture));
            print("saves_lost", lost.ToString(CultureInfo.InvariantCulture));
            if (lost == 0)
                Directory.Delete(work, recursive: true);
            return lost == 0;
        }
        catch
        {
            Console.Error.WriteLine($"The kill run stopped; its data folder stays in {work}");
            throw;
        }
    }

    /// <summary>What a save holds that the run checks: its play time.</summary>
    private sealed record SaveState(DateTime PlayTime);

    private static SaveState? Read(string data) => Read(data, out _);

    /// <summary>
    /// Opens a copy of the save (with its log files, as SQLite would find them after a crash) the way
    /// the game does and reads its records' snapshot; null with the reason when it is not whole.
    /// </summary>
    private static SaveState? Read(string data, out string why)
    {
        var copy = Directory.CreateTempSubdirectory("glowtrail-kill-check-").FullName;
        try
        {
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                var file = Path.Combine(data, SaveFile.FileName + suffix);
                if (File.Exists(file))
                    File.Copy(file, Path.Combine(copy, SaveFile.FileName + suffix));
            }
            if (!File.Exists(Path.Combine(copy, SaveFile.FileName)))
            {
                why = "there is no save file";
                return null;
            }
            using var save = SaveFile.Open(copy);
            if (save.Damage is { } damage)
            {
                why = $"the save cannot be read: {damage}";
                return null;
            }
            var values = save.LoadAll();
            if (!values.TryGetValue(QVRecord.SnapshotKey, out var snapshot) || snapshot.Text is not { Length: > 0 } text)
            {
                why = "the save holds no records";
                return null;
            }
            var json = QVEntity.DecodeEntry(QVRecord.SnapshotKey, text);
            if (!DateTime.TryParseExact(json.GetString("playTime"), QVRecord.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var played))
            {
                why = "the records hold no play time";
                return null;
            }
            why = "";
            return new SaveState(played);
        }
        catch (Exception e) when (e is DamagedEntryException or IOException)
        {
            why = $"the records cannot be read: {e.Message}";
            return null;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// One run of the game, killed at a random moment: says when it was killed, and what its log
    /// said against the save it found (null when it loaded it as it should).
    /// </summary>
    private static (string During, string? StartProblem) KillOnce(string game, string data, string display, Random random)
    {
        using var process = StartGame(game, data, display);
        try
        {
            var window = WaitFor(() => FindWindow(display), 30, "the game's window");
            if (random.NextDouble() < 0.15)
            {
                // During the start: the load and the copy of the last good save.
                var wait = random.NextDouble() * 2.5;
                Thread.Sleep(TimeSpan.FromSeconds(wait));
                return ($"{wait:0.00} s after the window opened", LogProblem(data));
            }
            WaitFor(() => Logged(data, "The title takes a tap.") ? "" : null, 30, "the title");
            var startProblem = LogProblem(data);
            Thread.Sleep(300);
            Click(display, window, 0, 0);
            // Past the fade into the building, when the game has started and saves on a pause.
            Thread.Sleep(4000);
            // Minimised, the game saves; restored, it plays on. The kill comes in the middle of this.
            var deadline = Stopwatch.StartNew();
            var killAt = 0.3 + random.NextDouble() * 3;
            var saves = 0;
            var minimised = false;
            while (deadline.Elapsed.TotalSeconds < killAt)
            {
                Xdo(display, minimised ? "windowactivate" : "windowminimize", window);
                minimised = !minimised;
                if (minimised)
                    saves++;
                Thread.Sleep(random.Next(0, 120));
            }
            return ($"{killAt:0.00} s into minimising, after {saves} saves", startProblem);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit(10_000);
        }
    }

    /// <summary>The next start on the save: it must load it, not call it damaged, and log no error.</summary>
    private static string? StartProblem(string game, string data, string display)
    {
        using var process = StartGame(game, data, display);
        try
        {
            WaitFor(() => FindWindow(display), 30, "the game's window");
            WaitFor(() => Logged(data, "The title takes a tap.") ? "" : null, 30, "the title");
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit(10_000);
        }
        return LogProblem(data);
    }

    /// <summary>An error line of the run's log, or its word that the save is damaged; null when there is none.</summary>
    private static string? LogProblem(string data)
    {
        if (!File.Exists(LogPath(data)))
            return null;
        using var reader = new StreamReader(new FileStream(LogPath(data), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var lines = reader.ReadToEnd().Split('\n');
        var error = lines.FirstOrDefault(l => l.Contains("[ERR]", StringComparison.Ordinal) || l.Contains("[FTL]", StringComparison.Ordinal) || l.Contains("cannot be read", StringComparison.Ordinal));
        return error == null ? null : $"the next start logged: {error}";
    }

    private static string LogPath(string data) => Path.Combine(data, "glowtrail.log");

    private static bool Logged(string data, string line)
    {
        if (!File.Exists(LogPath(data)))
            return false;
        using var reader = new StreamReader(new FileStream(LogPath(data), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    private static Process StartGame(string game, string data, string display)
    {
        // The run's own log only: the last run's would say the title is up before this one's is.
        File.Delete(LogPath(data));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(game);
        start.Environment["DISPLAY"] = display;
        start.Environment[DataFolder.Variable] = data;
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string? FindWindow(string display)
    {
        var found = Tool(display, "xdotool", "search", "--onlyvisible", "--name", WindowTitle).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return found.Length > 0 ? found[0] : null;
    }

    private static void Click(string display, string window, double unitsX, double unitsY)
    {
        var geometry = Tool(display, "xdotool", "getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
        var width = int.Parse(geometry["WIDTH"], CultureInfo.InvariantCulture);
        var height = int.Parse(geometry["HEIGHT"], CultureInfo.InvariantCulture);
        var x = (int)(width / 2 + unitsX * height / ScreenUnits);
        var y = (int)(height / 2 - unitsY * height / ScreenUnits);
        Tool(display, "xdotool", "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    private static void Xdo(string display, string command, string window) => Tool(display, "xdotool", command, "--sync", window);

    private static T WaitFor<T>(Func<T?> probe, double seconds, string what)
        where T : class
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (probe() is { } found)
                return found;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"No sign of {what} within {seconds} s.");
    }

    /// <summary>Runs a display tool to its end (bounded) and returns what it printed.</summary>
    private static string Tool(string display, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(10_000))
            process.Kill();
        return output.Result;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "GlowTrail.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The bench runs from inside the repository's build folder.");
    }

    /// <summary>Xvfb on a free display number with openbox, which minimises and restores as a desktop does.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process _server;
        private readonly Process? _manager;

        private VirtualDisplay(Process server, Process? manager, string name)
        {
            _server = server;
            _manager = manager;
            Name = name;
        }

        public string Name { get; }

        public static VirtualDisplay Start(string work)
        {
            // Xvfb writes the number it took to the descriptor it is given; a file stands in for it.
            var numberFile = Path.Combine(work, "display");
            var start = new ProcessStartInfo("sh") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add("exec Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>\"$0\"");
            start.ArgumentList.Add(numberFile);
            var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            server.OutputDataReceived += (_, _) => { };
            server.ErrorDataReceived += (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var name = ":" + WaitFor(() => File.Exists(numberFile) && File.ReadAllText(numberFile).Trim() is { Length: > 0 } n ? n : null, 10, "the virtual display");
            var wm = new ProcessStartInfo("openbox") { RedirectStandardError = true, RedirectStandardOutput = true };
            wm.Environment["DISPLAY"] = name;
            var manager = Process.Start(wm);
            WaitFor(() => Tool(name, "xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal) ? "" : null, 10, "the window manager");
            return new VirtualDisplay(server, manager, name);
        }

        public void Dispose()
        {
            foreach (var process in new[] { _manager, _server })
            {
                if (process == null)
                    continue;
                if (!process.HasExited)
                    process.Kill();
                process.WaitForExit(5000);
                process.Dispose();
            }
        }
    }
}
