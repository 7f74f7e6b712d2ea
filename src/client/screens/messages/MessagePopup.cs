using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The message box: the server mailbox that the game-server client holds, one row a message.</summary>
public sealed partial class MessagePopup : UIPopup
{
    public MessageScrollView? messageView;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        Node.SetActive(true);
        Fill();
    }

    private void Fill()
    {
        messageView?.UpdateData(QVWWW.Instance.messageList, -1);
        emptyNote?.SetActive(QVWWW.Instance.messageList.Count == 0);
    }

    public override void Refresh()
    {
        base.Refresh();
        Fill();
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.CloseWindow(Node);
    }
}
