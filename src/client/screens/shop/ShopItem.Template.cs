/*
 * Builds one shop cell and fills the fields that ShopItem writes to when a product is set. The
 * parts are stacked by arithmetic from the cell's centre, so a changed height moves its
 * neighbours. The buy button holds both a price row and an ad row, and ShowPrice later decides
 * which one is seen.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class ShopItem
{
    public const float Width = 180;
    public const float Height = 370;

    private const float Padding = 10;
    private const float SlotHeight = 110;
    private const float DescSize = 20;
    private const float DescHeight = 112;
    private const float BuyHeight = 60;
    private const float AdTextSize = 24;
    private const float NameSize = 20;
    private const float NameHeight = 52;
    private const float PriceSize = 24;

    /// <summary>
    /// A plate with the product's name over its picture, the limit pill along the picture's foot,
    /// what it gives under it and the buy button along the bottom.
    /// </summary>
    public static Node Build(out ShopItem item, string name)
    {
        item = new ShopItem();
        var cell = Kit.Plate(KitLook.RowPlate, Width, Height, name: name);
        var inner = Width - 2 * Padding;
        // The cell's upper edge, 185 above its centre; the lower edge is -top.
        var top = Height / 2;

        var title = Kit.Label("Name", out var nameLabel, inner, NameSize, height: NameHeight);
        nameLabel.LineSpacing = 0;
        item.nameLabel = nameLabel;
        cell.AddChild(title.At(0, top - 8 - NameHeight / 2));
        // Below the name: 185 - 12 - 52 - 4 - 55 = 62, so the slot spans 117 to 7.
        var slotY = top - 12 - NameHeight - 4 - SlotHeight / 2;
        var slot = Kit.Plate(KitLook.Slot, inner, SlotHeight, Kit.SlotTint(2), "Slot");
        slot.AddChild(Kit.Fitted(out item.icon, inner - 16, SlotHeight - 16, "Icon"));
        cell.AddChild(slot.At(0, slotY));

        var pill = Kit.Plate(KitLook.DarkPill, inner - 8, KitLook.CaptionHeight, name: "Limit");
        pill.AddChild(Kit.Label("Text", out item.dailyLimitText, inner - 22, KitLook.CaptionSize, color: KitLook.White).At(0, 1));
        item.dailyLimitInfo = pill;
        // Puts the pill's lower edge 6 below the slot's, at 1, whatever the caption height.
        cell.AddChild(pill.At(0, slotY - SlotHeight / 2 + KitLook.CaptionHeight / 2 - 6));

        var buyY = -top + Padding + BuyHeight / 2;
        // Midway between the pill's lower edge at 1 and the button's upper edge at -115, so -57.
        // Those 116 units just hold the 112 of DescHeight.
        var descY = (slotY - SlotHeight / 2 + KitLook.CaptionHeight / 2 - 6 - KitLook.CaptionHeight / 2 + buyY + BuyHeight / 2) / 2;
        var desc = Kit.Label("Desc", out var descLabel, inner, DescSize, height: DescHeight, color: KitLook.InkSoft);
        descLabel.LineSpacing = 1;
        item.descLabel = descLabel;
        cell.AddChild(desc.At(0, descY));

        // Gold is only the starting currency; ShowPrice puts in the product's own icon.
        var buy = Kit.PriceButton(QVWealth.WealthType.gold, item.OnClickBuyBtn, out item.buyBtn, out item.priceLabel,
            out var priceIcon, inner, BuyHeight, "Buy");
        item.priceIcon = priceIcon;
        // The amount takes a size down and the room of the button's insets, so six figures fit.
        item.priceLabel!.FontSize = PriceSize;
        // Based on the icon's width at build time; FitIcon may change that width later.
        item.priceLabel.Width = inner - 2 * 8 - priceIcon.Width - KitLook.IconGap;
        // Found by name, and before the ad row is added to the same button.
        item.priceObj = buy.Find("Row");
        item.buyFace = buy.GetComponent<Sprite>();
        item.buyLook = buy.GetComponent<ButtonLook>();
        var mark = Kit.Icon(KitLook.PlayMark, KitLook.PlayMarkSize, "Play");
        var watch = Kit.Text("Shop_Watch", out var watchLabel, inner - 2 * 14 - KitLook.PlayMarkSize - KitLook.IconGap, AdTextSize,
            color: KitLook.OnPurple, name: "Label");
        Kit.Outlined(watchLabel);
        var ad = Kit.Row(mark, watch);
        ad.Name = "Ad";
        item.adObj = ad;
        buy.AddChild(ad.At(0, 3));
        // Starts hidden, as it shares the button with the price row.
        ad.SetActive(false);
        cell.AddChild(buy.At(0, buyY));
        // Attached last, once its fields point at the finished parts.
        cell.AddComponent(item);
        return cell;
    }
}
