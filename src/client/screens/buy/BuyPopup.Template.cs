using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class BuyPopup
{
    private const float Room = KitLook.PopupWidth - 2 * KitLook.PopupPadding;
    private const float SlotSize = 132;
    private const float DescHeight = 84;
    private const float ButtonsApart = 250;
    private const float StepSize = 76;
    private const float CountWidth = 150;
    private const float MaxWidth = 120;

    /// <summary>The room between the slot and the buy text, and between the rows under it.</summary>
    private const float SlotGap = 16, RowGap = 24;

    /// <summary>
    /// The plain popup, top down: the title band, the product, its buy text, and cancel beside the
    /// price; as tall as they make it, so no band stays empty.
    /// </summary>
    private const float PlainHeight = KitLook.TitleBandHeight + 22 + SlotSize + SlotGap + DescHeight + RowGap
        + KitLook.ButtonHeight + KitLook.PopupPadding;

    /// <summary>The count chooser adds a row of minus, the count, plus and maximum above the buttons.</summary>
    private const float ExtraHeight = PlainHeight + StepSize + RowGap;

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.BuyPopup), () => Build(chooser: false));
        Templates.Register(UIManager.TemplatePath(Type.BuyPopupExtra), () => Build(chooser: true));
        PackagePopup.RegisterTemplates();
        DropResultPopup.RegisterTemplates();
    }

    private static Node Build(bool chooser)
    {
        var height = chooser ? ExtraHeight : PlainHeight;
        var top = height / 2 - KitLook.TitleBandHeight - 22;
        return Kit.Popup<BuyPopup>(title: "Buy_Title", height: height, content: popup =>
        {
            var slot = Kit.Plate(KitLook.Slot, SlotSize, SlotSize, Kit.SlotTint(2), "Slot");
            slot.AddChild(Kit.Fitted(out popup.productIcon, SlotSize - 16, SlotSize - 16, "Icon"));
            var slotY = top - SlotSize / 2;
            var descY = slotY - SlotSize / 2 - SlotGap - DescHeight / 2;
            var desc = Kit.Label("Desc", out popup.descText, Room, KitLook.BodySize, height: DescHeight);
            popup.descText!.LineSpacing = 2;
            var buttonsY = -height / 2 + KitLook.PopupPadding + KitLook.ButtonHeight / 2;
            var buy = Kit.PriceButton(QVWealth.WealthType.gold, popup.OnClickBuyBtn, out popup.buyBtn, out popup.priceText,
                out popup.priceIcon, name: "Buy");
            popup.buyFace = buy.GetComponent<Sprite>();
            List<Node> parts =
            [
                slot.At(0, slotY),
                desc.At(0, descY),
                Kit.Button("btn_cancel", popup.OnClickCloseBtn, ButtonStyle.Secondary, name: "Cancel").At(-ButtonsApart / 2, buttonsY),
                buy.At(ButtonsApart / 2, buttonsY),
            ];
            if (chooser)
                parts.Add(Chooser(popup).At(0, descY - DescHeight / 2 - RowGap - StepSize / 2));
            return [.. parts];
        });
    }

    /// <summary>Minus, the count in a well, plus, and the maximum at the end.</summary>
    private static Node Chooser(BuyPopup popup)
    {
        var well = Kit.Plate(KitLook.ListWell, CountWidth, StepSize, name: "Count");
        well.AddChild(Kit.Label("Text", out popup.buyCountText, CountWidth - 20, KitLook.TitleSize, text: "1").At(0, 1));
        var stepsApart = CountWidth / 2 + 12 + StepSize / 2;
        var shift = -MaxWidth / 2 - 6;
        return Kit.Group("Chooser",
            Kit.Button("Buy_Minus", popup.OnClickMinusBtn, ButtonStyle.Secondary, StepSize, StepSize, "Minus").At(shift - stepsApart, 0),
            well.At(shift, 0),
            Kit.Button("Buy_Plus", popup.OnClickPlusBtn, ButtonStyle.Secondary, StepSize, StepSize, "Plus").At(shift + stepsApart, 0),
            Kit.Button("Buy_Max", popup.OnClickMaxBtn, ButtonStyle.Reward, MaxWidth, StepSize, "Max")
                .At(shift + stepsApart + StepSize / 2 + 12 + MaxWidth / 2, 0));
    }
}
