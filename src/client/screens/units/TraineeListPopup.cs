using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>
/// A popup about the player's trainees. It has no window type of its own, so the manager does not
/// open it by type: whoever builds it from its template shows it, and its close button closes it.
/// </summary>
public sealed partial class TraineeListPopup : UIPopup
{
    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        base.ShowUI(datas);
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
