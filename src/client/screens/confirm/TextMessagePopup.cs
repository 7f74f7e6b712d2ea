using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A one-line message that closes itself 2 seconds after it has opened: short results and hints
/// (<c>TextMessagePopup</c>) and warnings (<c>WarningMessagePopup</c>). Element 0 of the data list is
/// the text, already translated by the caller.
/// </summary>
public sealed partial class TextMessagePopup : UIPopup
{
    /// <summary>Seconds of game time the message stays once it has opened.</summary>
    public const float ShowSeconds = 2.0f;

    public Label? nameLabel;

    private Routine? m_hideRoutine;
    private bool _opened;

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is string text && nameLabel != null)
        {
            if (nameLabel is LocalizedLabel localized)
                localized.Term = "";
            nameLabel.Text = text;
            // A message on show that is handed a new text gives the new one its full time.
            if (_opened)
                StartHideTimer();
        }
        base.ShowUI(datas);
    }

    /// <summary>Bound to the end of the opening transition: the time starts to run.</summary>
    public void AddTransitionComplete()
    {
        _opened = true;
        StartHideTimer();
    }

    private void StartHideTimer()
    {
        StopHideTimer();
        if (Node.IsLive)
            m_hideRoutine = StartRoutine(HideLater());
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        m_hideRoutine = null;
        HideUI();
    }

    private void StopHideTimer()
    {
        if (m_hideRoutine == null)
            return;
        StopRoutine(m_hideRoutine);
        m_hideRoutine = null;
    }

    /// <summary>Stops the timer and closes the window, once.</summary>
    public override void HideUI()
    {
        StopHideTimer();
        if (GetComponent<UIWindow>() is { removedWindow: true })
            return;
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }
}
