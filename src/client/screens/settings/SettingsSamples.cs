using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The settings, the language choice, the credits and the developer popup.</summary>
public sealed class SettingsSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.SettingPopup),
        new(Type.LanguageSelectPopup),
        new(Type.CreditPopup),
        new(Type.DebugPopup),
        Question("save-warning", "SaveWarningPopup_2", "Popup_Export"),
        Question("load-warning", "LoadWarningPopup_1", "Popup_Import"),
    ];

    /// <summary>A play-time question of the cloud save, as the hub asks it.</summary>
    private static WindowSample Question(string state, string text, string yes) => new(Type.YesNoPopup, state)
    {
        Data = () => [true],
        Fill = window => window.GetComponent<YesNoPopup>()!.SetData(Localization.Get("Warning_Title"), Localization.Get(text),
            Localization.Get(yes), "", null, null),
    };
}
