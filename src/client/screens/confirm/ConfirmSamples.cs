/*
 * Lists the confirm and message windows with example input for each. A second argument tells apart
 * entries of one window type, such as the two yes/no warnings. Data and Fill are functions, so
 * localized texts are looked up when these run and not when the list is made.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The confirm and message popups as the game opens them.</summary>
public sealed class ConfirmSamples : IWindowSamples
{
    /// <summary>
    /// The OKPopup entry is filled through YesNoPopup too, so that window must carry the component
    /// as well; without it the lookup gives null and SetData throws.
    /// </summary>
    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.YesNoPopup)
        {
            Data = () => [true],
            Fill = window => window.GetComponent<YesNoPopup>()!.SetData(Localization.Get("Warning_Title"),
                Localization.Get("LoginWarningPopup2"), "", "", null, null),
        },
        new(Type.YesNoPopup, "android")
        {
            Data = () => [true],
            Fill = window => window.GetComponent<YesNoPopup>()!.SetData(Localization.Get("Warning_Title"),
                Localization.Get("LoginWarningPopup"), "", "", null, null),
        },
        new(Type.OKPopup)
        {
            Data = () => [false],
            Fill = window => window.GetComponent<YesNoPopup>()!.SetData(Localization.Get("Warning_Title"),
                Localization.Get("AD_Network_Disconnect"), "", "", null, null),
        },
        new(Type.QuitPopup) { Data = () => [false] },
        new(Type.TutoPopup) { Data = () => [false] },
        new(Type.TextMessagePopup) { Data = () => [Localization.Get("AD_Load_Fail")] },
        new(Type.TextMessagePopup, "plain"),
        new(Type.WarningMessagePopup) { Data = () => [Localization.Get("short_gold")] },
        new(Type.WarningMessagePopup, "long") { Data = () => [Localization.Get("AD_Network_Disconnect")] },
    ];
}
