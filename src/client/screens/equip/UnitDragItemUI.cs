using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The trainee's picture that follows the finger while she is carried.</summary>
public sealed class UnitDragItemUI : UIParts
{
    public ListDataBase? m_inventoryItem;
    public Sprite? icon;

    /// <summary>The card behind the picture, tinted as the trainee's card is.</summary>
    public Sprite? plate;

    public Sprite? rank;

    public void SetDragItem(ListDataBase? item)
    {
        m_inventoryItem = item;
        if (item is Unit { data: { } row } unit)
        {
            if (icon != null)
                icon.SpriteName = row.icon;
            if (plate != null)
                plate.Color = row.iconColor;
            if (rank != null)
                GlowTrail.Client.UI.Kit.ShowRarity(rank, unit.grade);
        }
        ShowUI([]);
    }

    public override void ShowUI(object[]? datas) => Node.SetActive(true);

    public override void HideUI() => Node.SetActive(false);
}
