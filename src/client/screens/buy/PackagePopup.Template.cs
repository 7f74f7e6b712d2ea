/*
 * Builds the package popup's node tree and wires its labels, sprites and buttons to the code that
 * fills them. RegisterTemplates ties Build to the popup's path, and Build makes one PackageInfo
 * and gives it the labels, sprites and slots it will write to. No product is known yet:
 * PackagePopup.ShowUI later passes one to the parts in rewardUIs, whose Refresh writes the texts,
 * places the rewards and hides unused slots.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class PackagePopup
{
    private const float Height = 700;
    private const float Room = KitLook.PopupWidth - 2 * KitLook.PopupPadding;
    private const float SlotSize = 150;
    private const float TextWidth = Room - SlotSize - 20;
    private const float ButtonsApart = 250;

    /// <summary>The most rewards a package shows; the table's packages hold up to three.</summary>
    private const int MaxRewards = 4;
    private const float RewardPitch = 122;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.PackagePopup), Build);

    private static Node Build() => Kit.Popup<PackagePopup>(title: "Package_Title", height: Height, content: popup =>
    {
        var info = new PackageInfo { slotPitch = RewardPitch };
        var body = new Node("Package");
        body.AddComponent(info);
        // ShowUI walks this list to hand over the product and to attach the wallet follower to the
        // part's node, so info has to be a component of body.
        popup.rewardUIs.Add(info);

        var top = Height / 2 - KitLook.TitleBandHeight - 14;
        var slot = Kit.Plate(KitLook.Slot, SlotSize, SlotSize, Kit.SlotTint(4), "Slot");
        slot.AddChild(Kit.Fitted(out info.icon, SlotSize - 16, SlotSize - 16, "Icon"));
        body.AddChild(slot.At(-Room / 2 + SlotSize / 2, top - SlotSize / 2));
        var textX = Room / 2 - TextWidth / 2;
        body.AddChild(Kit.Label("Name", out info.nameLabel, TextWidth, KitLook.TitleSize - 4, alignment: TextAlignment.Left)
            .At(textX, top - 20));
        var desc = Kit.Label("Desc", out var descLabel, TextWidth, KitLook.SmallSize, height: 84, color: KitLook.InkSoft,
            alignment: TextAlignment.Left);
        descLabel.LineSpacing = 1;
        info.descLabel = descLabel;
        body.AddChild(desc.At(textX, top - 86));
        var limit = Kit.Plate(KitLook.DarkPill, TextWidth, KitLook.CaptionHeight, name: "Limit");
        // PackageInfo switches the label's parent on and off, so the text must be a direct child
        // of the pill for both to vanish on an unlimited package.
        limit.AddChild(Kit.Label("Text", out info.limitLabel, TextWidth - 20, KitLook.CaptionSize, color: KitLook.White).At(0, 1));
        body.AddChild(limit.At(textX, top - SlotSize + KitLook.CaptionHeight / 2));

        var contentsY = top - SlotSize - 50;
        body.AddChild(Kit.Text("Package_Contents", Room, KitLook.BodySize, name: "Contents").At(0, contentsY));
        var rewardsY = contentsY - 36 - KitLook.RewardSlotSize / 2;
        var slots = new List<Node>();
        var icons = new List<Sprite>();
        var amounts = new List<Label>();
        var names = new List<Label>();
        // The four lists grow in step, because PackageInfo reads a reward's node, icon, amount and
        // name by one index.
        for (var i = 0; i < MaxRewards; i++)
        {
            var reward = Kit.Group($"Reward{i}",
                Kit.RewardSlot(out var rewardIcon, out var amount, tint: i, name: "Slot"),
                Kit.Label("Name", out var name, RewardPitch - 8, KitLook.MinTextSize, height: 52).At(0, -KitLook.RewardSlotSize / 2 - 30));
            slots.Add(reward);
            icons.Add(rewardIcon);
            amounts.Add(amount);
            names.Add(name);
            // Only the y set here lasts; ShowRewards replaces the x by the count shown, three
            // rewards giving -122, 0 and 122.
            body.AddChild(reward.At(0, rewardsY));
        }
        info.slots = [.. slots];
        info.slotIcons = [.. icons];
        info.slotAmounts = [.. amounts];
        info.slotNames = [.. names];

        var buttonsY = -Height / 2 + KitLook.PopupPadding + KitLook.ButtonHeight / 2;
        // Cash is only the starting look; Refresh takes the icon and price from the product.
        var buy = Kit.PriceButton(QVWealth.WealthType.cash, popup.OnClickBuyBtn, out popup.buyBtn, out info.priceLabel,
            out info.priceIcon, name: "Buy");
        body.AddChild(Kit.Button("btn_cancel", popup.OnClickCloseBtn, ButtonStyle.Secondary, name: "Cancel").At(-ButtonsApart / 2, buttonsY));
        body.AddChild(buy.At(ButtonsApart / 2, buttonsY));
        return [body];
    });
}
