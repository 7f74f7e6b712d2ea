using System.Globalization;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// A quest or achievement row: the statistic it counts, whether it keeps its own counter, and a
/// target and a reward list for each step. Its name is a format filled with the step's target.
/// </summary>
public sealed class QuestData : QVData
{
    public string recordType = "";
    public QuestCheckType checkType;
    public readonly List<int> checkCount = [];
    public readonly List<List<RewardData>> rewardData = [];

    public QuestData(JSONObject? data)
        : base(data) { }

    public int maxStep => rewardData.Count;

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        if (data.Contains("recordType"))
            recordType = data.GetString("recordType") ?? "";
        if (data.Contains("checkType"))
            checkType = Util.Parse<QuestCheckType>(data.GetString("checkType"));
        checkCount.Clear();
        rewardData.Clear();
        if (data.Contains("checkCounts"))
            ReadSteps(data);
        else if (data.Contains("checkCount"))
            ReadSingleStep(data);
    }

    /// <summary>Steps split on '/', the rewards of one step on '_'; a short list repeats its last entry.</summary>
    private void ReadSteps(JSONObject data)
    {
        var counts = data.GetString("checkCounts") ?? "";
        if (counts.Length == 0)
            return;
        foreach (var part in counts.Split('/'))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
                checkCount.Add(count);
        }
        var types = (data.GetString("rewardTypes") ?? "").Split('/');
        var ids = (data.GetString("rewardIDs") ?? "").Split('/');
        var values = (data.GetString("rewardVals") ?? "").Split('/');
        for (var i = 0; i < values.Length; i++)
        {
            rewardData.Add(Rewards(
                types[Math.Min(i, types.Length - 1)].Split('_'),
                ids[Math.Min(i, ids.Length - 1)].Split('_'),
                values[i].Split('_')));
        }
    }

    private void ReadSingleStep(JSONObject data)
    {
        checkCount.Add(data.GetInt("checkCount"));
        rewardData.Add(Rewards(
            (data.GetString("rewardType") ?? "").Split('/'),
            (data.GetString("rewardID") ?? "").Split('/'),
            (data.GetString("rewardVal") ?? "").Split('/')));
    }

    private static List<RewardData> Rewards(string[] types, string[] ids, string[] values)
    {
        var rewards = new List<RewardData>();
        for (var j = 0; j < values.Length; j++)
        {
            rewards.Add(new RewardData(
                Util.Parse<RewardType>(types[Math.Min(j, types.Length - 1)]),
                int.Parse(ids[Math.Min(j, ids.Length - 1)], CultureInfo.InvariantCulture),
                long.Parse(values[j], CultureInfo.InvariantCulture)));
        }
        return rewards;
    }

    /// <summary>The target of a step; a step past either end reads the nearest one.</summary>
    public int GetCheckCount(int step) =>
        checkCount.Count == 0 ? 0 : checkCount[Math.Clamp(step, 0, checkCount.Count - 1)];

    public List<RewardData> GetRewardData(int step) =>
        rewardData.Count == 0 ? [] : rewardData[Math.Clamp(step, 0, rewardData.Count - 1)];
}
