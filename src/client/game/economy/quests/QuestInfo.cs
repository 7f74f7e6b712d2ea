using System.Globalization;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// The player's state of one quest or achievement: its row, its own counter and its step. Saved
/// inside the quest record; it has no preference key of its own.
/// </summary>
public sealed class QuestInfo : QVEntity
{
    public int dataID = -1;
    public int step;
    private int m_progress;

    public QuestInfo(QuestData questData)
        : base(null!) => dataID = questData.id;

    public QuestInfo(JSONObject? json)
        : base(null!) => ImportData(json);

    public QuestData? data => QuestTable.GetData(dataID);

    /// <summary>
    /// The row's name filled with the current step's target; empty without a row. A translation
    /// whose braces do not make a format shows as it stands.
    /// </summary>
    public string name
    {
        get
        {
            if (data is not { } row)
                return "";
            try
            {
                return string.Format(CultureInfo.InvariantCulture, row.name, checkCount);
            }
            catch (FormatException)
            {
                return row.name;
            }
        }
    }

    /// <summary>
    /// The lifetime statistic for a cumulative row, else the own counter; 0 without a row. Setting
    /// it never goes past the current step's target.
    /// </summary>
    public int progress
    {
        get
        {
            if (data is not { } row)
                return 0;
            return row.checkType == QuestCheckType.cumulative ? QVRecord.achievementRecord.GetRecord(row.recordType) : m_progress;
        }
        set
        {
            if (data != null)
                m_progress = Math.Min(value, checkCount);
        }
    }

    public int checkCount => data?.GetCheckCount(step) ?? 0;

    public List<RewardData> rewards => data?.GetRewardData(step) ?? [];

    public bool isComplete => step >= (data?.maxStep ?? 0);

    public bool isAcceptReward => !isComplete && progress >= checkCount;

    /// <summary>Pays the current step's rewards and moves to the next step; null when nothing is due.</summary>
    public List<RewardData>? AcceptReward()
    {
        if (!isAcceptReward)
            return null;
        var paid = rewards;
        foreach (var reward in paid)
            reward.Payment(1, 0);
        m_progress = 0;
        step++;
        return paid;
    }

    /// <summary>Adds to the own counter without wrapping; the target still caps it.</summary>
    public void AddProgress(int increase) =>
        progress = (int)Math.Clamp((long)m_progress + increase, int.MinValue, int.MaxValue);

    /// <summary>{"key":null,"dataID":…,"progress":…,"step":…}; a cumulative row writes the lifetime count.</summary>
    public override JSONObject ExportData() => new JSONObject()
        .Add("key", null)
        .Add("dataID", dataID)
        .Add("progress", progress)
        .Add("step", step);

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        if (data.Contains("dataID"))
            dataID = data.GetInt("dataID");
        if (data.Contains("step"))
            step = data.GetInt("step");
        if (data.Contains("progress"))
            progress = data.GetInt("progress");
    }
}
