using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>
/// Shows what a purchase's drops brought. The drops are shown by the template's part
/// (<see cref="DropResultView"/>), which is handed the data list: element 0 is the list of drops.
/// </summary>
public sealed partial class DropResultPopup : UIPopup
{
    public const string ShowSound = "reward";

    public DropResultView? view;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        base.ShowUI(datas);
        view?.ShowUI(datas);
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
