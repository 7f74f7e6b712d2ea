using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A quest panel: the running challenge quest or today's quest, how far it is, what it pays, and the
/// button that takes the reward once the target is reached. A finished chain hides the panel's content.
/// </summary>
public sealed partial class QuestUI : UIParts
{
    public const string TakeSound = "buy";

    public UIType uiType;
    public Label? questName;
    public Label? progressLabel;
    public Slider? progressSlider;
    public readonly List<Label> rewardVal = [];
    public readonly List<Sprite> rewardIcon = [];
    public readonly List<Node> rewardAlign = [];
    public Label? acceptLabel;
    public Sprite? acceptBtnImg;
    public Button? acceptBtn;
    public Node? questObj;
    public Node? stamp;

    /// <summary>Shown in the content's place while there is no quest to show.</summary>
    public Node? emptyObj;

    public QuestInfo? currentQuest => uiType == UIType.Daily ? QVRecord.questRecord?.dailyQuest : QVRecord.questRecord?.challengeQuest;

    public override void Refresh()
    {
        base.Refresh();
        var quest = currentQuest;
        var shown = quest is { data: not null, isComplete: false };
        questObj?.SetActive(shown);
        emptyObj?.SetActive(!shown);
        if (!shown)
            return;
        QuestView.Show(quest!, QuestView.PanelProgress, true, questName, progressLabel, progressSlider, rewardIcon, rewardVal, rewardAlign);
        acceptBtn?.Node.SetActive(true);
        QuestView.ShowTakeButton(quest!.isAcceptReward, acceptBtnImg, acceptLabel);
        stamp?.SetActive(false);
    }

    public void OnClickAcceptBtn()
    {
        if (currentQuest is not { isAcceptReward: true } quest)
            return;
        WindowSound.Play(TakeSound);
        QuestView.ShowRewards(QVRecord.questRecord.AcceptReward(quest));
        QVRecord.SaveData();
        Refresh();
    }
}
