using System.Globalization;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One slot of the wheel: its picture and amount, turned to its place about the wheel's axis.</summary>
public sealed class RouletteItem : UIParts
{
    /// <summary>The angle of one slot, and of the half slot that puts slot 0 just clockwise of the pointer.</summary>
    public const float SlotAngle = 45, HalfSlot = 22.5f;

    /// <summary>A trainee's slot shows its frame from this grade on.</summary>
    public const int FramedGrade = 10;

    public Sprite? icon;
    public Label? text;
    public Node? frame;

    public RouletteScreen.RouletteData m_rouletteData;
    public int index;

    public void SetIndex(int i)
    {
        index = i;
        Node.LocalRotation = -SlotAngle * i - HalfSlot;
    }

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is RouletteScreen.RouletteData data)
            m_rouletteData = data;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        var value = m_rouletteData.value.ToString(CultureInfo.InvariantCulture);
        switch (m_rouletteData.rewardType)
        {
            case RewardType.gold:
                SetIcon("icon_cash", 50, 30);
                SetText("X" + value);
                break;
            case RewardType.cash:
                SetIcon("icon_dia", 43, 39);
                SetText(value);
                break;
            case RewardType.awareness:
                SetIcon("icon_popularity", 43, 39);
                SetText(value);
                break;
            case RewardType.trainee:
                // A trainee shows its face; its grade is kept in the hidden text, and a rare one is framed.
                if (UnitTable.GetUnitData(m_rouletteData.value) is { } row)
                {
                    if (icon != null)
                        icon.SpriteName = row.icon;
                    SetText(row.grade.ToString(CultureInfo.InvariantCulture));
                    text?.Node.SetActive(false);
                    frame?.SetActive(row.grade >= FramedGrade);
                }
                return;
            default:
                SetText(value);
                break;
        }
        if (text != null)
            text.Color = m_rouletteData.highLight ? UIManager.textColor_red : UIManager.textColor_black;
    }

    private void SetIcon(string sprite, float width, float height)
    {
        if (icon == null)
            return;
        icon.SpriteName = sprite;
        icon.Width = width;
        icon.Height = height;
    }

    private void SetText(string value)
    {
        if (text != null)
            text.Text = value;
    }
}
