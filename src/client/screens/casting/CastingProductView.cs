using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The casting tab: the list of casting products.</summary>
public sealed class CastingProductView : UIParts
{
    public CastingProductGrid? grid;

    public override void ShowUI(object[]? datas)
    {
        // The castings' prices follow the wallet while the tab shows.
        FollowsWallet.Attach(Node, Refresh);
        Node.SetActive(true);
        grid?.ShowUI();
    }

    public override void Refresh()
    {
        base.Refresh();
        grid?.RefreshItemList();
    }
}
