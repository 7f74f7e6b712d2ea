using System.Globalization;
using GlowTrail.Client.Game.Economy;
using Quorval;
using Quorval.Battle;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// The pacing bench: a simulated player on the packaged tables, on a fixed seed and a clock moved by
/// hand, prints "name: value" lines of how fast the building grows, then how light the game is to
/// run in its real window (<see cref="PerfBench"/>). "--pacing" or "--perf" runs only the one part.
/// With "--check" it ends with 1 when a line misses its target (<see cref="Targets"/>, <see cref="PerfBench.Misses"/>).
/// </summary>
public static class Program
{
    private const uint Seed = 20260302;

    /// <summary>Steady play stops looking for floor 2 after this long.</summary>
    private const double SteadyLimitSeconds = 2 * 3600;

    /// <summary>Five visits a day of six minutes each, at these hours (UTC).</summary>
    private static readonly double[] s_visitHours = [8, 12, 16, 19, 22];

    private const double VisitSeconds = 6 * 60;

    private const int DayLimit = 60;

    private const int StrandedDayLimit = 14;

    private static readonly int[] s_reportedFloors = [2, 5, 10];

    /// <summary>The company levels at which a day's diamonds are counted.</summary>
    private static readonly int[] s_diamondLevels = [1, 5, 10];

    private const double HalfHourSeconds = 30 * 60;

    private static readonly Dictionary<string, string> s_lines = [];

    public static int Main(string[] args)
    {
        if (RobustnessRuns.Run(args, Print) is { } exit)
            return exit;
        if (args.Length == 3 && args[0] == PerfWorker.Flag)
            return PerfWorker.Run(args[1], args[2]);
        var pacing = !args.Contains("--perf");
        var perf = !args.Contains("--pacing");
        if (pacing)
            Pacing();
        if (perf)
            PerfBench.Run(Print);
        if (!args.Contains("--check"))
            return 0;
        var misses = new List<string>();
        if (pacing)
            misses.AddRange(Targets.Misses(s_lines));
        if (perf)
            misses.AddRange(PerfBench.Misses(s_lines));
        foreach (var miss in misses)
            Console.Error.WriteLine($"missed: {miss}");
        return misses.Count == 0 ? 0 : 1;
    }

    private static void Pacing()
    {
        Print("seed", Seed.ToString(CultureInfo.InvariantCulture));
        FirstMinutes();
        FirstHalfHour();
        Steady();
        Visits();
        Stranding();
        foreach (var level in s_diamondLevels)
            DiamondsPerDay(level);
        using (new BenchGame(Seed))
        {
            var (goldPerGold, best) = TradeRounds.Measure();
            Print("best_round_gold_per_gold", goldPerGold.ToString("0.###", CultureInfo.InvariantCulture));
            Print("best_round", best);
            Print("a_round_makes_a_profit", YesNo(goldPerGold > 1 + 1e-9));
        }
    }

    /// <summary>A new player casts with the cheapest casting, staffs the first room and levels it, before any income.</summary>
    private static void FirstMinutes()
    {
        using var game = new BenchGame(Seed);
        var room = BenchGame.Building.FindRoom_Floor(1)!;
        var cast = false;
        ProductTable.GetProductData(6001)?.Buy((ok, _) => cast = ok, 1, 0);
        var trainee = QVRecord.unitInven.FindUnits(JobType.Trainee).FirstOrDefault();
        var staffed = trainee != null && room.EquipTranee(0, trainee);
        var levelled = room.LevelUP(1);
        Print("new_player_casts_staffs_and_levels", YesNo(cast && staffed && levelled));
    }

    /// <summary>
    /// A new player's first half hour of steady play: the share of every gold gained that the rooms
    /// paid (their collections, not the quests, ads, letters, the fans' post or the shop).
    /// </summary>
    private static void FirstHalfHour()
    {
        using var game = new BenchGame(Seed);
        new Player(game).Play(HalfHourSeconds);
        var share = game.GoldGained <= 0 ? 0 : (double)GoldLedger.Rooms / game.GoldGained;
        Print("room_gold_share_30_min", share.ToString("0.00", CultureInfo.InvariantCulture));
        Print("gold_sources_30_min", $"rooms {GoldLedger.Rooms} other {game.GoldGained - GoldLedger.Rooms}");
    }

    /// <summary>
    /// The diamonds of one whole day (five visits) from every source, for a player who plays the
    /// visits of every day until the company reaches <paramref name="level"/> and stays there.
    /// </summary>
    private static void DiamondsPerDay(int level)
    {
        using var game = new BenchGame(Seed);
        var player = new Player(game) { HoldLevel = level };
        var clockHours = 0.0;
        long? before = null;
        for (var day = 1; day <= DayLimit; day++)
        {
            if (before == null && BenchGame.Building.level >= level)
                before = QVRecord.wealth.GetTotalWealth(QVWealth.WealthType.cash);
            foreach (var hour in s_visitHours)
            {
                var at = (day - 1) * 24 + hour;
                Player.TakeOfflineReward(game.Away((at - clockHours) * 3600));
                player.Play(VisitSeconds);
                player.Leave(Gap(hour) * 3600 - VisitSeconds);
                clockHours = at + VisitSeconds / 3600;
            }
            if (before is { } start)
            {
                var gained = QVRecord.wealth.GetTotalWealth(QVWealth.WealthType.cash) - start;
                Print($"diamonds_per_day_lv{level}", gained.ToString(CultureInfo.InvariantCulture));
                return;
            }
        }
        Print($"diamonds_per_day_lv{level}", "none");
    }

