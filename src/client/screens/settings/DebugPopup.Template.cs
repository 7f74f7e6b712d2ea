/*
 * Lays out the developer popup as a column of buttons, each bound to a click handler of the popup
 * instance that Kit hands to the content callback. RegisterTemplates files Build under the window
 * type's template path.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class DebugPopup
{
    private const float Height = 600;
    private const float ButtonWidth = 400;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.DebugPopup), Build);

    /// <summary>
    /// The adding buttons stand 100 apart; Reset, which wipes the save, stands 120 below them.
    /// </summary>
    private static Node Build() => Kit.Popup<DebugPopup>(title: "Debug_Title", height: Height, content: popup =>
    [
        Kit.Button("Debug_AddGold", popup.OnClickAddGold, ButtonStyle.Main, ButtonWidth, name: "AddGold").At(0, 150),
        Kit.Button("Debug_AddCash", popup.OnClickAddCash, ButtonStyle.Main, ButtonWidth, name: "AddCash").At(0, 50),
        Kit.Button("Debug_AddAwareness", popup.OnClickAddAwareness, ButtonStyle.Main, ButtonWidth, name: "AddAwareness").At(0, -50),
        Kit.Button("Debug_Reset", popup.OnClickReset, ButtonStyle.Danger, ButtonWidth, name: "Reset").At(0, -170),
    ]);
}
