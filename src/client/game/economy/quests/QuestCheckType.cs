namespace Quorval;

/// <summary>How a quest counts: its own counter, restarted every step, or the lifetime statistic.</summary>
public enum QuestCheckType
{
    normal = 0,
    cumulative = 1,
}
