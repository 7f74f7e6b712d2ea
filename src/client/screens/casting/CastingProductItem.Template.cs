/*
 * Builds the cell for one casting product, placed from the plate's centre. Build creates the
 * CastingProductItem first, so that the button can call its OnClickBuyBtn and its fields can keep
 * the parts, and adds it to the plate once that is filled. The picture, texts, price and button
 * colour are written later by setLoad.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class CastingProductItem
{
    public const string TemplatePath = "UI/Cell/CastingProductItem";

    public const float Width = 556;
    public const float Height = 160;

    private const float Padding = 12;
    private const float SlotSize = 108;
    private const float PriceWidth = 176;
    private const float PriceHeight = 56;
    private const float DescSize = 20;

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    /// <summary>A plate with the product's picture at its left, its name and text, and the buy button under them.</summary>
    private static Node Build()
    {
        var item = new CastingProductItem();
        var row = Kit.Plate(KitLook.RowPlate, Width, Height, name: "CastingProductItem");
        var slotX = -Width / 2 + Padding + SlotSize / 2;
        var slot = Kit.Plate(KitLook.Slot, SlotSize, SlotSize, Kit.SlotTint(3), "Slot");
        slot.AddChild(Kit.Fitted(out item.icon!, SlotSize - 12, SlotSize - 12, "Icon"));
        row.AddChild(slot.At(slotX, 0));

        // With the slot centred at -212, the text runs from -146 to 266, so it is 412 wide and
        // centred at 60.
        var left = slotX + SlotSize / 2 + Padding;
        var right = Width / 2 - Padding;
        var textWidth = right - left;
        var textX = (left + right) / 2;
        row.AddChild(Kit.Label("Name", out var name, textWidth, KitLook.RowTitleSize, alignment: TextAlignment.Left)
            .At(textX, Height / 2 - 24));
        item.nameLabel = name;
        var desc = Kit.Label("Desc", out var descLabel, textWidth, DescSize, height: 52, color: KitLook.InkSoft,
            alignment: TextAlignment.Left);
        item.descLabel = descLabel;
        row.AddChild(desc.At(textX, 18));

        var buy = Kit.PriceButton(QVWealth.WealthType.gold, item.OnClickBuyBtn, out _, out var amount, out var priceIcon,
            PriceWidth, PriceHeight, "Buy");
        item.priceLabel = amount;
        item.priceIcon = priceIcon;
        item.priceFrame = buy.GetComponent<Sprite>();
        // SetPrice calls Fit on this after each new text; without a Row it stays null and the fit
        // is skipped.
        item.priceAlign = buy.Find("Row")?.GetComponent<RowFit>();
        // The button's centre lies at -42 and its top at -14, just under the description's lower
        // edge at -8.
        row.AddChild(buy.At(right - PriceWidth / 2, -Height / 2 + 10 + PriceHeight / 2));
        row.AddComponent(item);
        return Kit.Ordered(row);
    }
}
