using Quorval.Battle;
using System.Globalization;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// One row of the drop table: what it yields (a currency, a trainee, or another drop row), how many,
/// and the weighted grades it rolls over.
/// </summary>
public sealed class DropData : QVData
{
    public RewardType dropType;

    /// <summary>For trainee drops, the class the trainees are drawn from; 0 for every class.</summary>
    public int dropGroup;

    public int dropCount_Min;
    public int dropCount_Max;
    public readonly List<DropRatioInfo> dropRatioInfos = [];

    public DropData(JSONObject? data)
        : base(data) { }

    /// <summary>The weight of every entry together; rolls lie from 1 to it.</summary>
    public float totalRatio => dropRatioInfos.Count == 0 ? 0 : dropRatioInfos[^1].ratio;

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        dropType = Util.Parse<RewardType>(data.GetString("dropType"));
        dropGroup = data.GetInt("dropGroup");
        dropCount_Min = data.GetInt("dropCount_Min");
        dropCount_Max = data.GetInt("dropCount_Max");
        dropRatioInfos.Clear();
        var grades = (data.GetString("dropGrade") ?? "").Split('/');
        var ratios = (data.GetString("dropRatio") ?? "").Split('/');
        var sum = 0f;
        for (var i = 0; i < Math.Min(grades.Length, ratios.Length); i++)
        {
            var rate = float.Parse(ratios[i], CultureInfo.InvariantCulture);
            sum += rate;
            dropRatioInfos.Add(new DropRatioInfo(int.Parse(grades[i], CultureInfo.InvariantCulture), sum, rate));
        }
    }

    /// <summary>
    /// One roll. A drop of drops rolls again on the row its grade names; the table is checked to
    /// hold no loops, and a chain longer than the table is cut off with an empty result all the same.
    /// </summary>
    public DropResult Drop()
    {
        var row = this;
        for (var depth = 0; depth <= DropTable.Count; depth++)
        {
            var result = new DropResult { dropType = row.dropType };
            var grade = row.PickGrade();
            result.dropCount = row.dropCount_Min == row.dropCount_Max
                ? row.dropCount_Min
                : Util.Rand(row.dropCount_Min, row.dropCount_Max);
            switch (row.dropType)
            {
                case RewardType.gold:
                case RewardType.cash:
                case RewardType.medal:
                    result.dropID = (int)row.dropType;
                    return result;
                case RewardType.trainee:
                    var rows = UnitTable.FindUnitDatas(JobType.Trainee, row.dropGroup, grade);
                    if (rows.Count > 0)
                        result.dropID = rows[rows.Count == 1 ? 0 : Util.Rand(0, rows.Count - 1)].id;
                    return result;
                case RewardType.drop:
                    if (DropTable.GetData(grade) is not { } next)
                        return result;
                    row = next;
                    continue;
                default:
                    return result;
            }
        }
        return new DropResult { dropType = RewardType.drop };
    }

    /// <summary>The first entry whose cumulative weight reaches a roll from 1 to the total; 0 when none does.</summary>
    public int PickGrade()
    {
        if (dropRatioInfos.Count == 0)
            return 0;
        var roll = Util.RandFloat(1, totalRatio);
        foreach (var info in dropRatioInfos)
        {
            if (info.ratio >= roll)
                return info.grade;
        }
        return 0;
    }
}
