using Quorval;

namespace GlowTrail.Client.UI.Windows;

/// <summary>
/// A popup whose yes and no buttons close it and then run the caller's action for each. Only an
/// open popup answers, so a second press while it closes finds it gone and does nothing.
/// </summary>
public abstract class ConfirmPopup : UIPopup, IConfirmPopup
{
    private Action? m_okAction;
    private Action? m_noAction;

    public void SetCallBack(Action? okAction, Action? noAction)
    {
        m_okAction = okAction;
        m_noAction = noAction;
    }

    public void OnOkButtonPressed() => Answer(m_okAction);

    public void OnNoButtonPressed() => Answer(m_noAction);

    private void Answer(Action? action)
    {
        if (!UIManager.HasInstance || !UIManager.Instance!.ContainsWindow(Node))
            return;
        WindowSound.Play(WindowSound.Click);
        UIManager.Instance.CloseWindow(Node);
        action?.Invoke();
    }
}
