/*
 * Fills one achievement row from its quest and handles the claim. setLoad chooses between the done
 * badge and the take button; OnClickAccept claims the reward, saves, and runs setLoad again to
 * show the quest's new state.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One achievement: its current step's goal, progress and rewards, the take button, and a badge once every step is done.</summary>
public sealed class AchievementScrollObject : ListObjectBase
{
    public Label? questName;
    public Label? progressLabel;
    public Slider? progressSlider;
    public readonly List<Label> rewardVal = [];
    public readonly List<Sprite> rewardIcon = [];
    public readonly List<Node> rewardAlign = [];
    public Label? acceptLabel;
    public Sprite? acceptBtnImg;
    public Button? acceptBtn;
    public Node? completeObj;

    private QuestInfo? Quest => data as QuestInfo;

    public override void setLoad()
    {
        // A row without a quest, or whose quest has no data of its own, keeps what it showed
        // before.
        if (Quest is not { data: not null } quest)
            return;
        QuestView.Show(quest, QuestView.RowProgress, false, questName, progressLabel, progressSlider, rewardIcon, rewardVal, rewardAlign);
        if (quest.isComplete)
        {
            acceptBtn?.Node.SetActive(false);
            completeObj?.SetActive(true);
            return;
        }
        // Both branches set both nodes, since setLoad runs repeatedly on the same row.
        acceptBtn?.Node.SetActive(true);
        completeObj?.SetActive(false);
        QuestView.ShowTakeButton(quest.isAcceptReward, acceptBtnImg, acceptLabel);
    }

    public void OnClickAccept()
    {
        // A press while no reward is ready does nothing.
        if (Quest is not { isAcceptReward: true } quest)
            return;
        WindowSound.Play(QuestUI.TakeSound);
        QuestView.ShowRewards(QVRecord.questRecord.AcceptAchevementReward(quest));
        QVRecord.SaveData();
        setLoad();
    }
}
