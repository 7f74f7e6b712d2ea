using GlowTrail.Client.UI;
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
    ];
}
