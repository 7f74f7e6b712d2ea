using GlowTrail.Client.Game.Economy;
using System.Globalization;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The building screen's guide to the current quest: the running challenge (today's quest once the
/// chain is done) with its count, or a call to take its reward; a tap opens the quests.
/// </summary>
public sealed class QuestGuide : UIParts
{
    public Label? nameLabel;
    public Label? progressLabel;

    /// <summary>Shown while the quest's reward waits to be taken.</summary>
    public Node? readyMark;

    private bool _subscribed;

    public QuestInfo? quest => QVRecord.questRecord?.challengeQuest is { data: not null, isComplete: false } challenge
        ? challenge
        : QVRecord.questRecord?.dailyQuest is { data: not null, isComplete: false } daily ? daily : null;

    protected override void OnEnable()
    {
        if (!_subscribed && QVRecord.questRecord is { } record)
        {
            record.OnChange += Refresh;
            QVRecord.OnIncreaseRecord += Refresh;
            _subscribed = true;
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!_subscribed)
            return;
        QVRecord.questRecord.OnChange -= Refresh;
        QVRecord.OnIncreaseRecord -= Refresh;
        _subscribed = false;
    }

    public override void Refresh()
    {
        if (quest is not { } current)
        {
            if (nameLabel != null)
                nameLabel.Text = Localization.Get("Quest_AllDone_Short");
            progressLabel?.Node.SetActive(false);
            readyMark?.SetActive(false);
            return;
        }
        if (nameLabel != null)
            nameLabel.Text = current.name;
        var ready = current.isAcceptReward;
        readyMark?.SetActive(ready);
        progressLabel?.Node.SetActive(!ready);
        if (progressLabel != null)
            progressLabel.Text = string.Format(CultureInfo.InvariantCulture, QuestView.RowProgress, current.progress, current.checkCount);
    }

    public void OnClick()
    {
        if (!UIManager.HasInstance || UIManager.Instance!.CheckCurrentWindow(UIManager.UIWindowType.MissionPopup))
            return;
        WindowSound.Play(WindowSound.Click);
        UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.MissionPopup, true, []);
    }

    public const float Width = 360, Height = 60;

    private const float IconSize = 44, ReadyWidth = 84, ReadyHeight = 40, ProgressWidth = 76, NameSize = 20, NameHeight = 52;

    /// <summary>
    /// A dark pill with the quest's picture at its left, the goal across it and the count at its right,
    /// or a yellow "take it" mark once the goal is reached. <paramref name="parts"/> gets its logic.
    /// </summary>
    public static Node Template(List<UIParts> parts)
    {
        var guide = new QuestGuide();
        var pill = Kit.Plate(KitLook.DarkPill, Width, Height, name: "QuestGuide");
        var left = -Width / 2 + 10;
        var right = Width / 2 - 12;
        pill.AddChild(Kit.Icon("icon_quest", IconSize, "Icon").At(left + IconSize / 2, 1));
        var textLeft = left + IconSize + 8;
        var textRight = right - ReadyWidth - 6;
        // A long goal takes two lines rather than shrinking.
        pill.AddChild(Kit.Label("Name", out guide.nameLabel, textRight - textLeft, NameSize, height: NameHeight, color: KitLook.White,
            alignment: TextAlignment.Left).At((textLeft + textRight) / 2, 1));
        guide.nameLabel.VerticalAlignment = TextVerticalAlignment.Middle;
        pill.AddChild(Kit.Label("Progress", out guide.progressLabel, ProgressWidth, KitLook.SmallSize, color: KitLook.LoadingDotColor,
            alignment: TextAlignment.Right).At(right - ProgressWidth / 2, 1));
        var ready = Kit.Plate(KitLook.YellowButton, ReadyWidth, ReadyHeight, name: "Ready");
        ready.AddChild(Kit.Text("Quest_Ready", ReadyWidth - 12, KitLook.SmallSize, color: KitLook.OnYellow, name: "Text").At(0, 2));
        ready.SetActive(false);
        guide.readyMark = ready;
        pill.AddChild(ready.At(right - ReadyWidth / 2 + 4, 0));
        pill.AddComponent(new BoxCollider());
        pill.AddComponent(new Button { Target = pill.GetComponent<Sprite>() }).Clicked += guide.OnClick;
        pill.AddComponent(guide);
        parts.Add(guide);
        return pill;
    }
}
