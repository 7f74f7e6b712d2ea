using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The info card of an owned trainer: portrait, rarity, name, an optional description and the cycle-time bonus.</summary>
public sealed partial class TrainerInfoUI : UIParts
{
    public Sprite? chaIcon;
    public Sprite? rankIcon;
    public Label? nameLabel;
    public Label? descLabel;
    public Label? statusLabel;

    /// <summary>The portrait's slot, tinted with the row's colour when the card has one.</summary>
    public Sprite? chaFrame;

    public Unit? m_trainer;

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 })
            m_trainer = datas[0] as Unit;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (m_trainer?.data is not { } d)
            return;
        if (chaIcon != null)
            chaIcon.SpriteName = d.icon;
        if (chaFrame != null)
            chaFrame.Color = d.iconColor;
        if (rankIcon != null)
            rankIcon.SpriteName = UnitInfoUI.RankIcon(m_trainer.grade);
        if (nameLabel != null)
            nameLabel.Text = d.name;
        if (descLabel != null)
            descLabel.Text = d.desc;
        if (statusLabel != null)
            statusLabel.Text = UnitInfoUI.GainText(m_trainer, d, wide: true);
    }
}
