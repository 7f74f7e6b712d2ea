/*
 * Lays out the popup for a missing currency and registers it under the ShortWealthPopup path;
 * Build hands the label and sprite it creates to the popup's message and wealthIcon fields, which
 * Refresh fills later.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class ShortWealthPopup
{
    private const float Height = 440;
    private const float Room = KitLook.PopupWidth - 2 * KitLook.PopupPadding;
    private const float IconHeight = 64;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.ShortWealthPopup), Build);

    /// <summary>The missing currency's icon over the message, and one button that closes it.</summary>
    private static Node Build() => Kit.Popup<ShortWealthPopup>(title: "ShortWealth_Title", height: Height, close: false, content: popup =>
    {
        var message = Kit.Label("Message", out var text, Room, KitLook.BodySize, height: 110);
        // The message takes at least two lines, since Refresh joins two terms with a line break.
        text.LineSpacing = 2;
        popup.message = text;
        return
        [
            Kit.Fitted(out popup.wealthIcon, 2 * IconHeight, IconHeight, "Icon").At(0, 90),
            message.At(0, -10),
            Kit.Button("btn_confirm", popup.OnOkButtonPressed, name: "OK").At(0, -140),
        ];
    });
}
