using System.Globalization;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// Finds the drop rows that could roll nothing or roll forever: counts that can be 0 or are upside
/// down, weights that leave no grade to pick, trainee grades that no unit row has, drops of drops
/// that name a missing row or come back to themselves, and types that a drop cannot grant.
/// The packer runs it over the rows the game's own loader read.
/// </summary>
public static class DropCheck
{
    /// <summary>Every problem, in row order; <paramref name="hasTrainee"/> answers (class group, grade).</summary>
    public static List<DropProblem> Find(IReadOnlyDictionary<int, DropData> rows, Func<int, int, bool> hasTrainee)
    {
        var problems = new List<DropProblem>();
        foreach (var row in rows.Values)
            CheckRow(row, rows, hasTrainee, problems);
        FindLoops(rows, problems);
        return problems;
    }

    /// <summary>The grades a roll can land on: the entries it can reach, or grade 0 when it reaches none.</summary>
    public static List<int> ReachableGrades(DropData row)
    {
        var grades = new List<int>();
        // Rolls run from 1 to the total weight, so an entry whose running weight stays below 1 is never picked.
        if (row.totalRatio >= 1)
        {
            foreach (var info in row.dropRatioInfos)
            {
                if (info.rate > 0 && info.ratio >= 1)
                    grades.Add(info.grade);
            }
        }
        if (grades.Count == 0)
            grades.Add(0);
        return grades;
    }

    private static void CheckRow(DropData row, IReadOnlyDictionary<int, DropData> rows,
        Func<int, int, bool> hasTrainee, List<DropProblem> problems)
    {
        void Add(string message) => problems.Add(new DropProblem(row.id, message));

        if (row.dropCount_Min > row.dropCount_Max)
            Add($"dropCount_Min {row.dropCount_Min} is above dropCount_Max {row.dropCount_Max}");
        foreach (var info in row.dropRatioInfos)
        {
            if (info.rate < 0)
                Add(string.Create(CultureInfo.InvariantCulture, $"grade {info.grade} has a negative weight {info.rate}"));
        }
        if (row.dropRatioInfos.Count > 0 && row.totalRatio < 1)
            Add(string.Create(CultureInfo.InvariantCulture, $"its weights add up to {row.totalRatio}, below 1, so no grade can be picked"));

        switch (row.dropType)
        {
            case RewardType.gold:
            case RewardType.cash:
            case RewardType.medal:
                if (row.dropCount_Min < 1)
                    Add($"it can roll {row.dropCount_Min} {row.dropType}");
                break;
            case RewardType.trainee:
                foreach (var grade in ReachableGrades(row))
                {
                    if (!hasTrainee(row.dropGroup, grade))
                        Add($"no trainee of class {row.dropGroup} has grade {grade}");
                }
                break;
            case RewardType.drop:
                foreach (var grade in ReachableGrades(row))
                {
                    if (!rows.ContainsKey(grade))
                        Add($"it rolls the drop row {grade}, which does not exist");
                }
                break;
            default:
                Add($"a drop of {row.dropType} grants nothing");
                break;
        }
    }

    /// <summary>Drops of drops that lead back to a row already on their way.</summary>
    private static void FindLoops(IReadOnlyDictionary<int, DropData> rows, List<DropProblem> problems)
    {
        var done = new HashSet<int>();
        var path = new List<int>();
        foreach (var id in rows.Keys)
            Visit(id, rows, done, path, problems);
    }

    private static void Visit(int id, IReadOnlyDictionary<int, DropData> rows, HashSet<int> done,
        List<int> path, List<DropProblem> problems)
    {
        if (done.Contains(id) || !rows.TryGetValue(id, out var row))
            return;
        var at = path.IndexOf(id);
        if (at >= 0)
        {
            var loop = string.Join(" → ", path.Skip(at).Append(id));
            problems.Add(new DropProblem(id, $"it rolls itself again: {loop}"));
            return;
        }
        if (row.dropType == RewardType.drop)
        {
            path.Add(id);
            foreach (var grade in ReachableGrades(row))
                Visit(grade, rows, done, path, problems);
            path.RemoveAt(path.Count - 1);
        }
        done.Add(id);
    }
}
