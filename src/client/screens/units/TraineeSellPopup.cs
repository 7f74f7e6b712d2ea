using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Sells trainees for gold: the free trainees to choose from, those chosen, what they fetch and the
/// sell button. The choice lives in its list view, so every new popup starts with none.
/// </summary>
public sealed partial class TraineeSellPopup : UIPopup
{
    public TraineeListView? traineeView;

    /// <summary>Shown once the opening transition has ended.</summary>
    public Node? textMessage;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        base.ShowUI([]);
        traineeView?.ShowUI([]);
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }

    public override void Refresh()
    {
        base.Refresh();
        traineeView?.Refresh();
    }

    /// <summary>Bound to the end of the opening transition.</summary>
    public void AddTransitionComplete() => textMessage?.SetActive(true);

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }
}
