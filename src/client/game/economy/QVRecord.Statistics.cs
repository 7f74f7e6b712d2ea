namespace Quorval;

public static partial class QVRecord
{
    /// <summary>The lifetime counter first, then the two running quests.</summary>
    static partial void CountStatistic(string recordType, int increase)
    {
        achievementRecord.IncreaseRecord(recordType, increase);
        questRecord.ProgressQuest(recordType, increase);
    }
}
