using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The window that holds the shop; its data list goes on to the shop (element 0 may name a group).</summary>
public sealed partial class ItemPopup : UIPopup
{
    public const string ShowSound = "popup";

    public ShopWindow? shopWindow;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        base.ShowUI(datas);
        shopWindow?.ShowUI(datas);
    }

    /// <summary>After a purchase the manager refreshes every window: the cells show the new counts.</summary>
    public override void Refresh()
    {
        base.Refresh();
        shopWindow?.Refresh();
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
