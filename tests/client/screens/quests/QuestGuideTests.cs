/*
 * Raises the count of the current quest in the record and checks that the building screen's guide
 * follows at once, without a frame in between.
 */
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Quests;

/// <summary>The building screen's guide to the current quest, as a new player meets it.</summary>
public sealed class QuestGuideTests : BuildingScreenTest
{
    private QuestGuide Guide => Screen.Node.FindDeep("QuestGuide")!.GetComponent<QuestGuide>()!;

    [Fact]
    public void The_guide_names_the_current_challenge_follows_its_count_and_opens_the_quests()
    {
        StartGame();
        var quest = QVRecord.questRecord.challengeQuest!;
        Assert.Equal(quest.name, Guide.nameLabel!.Text);
        Assert.Equal($"0/{quest.checkCount}", Guide.progressLabel!.Text);

        QVRecord.IncreaseRecord(quest.data!.recordType, 1);
        Assert.Equal($"1/{quest.checkCount}", Guide.progressLabel.Text);
        // The count already stands at 1, so this goes past the goal: with a goal of 5 it reaches
        // 6. The ready mark must then replace the progress text.
        QVRecord.IncreaseRecord(quest.data.recordType, quest.checkCount);
        Assert.True(Guide.readyMark!.ActiveSelf);
        Assert.False(Guide.progressLabel.Node.ActiveSelf);

        Host.Tap(Guide.Node);
        Host.Advance(1);
        Assert.Equal("MissionPopup", UIManager.Instance!.PeekWindow()!.Name);
    }
}
