/*
 * Lays out the popup that trades a watched video for roster room, and registers the layout under
 * the path UIManager derives from the window type. Build receives the popup component, so Size can
 * store the labels it creates in the popup's fields and the button can call its click handler.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class TraineeInventorySizePopup
{
    private const float Height = 560;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.TraineeInventorySizePopup), Build);

    /// <summary>
    /// Positions count from the popup's centre, so the button sits at -560 / 2 + 76 = -204 and
    /// follows the bottom edge if Height changes.
    /// </summary>
    private static Node Build() => Kit.Popup<TraineeInventorySizePopup>(title: "InvenSize_Title", height: Height, content: popup =>
    [
        Kit.Text("InvenSize_Current", 400, KitLook.BodySize, color: KitLook.InkSoft, name: "Caption").At(0, 150),
        Size(popup).At(0, 70),
        Kit.Text("InvenSize_Desc", KitLook.PopupWidth - 2 * KitLook.PopupPadding, KitLook.BodySize, height: 74, name: "Desc").At(0, -40),
        Kit.AdButton("InvenSize_Watch", popup.OnClickBuyButton, out _, width: 280, name: "Buy").At(0, -Height / 2 + 76),
    ]);

    /// <summary>The roster's size now, and what one video adds to it.</summary>
    private static Node Size(TraineeInventorySizePopup popup)
    {
        var plate = Kit.Plate(KitLook.ListWell, 300, 92, name: "Size");
        plate.AddChild(Kit.Label("Count", out popup.currentCount, 130, 48).At(-60, 2));
        var more = Kit.Plate(KitLook.DarkPill, 110, 48, name: "More");
        more.AddChild(Kit.Text("InvenSize_Step", 96, KitLook.BodySize, color: KitLook.Cream, name: "Text").At(0, 1));
        // The lookup needs the name "Text" given just above; renaming only one of them makes this
        // line throw.
        popup.priceLabel = more.Find("Text")!.GetComponent<Label>();
        plate.AddChild(more.At(80, 0));
        return plate;
    }
}
