using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using System.Globalization;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// What a quest panel and an achievement row show alike: the name, the progress as a text and a
/// gauge, the current step's rewards in their places and the take button's face.
/// </summary>
public static class QuestView
{
    /// <summary>The quest panel writes its progress in brackets, an achievement row without.</summary>
    public const string PanelProgress = "({0}/{1})", RowProgress = "{0}/{1}";

    public static void Show(QuestInfo quest, string progressFormat, bool largeIcons, Label? name, Label? progressLabel, Slider? slider,
        IReadOnlyList<Sprite> icons, IReadOnlyList<Label> amounts, IReadOnlyList<Node> places)
    {
        if (name != null)
            name.Text = quest.name;
        var progress = quest.progress;
        var target = quest.checkCount;
        if (progressLabel != null)
            progressLabel.Text = string.Format(CultureInfo.InvariantCulture, progressFormat, progress, target);
        if (slider != null)
            slider.Value = target <= 0 ? 0 : Math.Clamp((float)progress / target, 0, 1);
        var rewards = quest.rewards;
        for (var i = 0; i < places.Count; i++)
        {
            var shown = i < rewards.Count;
            places[i].SetActive(shown);
            if (!shown)
                continue;
            var reward = rewards[i];
            if (i < icons.Count)
                icons[i].SpriteName = largeIcons ? reward.icon_large : reward.icon;
            if (i < amounts.Count)
                amounts[i].Text = Amount(reward);
        }
    }

    /// <summary>Gold in digit groups after a dollar sign; every other reward as its number, grouped the same way.</summary>
    public static string Amount(RewardData reward) => reward.rewardType == RewardType.gold
        ? Amounts.Gold(reward.rewardVal)
        : Amounts.Grouped(reward.rewardVal);

    /// <summary>Yellow with its dark text when the reward can be taken, grey with pale text while it cannot.</summary>
    public static void ShowTakeButton(bool canTake, Sprite? face, Label? label)
    {
        if (face != null)
            face.SpriteName = canTake ? KitLook.YellowButton : KitLook.GreyButton;
        if (label != null)
        {
            label.Color = canTake ? UIManager.textColor_yellowBtn : UIManager.textColor_gray;
            label.OutlineWidth = canTake ? 0 : KitLook.TextOutlineWidth;
            label.OutlineColor = KitLook.TextOutline;
        }
    }

    /// <summary>Opens the reward popup over whatever is open, when something was paid.</summary>
    public static void ShowRewards(List<RewardData>? rewards)
    {
        if (rewards is { Count: > 0 })
            UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.RewardPopup, true, [rewards]);
    }
}
