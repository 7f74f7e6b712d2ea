using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One reward of a reward list: its picture and its amount.</summary>
public sealed class RewardUI : UIParts
{
    /// <summary>The small icons' sizes when the cell does not show the reward popup's large pictures.</summary>
    public const float GoldIconSize = 52;
    public const float IconSize = 48;

    public Sprite? icon;
    public Label? valLabel;

    /// <summary>Shows the reward popup's own picture at its own size, rather than the small icon.</summary>
    public bool largeIcon;

    public RewardData? m_data;

    public override void ShowUI(object[]? datas)
    {
        m_data = datas is { Length: > 0 } ? datas[0] as RewardData : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_data == null)
            return;
        if (icon != null)
        {
            if (largeIcon)
            {
                icon.SpriteName = NoneIfEmpty(m_data.rewardIcon) ?? Portrait(m_data);
                icon.SnapToFrame();
            }
            else
            {
                icon.SpriteName = NoneIfEmpty(m_data.icon_large);
                var size = m_data.rewardType == RewardType.gold ? GoldIconSize : IconSize;
                icon.Width = size;
                icon.Height = size;
            }
            // A reward without a picture shows its amount alone, not an empty box.
            icon.Enabled = icon.SpriteName != null;
        }
        if (valLabel != null)
            valLabel.Text = QuestView.Amount(m_data);
    }

    private static string? NoneIfEmpty(string? name) => string.IsNullOrEmpty(name) ? null : name;

    /// <summary>A trainee given as a reward shows its portrait, for want of a reward picture.</summary>
    private static string? Portrait(RewardData reward) =>
        reward.rewardType == RewardType.trainee ? NoneIfEmpty(UnitTable.GetUnitData(reward.rewardID)?.icon) : null;
}
