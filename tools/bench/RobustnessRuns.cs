using System.Globalization;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// The bench's runs that try to break the game instead of timing it: "--random [inputs]" (the
/// random player, <see cref="RandomPlayerBench"/>) and "--kills [count]" (the desktop build killed
/// while it saves, <see cref="KillBench"/>), each with "--seed S" to replay a run ("--new" or
/// "--late" plays one save of the random player alone), and "--hostile [--short]" (the server,
/// the client and the save against hostile input, <see cref="Hostile.HostileBench"/>). Each ends
/// the bench with 1 when it found a fault.
/// </summary>
public static class RobustnessRuns
{
    /// <summary>The exit code when <paramref name="args"/> ask for one of these runs; null otherwise.</summary>
    public static int? Run(string[] args, Action<string, string> print)
    {
        var seed = Number(args, "--seed", null);
        var ok = true;
        var ran = false;
        if (args.Contains("--random"))
        {
            // "--new" or "--late" plays that save alone, to replay a fault found on it.
            bool[] saves = args.Contains("--new") ? [false] : args.Contains("--late") ? [true] : [false, true];
            ok &= RandomPlayerBench.Run(Number(args, "--random", RandomPlayerBench.DefaultInputs)!.Value, seed, saves, print);
            ran = true;
        }
        if (args.Contains("--hostile"))
        {
            ok &= Hostile.HostileBench.Run(args.Contains("--short"), print);
            ran = true;
        }
        if (args.Contains("--kills"))
        {
            ok &= KillBench.Run(Number(args, "--kills", KillBench.DefaultKills)!.Value, seed, print);
            ran = true;
        }
        return ran ? (ok ? 0 : 1) : null;
    }

    /// <summary>The number after <paramref name="option"/>, else <paramref name="otherwise"/>.</summary>
    private static int? Number(string[] args, string option, int? otherwise)
    {
        var at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : otherwise;
    }
}
