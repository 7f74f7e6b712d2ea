using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The room tab: every room of the building, bought or not, one to a row.</summary>
public sealed class RoomInfoView : UIParts
{
    public RoomInfoGrid? grid;

    public override void ShowUI(object[]? datas)
    {
        Node.SetActive(true);
        grid?.ShowUI();
    }

    public override void Refresh()
    {
        base.Refresh();
        grid?.RefreshItemList();
    }
}
