using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>One day of the attendance cycle: its number (from 1) and its reward.</summary>
public sealed class AttendanceData : ListDataBase
{
    public AttendanceData(JSONObject data)
    {
        id = data.GetInt("id");
        rewardType = Util.Parse<RewardType>(data.GetString("rewardType"));
        m_rewardVal = data.GetInt("rewardVal");
    }

    public AttendanceData(int id, RewardType rewardType, int rewardVal)
    {
        this.id = id;
        this.rewardType = rewardType;
        m_rewardVal = rewardVal;
    }

    public int id { get; }

    public RewardType rewardType { get; }

    private readonly int m_rewardVal;

    /// <summary>The amount; a gold day counts minutes of the building's income at the moment it is read.</summary>
    public long rewardVal => rewardType == RewardType.gold
        ? EconomyLinks.Building.GetGainGoldPerMinute(m_rewardVal)
        : m_rewardVal;
}
