using Quorval.Battle;
using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Status;

namespace GlowTrail.Tools.Pack.Tables;

/// <summary>
/// A room's cycle is its gain_time shortened by percentages that add up: each equipped trainee's and
/// the trainer's gain_time (at most the larger of its row's two ends), the company level's gain_time
/// and every collected row's collect_gain_itme. With the largest of each together the cycle must
/// still take some time, or a room with a trainer would collect in every frame.
/// </summary>
public static class CycleTimeCheck
{
    public static void Run(GameRows rows, Problems problems)
    {
        var trainee = rows.Trainees.Select(t => Best(t.Data.status)).DefaultIfEmpty(0).Max();
        var company = rows.Companies.Select(c => c.Data.GetStatus(StatusItem.gain_time)).DefaultIfEmpty(0).Max();
        // Any row can end up in the collection book, and a collected row only ever adds.
        var book = rows.Units.Sum(u => Math.Max(0, u.Data.GetStatus(StatusItem.collect_gain_itme)));
        foreach (var room in rows.Rooms)
        {
            var baseTime = room.Data.GetStatus(StatusItem.gain_time);
            if (baseTime <= 0)
            {
                room.Add(problems, "gain_time", $"The cycle time {Format(baseTime)} s is not above zero.");
                continue;
            }
            var trainer = rows.Trainers.Where(t => (int)t.Data.classType == (int)room.Data.roomType)
                .Select(t => Best(t.Data.status)).DefaultIfEmpty(0).Max();
            var decrease = Room.MAX_TRAINEE_SLOT_COUNT * trainee + trainer + company + book;
            // The room's own formula, in single precision.
            var shortest = baseTime * (decrease * -0.01f + 1);
            if (shortest <= 0)
                room.Add(problems, "gain_time",
                    $"The cycle of {Format(baseTime)} s can be cut to {Format(shortest)} s: {Room.MAX_TRAINEE_SLOT_COUNT} trainees at {Format(trainee)} %, "
                    + $"a trainer at {Format(trainer)} %, a company level at {Format(company)} % and the collection book at {Format(book)} % "
                    + $"shorten it by {Format(decrease)} % together; keep the sum under 100 %.");
        }
    }

    /// <summary>The most a unit of the row can shorten a cycle, in percent: its potential picks a point between the two ends.</summary>
    private static float Best(BattleStatus status) =>
        Math.Max(0, Math.Max(status.GetStatus(StatusItem.gain_time_min), status.GetStatus(StatusItem.gain_time_max)));

    private static string Format(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
