using System.Globalization;

namespace GlowTrail.Tools.Bench;

/// <summary>What the pacing must hold: each bench line with the answer or the range it has to land in.</summary>
public static class Targets
{
    private static readonly (string Line, string Answer)[] s_answers =
    [
        ("new_player_casts_staffs_and_levels", "yes"),
        ("every_visit_had_something_to_buy", "yes"),
        ("can_be_stranded", "no"),
        ("a_round_makes_a_profit", "no"),
    ];

    private static readonly (string Line, double Min, double Max)[] s_ranges =
    [
        ("minutes_to_floor_2", 5, 15),
        ("days_to_floor_5", 1, 3),
        ("days_to_floor_10", 10, 25),
        ("room_gold_share_30_min", 0.5, 0.9),
        ("diamonds_per_day_lv1", 30, 200),
        ("diamonds_per_day_lv5", 30, 200),
        ("diamonds_per_day_lv10", 30, 200),
    ];

    /// <summary>One text per missed target; empty when all are met. A missing line is a miss.</summary>
    public static List<string> Misses(IReadOnlyDictionary<string, string> lines)
    {
        var misses = new List<string>();
        foreach (var (line, answer) in s_answers)
        {
            var value = lines.GetValueOrDefault(line);
            if (value != answer)
                misses.Add($"{line} is {value ?? "missing"}, not {answer}");
        }
        foreach (var (line, min, max) in s_ranges)
        {
            var value = lines.GetValueOrDefault(line);
            if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
                misses.Add($"{line} is {value ?? "missing"}, not {min} to {max}");
        }
        return misses;
    }
}
