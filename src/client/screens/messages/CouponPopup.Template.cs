/*
 * Builds the coupon popup's layout and registers the builder under the popup's template path.
 * While building, it fills inputPopup, from which OnClickOK reads the typed code, and closeBtn.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class CouponPopup
{
    private const float Height = 470;
    /// <summary>
    /// The popup's width less the padding on both sides, shared by the description and the code
    /// field.
    /// </summary>
    private const float FieldWidth = KitLook.PopupWidth - 2 * KitLook.PopupPadding;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.CouponPopup), Build);

    private static Node Build() => Kit.Popup<CouponPopup>(title: "Coupon_Title", height: Height, content: popup =>
    [
        Kit.Text("Coupon_Desc", FieldWidth, KitLook.BodySize, height: 80, name: "Desc").At(0, 95),
        Kit.Field("Coupon_Placeholder", out popup.inputPopup, FieldWidth, name: "Code").At(0, 5),
        Kit.Button("btn_cancel", popup.OnClickCloseButton, out popup.closeBtn, ButtonStyle.Secondary, name: "Cancel").At(-120, -140),
        Kit.Button("Coupon_Redeem", popup.OnClickOK, ButtonStyle.Main, name: "Redeem").At(120, -140),
    ]);
}
