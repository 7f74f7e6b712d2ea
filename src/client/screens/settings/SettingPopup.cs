/*
 * Shows the player's id, the version and the language, and passes ShowUI and Refresh on to the
 * UIParts found in its tree. The template fills the label fields, ShowUI collects the parts once,
 * and Refresh then writes the labels and updates each part. While enabled it also follows language
 * changes, so the language label is right after the language popup closes.
 */
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The settings: the player's id, the version, the language and the toggles, with the service menu among its parts.</summary>
public sealed partial class SettingPopup : UIPopup
{
    /// <summary>Each language's own name for itself, by the name the terms give it.</summary>
    public static readonly IReadOnlyDictionary<string, string> LangNames = new Dictionary<string, string>
    {
        ["Korean"] = "한국어",
        ["Japanese"] = "日本語",
        ["English"] = "English",
        ["Chinese (Simplified)"] = "简体",
        ["Chinese (Traditional)"] = "繁體",
        ["Spanish (Spain)"] = "Español",
        ["Spanish"] = "Español",
    };

    /// <summary>The note after the player id went to the clipboard.</summary>
    public const string CopiedTerm = "Setting_Copied";

    /// <summary>
    /// Filled by the first ShowUI; a Refresh before that reaches no parts.
    /// </summary>
    public readonly List<UIParts> parts = [];
    public Label? idLabel;
    public Label? verLabel;
    public Label? selectlanguage;

    /// <summary>
    /// Keeps a second opening from adding the same parts again.
    /// </summary>
    private bool _collected;

    protected override void OnEnable() => Localization.LanguageChanged += RefreshLangLabel;

    protected override void OnDisable() => Localization.LanguageChanged -= RefreshLangLabel;

    protected override void OnDestroy() => Localization.LanguageChanged -= RefreshLangLabel;

    public override void ShowUI(object[]? datas)
    {
        Node.SetActive(true);
        SetParam(datas);
        if (!_collected)
        {
            _collected = true;
            // Inactive nodes count too, so a part that is hidden at the first opening still gets
            // later refreshes.
            parts.AddRange(Node.GetComponentsInChildren<UIParts>(includeInactive: true));
        }
        // The parts get an empty list, not the window's own data.
        foreach (var part in parts)
            part.ShowUI([]);
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (idLabel != null)
            idLabel.Text = QVRecord.userId;
        if (verLabel != null)
            verLabel.Text = string.Format("VER.{0}", Platform.HasOS ? Platform.OS.ApplicationVersion : "");
        foreach (var part in parts)
            part.Refresh();
        RefreshLangLabel();
    }

    public void RefreshLangLabel()
    {
        // A language without an entry in LangNames is shown by its key.
        if (selectlanguage != null)
            selectlanguage.Text = LangNames.GetValueOrDefault(Localization.CurrentLanguage, Localization.CurrentLanguage);
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.CloseWindow(Node);
    }

    public void OnClickLangBtn()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.LanguageSelectPopup, true, []);
    }

    public void OnClickCopyBtn()
    {
        WindowSound.Play("btn_main");
        if (QVRecord.IsAuthenticated)
        {
            // Without a platform layer there is no clipboard, so no note claims a copy.
            if (!Platform.HasOS)
                return;
            Platform.OS.SetClipboardText(QVRecord.userId);
            // The copy itself shows nowhere, so a short note says it happened.
            UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, true, [Localization.Get(CopiedTerm)]);
            return;
        }
        // Signing in only redraws the popup, whatever the result; the player presses again to copy
        // the id.
        ServiceMenu.AskToSignIn((_, _) => Refresh());
    }
}
