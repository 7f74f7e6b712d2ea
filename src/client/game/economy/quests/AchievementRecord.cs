using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// The lifetime statistics, counted by name. Every name may be counted; only the
/// <see cref="RecordType"/> names are saved, each of them always.
/// </summary>
public sealed class AchievementRecord : QVEntity
{
    public const string SaveKey = "AchievementRecord";

    private static readonly RecordType[] s_saved = Enum.GetValues<RecordType>();

    public readonly Dictionary<string, int> m_recordDic = new(StringComparer.Ordinal);

    public AchievementRecord()
        : base(SaveKey) { }

    /// <summary>Adds to a statistic; the count stops at the largest 32-bit value.</summary>
    public void IncreaseRecord(string recordType, int increase) =>
        m_recordDic[recordType] = (int)Math.Clamp((long)GetRecord(recordType) + increase, int.MinValue, int.MaxValue);

    public void SetRecord(string recordType, int value) => m_recordDic[recordType] = value;

    /// <summary>The count; asking adds a missing name at 0.</summary>
    public int GetRecord(string recordType)
    {
        if (!m_recordDic.TryGetValue(recordType, out var count))
            m_recordDic[recordType] = count = 0;
        return count;
    }

    /// <summary>All 29 saved names in their order, 0 for a count never raised.</summary>
    public override JSONObject ExportData()
    {
        var data = new JSONObject();
        foreach (var type in s_saved)
        {
            var name = type.ToString();
            data.Add(name, m_recordDic.GetValueOrDefault(name));
        }
        return data;
    }

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        foreach (var type in s_saved)
        {
            var name = type.ToString();
            m_recordDic[name] = data.GetInt(name);
        }
    }
}
