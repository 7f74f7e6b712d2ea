using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The quests as a new player finds them, with both rewards ready, after the whole chain; and the achievements with a few steps along.</summary>
public sealed class QuestSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.MissionPopup) { Seconds = 1 },
        new(Type.MissionPopup, "ready") { Data = Ready, Seconds = 1 },
        new(Type.MissionPopup, "chain-done") { Data = ChainDone, Seconds = 1 },
        new(Type.AchievementPopup) { Data = Along, Seconds = 1.5 },
    ];

    private static object[] Ready()
    {
        var quests = QVRecord.questRecord;
        foreach (var quest in (ReadOnlySpan<QuestInfo?>)[quests.challengeQuest, quests.dailyQuest])
            quest?.AddProgress(quest.checkCount);
        return [];
    }

    private static object[] ChainDone()
    {
        if (QVRecord.questRecord.challengeQuest is { } challenge)
            challenge.step = challenge.data?.maxStep ?? 0;
        return [];
    }

    /// <summary>Gold collected enough for the first step, the company grown through every step, the rest untouched.</summary>
    private static object[] Along()
    {
        QVRecord.IncreaseRecord("get_gold", 40);
        QVRecord.IncreaseRecord("LvUp_Company", 9);
        foreach (var achievement in QVRecord.questRecord.achievements)
        {
            if (achievement.data?.recordType == "LvUp_Company")
                achievement.step = achievement.data.maxStep;
        }
        return [];
    }
}
