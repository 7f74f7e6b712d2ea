using System.Diagnostics;
using System.Globalization;

namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>
/// "--hostile": the stand-alone server and the game's own client against every hostile case (the
/// server's, the client's and the save's), each in a scratch folder of its own; "--short" keeps to
/// the quick ones, as the check that runs with every build does. Prints hostile_cases,
/// hostile_faults, server_peak_mb (the most any case's server held) and client_stall_ms_max (the
/// longest frame of the client while it took a hostile reply); each fault names its case.
/// </summary>
internal static class HostileBench
{
    private static double s_serverPeakMb;
    private static double s_clientStallMs;

    public static void NoteServerPeak(double megabytes) => s_serverPeakMb = Math.Max(s_serverPeakMb, megabytes);

    public static void NoteClientStall(double milliseconds) => s_clientStallMs = Math.Max(s_clientStallMs, milliseconds);

    /// <summary>Runs the cases; true when every one held.</summary>
    public static bool Run(bool shortOnly, Action<string, string> print)
    {
        if (!File.Exists(ServerProcess.Program))
            throw new FileNotFoundException($"The server's build is missing; build the solution first: {ServerProcess.Program}");
        var cases = ServerCases.All().Concat(ClientCases.All()).Concat(SaveCases.All()).Where(c => c.Short || !shortOnly).ToList();
        var faults = 0;
        foreach (var hostile in cases)
        {
            var folder = Directory.CreateTempSubdirectory("glowtrail-hostile-").FullName;
            var started = Stopwatch.GetTimestamp();
            string? fault;
            try
            {
                fault = hostile.Run(folder);
            }
            catch (Exception e)
            {
                fault = $"threw {e.GetType().Name}: {e.Message}";
            }
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            Console.Error.WriteLine($"{hostile.Name}: {fault ?? "held"} ({seconds:0.0} s)");
            if (fault != null)
            {
                faults++;
                Console.Error.WriteLine($"fault: {hostile.Name}: {fault}; its folder is kept in {folder}");
            }
            else
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        print("hostile_cases", cases.Count.ToString(CultureInfo.InvariantCulture));
        print("hostile_faults", faults.ToString(CultureInfo.InvariantCulture));
        print("server_peak_mb", s_serverPeakMb.ToString("0", CultureInfo.InvariantCulture));
        print("client_stall_ms_max", s_clientStallMs.ToString("0", CultureInfo.InvariantCulture));
        return faults == 0;
    }
}
