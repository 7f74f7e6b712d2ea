using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The casting tab: the list of casting products.</summary>
public sealed class CastingProductView : UIParts
{
    public CastingProductGrid? grid;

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
