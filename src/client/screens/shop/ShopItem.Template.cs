using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class ShopItem
{
    public const float Width = 180;
    public const float Height = 340;

    private const float Padding = 10;
    private const float SlotHeight = 120;
    private const float DescSize = 20;
    private const float DescHeight = 80;
    private const float BuyHeight = 64;
    private const float AdTextSize = 24;

    /// <summary>
    /// A plate with the product's name over its picture, the limit pill along the picture's foot,
    /// what it gives under it and the buy button along the bottom.
    /// </summary>
    public static Node Build(out ShopItem item, string name)
    {
        item = new ShopItem();
        var cell = Kit.Plate(KitLook.RowPlate, Width, Height, name: name);
        var inner = Width - 2 * Padding;
        var top = Height / 2;

        cell.AddChild(Kit.Label("Name", out item.nameLabel, inner, KitLook.SmallSize).At(0, top - 26));
        var slotY = top - 48 - SlotHeight / 2;
        var slot = Kit.Plate(KitLook.Slot, inner, SlotHeight, Kit.SlotTint(2), "Slot");
        slot.AddChild(Kit.Fitted(out item.icon, inner - 16, SlotHeight - 16, "Icon"));
        cell.AddChild(slot.At(0, slotY));

        var pill = Kit.Plate(KitLook.DarkPill, inner - 8, KitLook.CaptionHeight, name: "Limit");
        pill.AddChild(Kit.Label("Text", out item.dailyLimitText, inner - 22, KitLook.CaptionSize, color: KitLook.White).At(0, 1));
        item.dailyLimitInfo = pill;
        cell.AddChild(pill.At(0, slotY - SlotHeight / 2 + KitLook.CaptionHeight / 2 - 6));

        var buyY = -top + Padding + BuyHeight / 2;
        var descY = (slotY - SlotHeight / 2 - 8 + buyY + BuyHeight / 2) / 2;
        var desc = Kit.Label("Desc", out var descLabel, inner, DescSize, height: DescHeight, color: KitLook.InkSoft);
        descLabel.LineSpacing = 1;
        item.descLabel = descLabel;
        cell.AddChild(desc.At(0, descY));

        var buy = Kit.PriceButton(QVWealth.WealthType.gold, item.OnClickBuyBtn, out item.buyBtn, out item.priceLabel,
            out var priceIcon, inner, BuyHeight, "Buy");
        item.priceIcon = priceIcon;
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
        ad.SetActive(false);
        cell.AddChild(buy.At(0, buyY));
        cell.AddComponent(item);
        return cell;
    }
}
