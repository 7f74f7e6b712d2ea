using System.Diagnostics;
using System.Globalization;
using GlowTrail.Driver;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// The random player's long run: the same number of inputs from a new save and from a late one,
/// each on its own seed (printed, to replay a fault with "--random N --seed S"). Prints
/// random_inputs and random_faults (both saves together); each fault and what the player did go
/// to the error stream.
/// </summary>
public static class RandomPlayerBench
{
    public const int DefaultInputs = 200_000;

    /// <summary>Runs both saves; true when no fault was found.</summary>
    public static bool Run(int inputs, int? seed, bool[] saves, Action<string, string> print)
    {
        var firstSeed = seed ?? Environment.TickCount & 0x7fffffff;
        print("random_seed", firstSeed.ToString(CultureInfo.InvariantCulture));
        var total = 0;
        var faults = 0;
        foreach (var late in saves)
        {
            var clock = Stopwatch.StartNew();
            using var player = new RandomPlayer(firstSeed + (late ? 1 : 0), late);
            player.Play(inputs);
            player.CheckHome();
            total += player.Inputs;
            faults += player.FaultCount;
            Console.Error.WriteLine(string.Join(" ", player.Timings.OrderByDescending(t => t.Value).Select(t => $"{t.Key}:{t.Value:0.0}")));
            foreach (var fault in player.Faults)
                Console.Error.WriteLine(fault);
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(late ? "late" : "new")} save, seed {player.Seed}: {player.Inputs} inputs in {clock.Elapsed.TotalSeconds:0} s, " +
                $"{player.FaultCount} faults, {player.Restarts} restarts, {player.RewardedAdsShown} rewarded ads, {player.ServerRequests} server requests; " +
                $"windows: {string.Join(" ", player.WindowsSeen)}"));
        }
        print("random_inputs", total.ToString(CultureInfo.InvariantCulture));
        print("random_faults", faults.ToString(CultureInfo.InvariantCulture));
        return faults == 0;
    }
}
