/*
 * Closes itself on Localization's change event rather than on the click, so a language change from
 * elsewhere closes it too while it is enabled.
 */
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One button a language; choosing one switches the language and closes the popup.</summary>
public sealed partial class LangPopup : UIPopup
{
    public LangSettingUI? langSettingUI;

    protected override void OnEnable() => Localization.LanguageChanged += OnLanguageChanged;

    protected override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

    /// <summary>
    /// Removing a handler that is already gone does nothing, so this may follow OnDisable.
    /// </summary>
    protected override void OnDestroy() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.CloseWindow(Node);
    }

    public override void Refresh()
    {
        base.Refresh();
        langSettingUI?.Refresh();
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.CloseWindow(Node);
    }
}