    private static void Steady()
    {
        using var game = new BenchGame(Seed);
        var player = new Player(game);
        player.Play(SteadyLimitSeconds, () => BenchGame.Building.level >= 2);
        var minutes = BenchGame.Building.level >= 2 ? (game.PlayedSeconds / 60).ToString("0.0", CultureInfo.InvariantCulture) : $">{SteadyLimitSeconds / 60}";
        Print("minutes_to_floor_2", minutes);
    }

    private static void Visits()
    {
        using var game = new BenchGame(Seed);
        var player = new Player(game);
        var reached = new Dictionary<int, int>();
        var goldPerMinute = new Dictionary<int, double>();
        var visits = 0;
        var visitsWithPurchase = 0;
        var visitsWithSomethingToBuy = 0;
        var floorByDay = new List<string>();
        var clockHours = 0.0;
        var goldPerMinuteNow = 0.0;
        for (var day = 1; day <= DayLimit && !reached.ContainsKey(10); day++)
        {
            foreach (var hour in s_visitHours)
            {
                var at = (day - 1) * 24 + hour;
                Player.TakeOfflineReward(game.Away((at - clockHours) * 3600));
                var before = player.Purchases;
                Player.Tap();
                if (Player.AnythingToBuy())
                    visitsWithSomethingToBuy++;
                player.Play(VisitSeconds);
                goldPerMinuteNow = Player.Income() * 60;
                player.Leave(Gap(hour) * 3600 - VisitSeconds);
                clockHours = at + VisitSeconds / 3600;
                visits++;
                if (player.Purchases > before)
                    visitsWithPurchase++;
                var level = BenchGame.Building.level;
                foreach (var floor in Enumerable.Range(1, level))
                    reached.TryAdd(floor, day);
                goldPerMinute[level] = Math.Max(goldPerMinute.GetValueOrDefault(level), goldPerMinuteNow);
            }
            floorByDay.Add($"{day}:{BenchGame.Building.level}");
        }
        foreach (var floor in s_reportedFloors.Where(f => f > 2))
            Print($"days_to_floor_{floor}", reached.TryGetValue(floor, out var d) ? d.ToString(CultureInfo.InvariantCulture) : $">{DayLimit}");
        Print("floor_by_day", string.Join(" ", floorByDay));
        Print("gold_per_minute_by_floor", string.Join(" ", goldPerMinute.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value:0}")));
        Print("visits_with_a_purchase", $"{visitsWithPurchase}/{visits}");
        Print("visits_with_something_to_buy", $"{visitsWithSomethingToBuy}/{visits}");
        Print("every_visit_had_something_to_buy", YesNo(visitsWithSomethingToBuy == visits));
    }

    /// <summary>
    /// A player who spends the starting cash on awareness, sells the only trainee, levels the first room
    /// as far as the gold goes and casts and sells with the rest has no trainee and no casting it can
    /// pay; the same player then plays five visits a day until a trainee is owned again.
    /// </summary>
    private static void Stranding()
    {
        using var game = new BenchGame(Seed);
        var room = BenchGame.Building.FindRoom_Floor(1)!;
        ProductTable.GetProductData(6001)?.Buy((_, _) => { }, 1, 0);
        ProductTable.GetProductData(6203)?.Buy((_, _) => { }, 1, 0);
        QVRecord.unitInven.UnitSell(QVRecord.unitInven.FindUnits(JobType.Trainee));
        while (room.LevelUP(1) || room.Upgrade())
            room.CompleteConstruction();
        // What gold is left goes on castings whose trainees are sold at once.
        while (ProductTable.GetProductData(6001) is { } street && street.IsCanBuy() && street.Buy((_, _) => { }, 1, 0))
            QVRecord.unitInven.UnitSell(QVRecord.unitInven.FindUnits(JobType.Trainee));
        // Any casting the player can take counts, the one that an ad pays too.
        var stranded = QVRecord.unitInven.FindUnits(JobType.Trainee).Count == 0
            && !ProductTable.GetProductList(ProductData.ProductGroup.casting).Any(p => p.IsCanBuy());
        Print("can_be_stranded", YesNo(stranded));
        if (!stranded)
            return;
        var player = new Player(game);
        var clockHours = game.PlayedSeconds / 3600;
        for (var day = 1; day <= StrandedDayLimit; day++)
        {
            foreach (var hour in s_visitHours)
            {
                var at = (day - 1) * 24 + hour;
                Player.TakeOfflineReward(game.Away(Math.Max(0, at - clockHours) * 3600));
                player.Play(VisitSeconds);
                clockHours = at + VisitSeconds / 3600;
                if (QVRecord.unitInven.FindUnits(JobType.Trainee).Count > 0)
                {
                    Print("stranded_until_day", day.ToString(CultureInfo.InvariantCulture));
                    return;
                }
            }
        }
        Print("stranded_until_day", $">{StrandedDayLimit}");
    }

    /// <summary>Hours from a visit's start to the next one's.</summary>
    private static double Gap(double hour)
    {
        var i = Array.IndexOf(s_visitHours, hour);
        return i + 1 < s_visitHours.Length ? s_visitHours[i + 1] - hour : 24 - hour + s_visitHours[0];
    }

    private static string YesNo(bool value) => value ? "yes" : "no";

    private static void Print(string name, string value)
    {
        s_lines[name] = value;
        Console.WriteLine($"{name}: {value}");
    }
}
