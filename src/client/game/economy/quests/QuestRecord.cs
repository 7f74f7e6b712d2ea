using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// The running challenge quest (one at a time, along the chain), the daily quest (re-rolled at
/// every calendar reset) and every achievement.
/// </summary>
public sealed class QuestRecord : QVEntity
{
    public const string SaveKey = "QuestRecord";

    /// <summary>The clear count never reaches the largest 32-bit value, so the next one still fits.</summary>
    public const int MaxClearChallengeCount = int.MaxValue - 1;

    public QuestInfo? dailyQuest;
    public QuestInfo? challengeQuest;
    public int clearChallengeCount;
    public readonly List<QuestInfo> achievements = [];

    public QuestRecord()
        : base(SaveKey)
    {
        RefreshChallengeQuest();
        RefreshDailyQuest();
        foreach (var row in QuestTable.s_achievement)
            achievements.Add(new QuestInfo(row));
    }

    /// <summary>A quest changed.</summary>
    public event Action? OnChange;

    /// <summary>An achievement's reward was taken.</summary>
    public event Action? OnChangeAchevement;

    /// <summary>Advances the two running quests that count this statistic; achievements read the statistics themselves.</summary>
    public void ProgressQuest(string recordType, int increase)
    {
        var changed = false;
        foreach (var quest in (ReadOnlySpan<QuestInfo?>)[challengeQuest, dailyQuest])
        {
            if (quest?.data is { } row && row.recordType == recordType)
            {
                quest.AddProgress(increase);
                changed = true;
            }
        }
        if (changed)
            OnChange?.Invoke();
    }

    /// <summary>Takes a running quest's reward; finishing a challenge quest moves the chain on.</summary>
    public List<RewardData>? AcceptReward(QuestInfo questInfo)
    {
        if (questInfo == challengeQuest)
        {
            var paid = challengeQuest.AcceptReward();
            if (paid != null && challengeQuest.isComplete)
            {
                clearChallengeCount = Math.Min(clearChallengeCount + 1, MaxClearChallengeCount);
                RefreshChallengeQuest();
            }
            return paid;
        }
        return questInfo == dailyQuest ? dailyQuest.AcceptReward() : null;
    }

    public List<RewardData>? AcceptAchevementReward(QuestInfo quest)
    {
        var paid = quest.AcceptReward();
        OnChangeAchevement?.Invoke();
        return paid;
    }

    public void RefreshChallengeQuest()
    {
        if (QuestTable.GetNextChallengeQuest(clearChallengeCount) is { } row)
            challengeQuest = new QuestInfo(row);
        OnChange?.Invoke();
    }

    public void RefreshDailyQuest()
    {
        if (QuestTable.GetRandomDailyQuest() is { } row)
            dailyQuest = new QuestInfo(row);
        OnChange?.Invoke();
    }

    /// <summary>Any calendar reset brings a new daily quest; the chain and achievements never reset.</summary>
    public override bool ResetCheck(QVResetFlag flag)
    {
        if (!Timef.Synced || flag == QVResetFlag.None)
            return false;
        RefreshDailyQuest();
        return true;
    }

    public override JSONObject ExportData()
    {
        var data = new JSONObject();
        if (dailyQuest != null)
            data.Add("dailyQuest", dailyQuest.ExportData());
        if (challengeQuest != null)
            data.Add("challengeQuest", challengeQuest.ExportData());
        data.Add("clearChallengeCount", clearChallengeCount);
        data.Add("achievements", achievements.Select(a => a.ExportData()).ToList());
        return data;
    }

    /// <summary>
    /// Saved achievements replace the list, in saved order; rows that the save does not know yet
    /// (added to the table since) follow as fresh achievements instead of waiting for a data reset.
    /// </summary>
    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        if (data.GetJSONObject("dailyQuest") is { } daily)
            dailyQuest?.ImportData(daily);
        if (data.GetJSONObject("challengeQuest") is { } challenge)
            challengeQuest?.ImportData(challenge);
        clearChallengeCount = Math.Min(data.GetInt("clearChallengeCount"), MaxClearChallengeCount);
        // A saved challenge whose row left the table could never be finished, and the chain would
        // stop there for good; the chain goes on from the clear count instead.
        if (challengeQuest is { data: null })
            RefreshChallengeQuest();
        if (data.GetJSONList("achievements") is { } saved)
        {
            achievements.Clear();
            foreach (var quest in saved)
                achievements.Add(new QuestInfo(quest));
            foreach (var row in QuestTable.s_achievement)
            {
                if (!achievements.Exists(a => a.dataID == row.id))
                    achievements.Add(new QuestInfo(row));
            }
        }
    }
}
