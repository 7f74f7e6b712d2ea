using System.Globalization;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// A trainee's card in the equip popup's list: held, it comes up to be dragged into a slot; tapped,
/// it opens her status. A ring marks the trainees who already work in the room on show.
/// </summary>
public sealed class TraineeScrollItem : TraineeCard<TraineeScrollItem>
{
    public const string GainFormat = "+{0:#.##}%";

    public UnitDragUI? dragUI;
    public Node? currentMark;

    public override void SetData(ListDataBase? data)
    {
        base.SetData(data);
        // The first binding finds the list's shared drag icon.
        if (dragUI is { dragTarget: null } && gridBase is TraineeScrollView view)
            dragUI.SetDragTarget(view.dragItem);
    }

    public override void setLoad()
    {
        var shown = unit;
        dragUI?.SetInventoryItem(shown);
        ShowUnit(shown);
        if (shown == null)
            return;
        currentMark?.SetActive(gridBase is TraineeScrollView view && view.isEquip(shown));
        ApplyViewType();
    }

    protected override string GainText(Unit shown) =>
        string.Format(CultureInfo.InvariantCulture, GainFormat, shown.GetStatus(StatusItem.gain_gold));

    protected override void OpenStatus(Unit shown) => OpenStatusPopup(shown);

    public void OnClickItem()
    {
        if (unit is { } shown)
            OpenStatus(shown);
        else
            WindowSound.Play("btn_fail");
    }
}
