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

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
