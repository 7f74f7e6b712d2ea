using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The confirm popup: a title, a text and one or two buttons that run the caller's actions. One class
/// serves the question (<c>YesNoPopup</c>), the one-button notice (<c>OKPopup</c>), the quit question
/// (<c>QuitPopup</c>) and the first start's tutorial notice (<c>TutoPopup</c>). Callers open the type
/// and fill it in the same frame with <see cref="SetData"/> or <see cref="ConfirmPopup.SetCallBack"/>. Its data list
/// holds one boolean (true for a warning), which only the window manager's same-window test reads.
/// </summary>
public sealed partial class YesNoPopup : ConfirmPopup
{
    public const string ConfirmTerm = "btn_confirm";
    public const string CancelTerm = "btn_cancel";

    /// <summary>Each may be missing from a template: a one-button notice has no no label.</summary>
    public Label? titleLabel;
    public Label? descLabel;
    public Label? okLabel;
    public Label? noLabel;

    public string showSoundName = "popup";

    private Action? mRemoveComplete;
    private bool _removeCompleteRan;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(showSoundName);
        base.ShowUI(datas);
    }

    /// <summary>
    /// Sets the title and the text, the yes text (the translated "btn_confirm" when empty), the no
    /// text (the translated "btn_cancel" when empty) and both actions.
    /// </summary>
    public void SetData(string title, string desc, string yesText, string noText, Action? okAction, Action? noAction)
    {
        SetText(titleLabel, title);
        SetText(descLabel, desc);
        SetText(okLabel, string.IsNullOrEmpty(yesText) ? Localization.Get(ConfirmTerm) : yesText);
        SetText(noLabel, string.IsNullOrEmpty(noText) ? Localization.Get(CancelTerm) : noText);
        SetCallBack(okAction, noAction);
    }

    /// <summary>What runs once the popup has finished closing.</summary>
    public void SetRemoveCallBack(Action? action) => mRemoveComplete = action;

    /// <summary>Bound to the end of the closing transition.</summary>
    public void OnRemoveTransitionComplete()
    {
        if (_removeCompleteRan)
            return;
        _removeCompleteRan = true;
        mRemoveComplete?.Invoke();
    }

    protected override void OnDestroy()
    {
        // A popup closed twice is destroyed before its closing ends; whoever waits for the end
        // (the first start waits for the tutorial) still hears of it, though not while the game quits.
        if (GetComponent<UIWindow>() is { removedWindow: true, quit: false })
            OnRemoveTransitionComplete();
    }

    /// <summary>A text given by the caller replaces the template's term for good.</summary>
    private static void SetText(Label? label, string text)
    {
        if (label == null)
            return;
        if (label is LocalizedLabel localized)
            localized.Term = "";
        label.Text = text;
    }
}
