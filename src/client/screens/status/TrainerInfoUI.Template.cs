using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The trainer card's look: a row with the portrait at its left, the name over the cycle-time bonus.</summary>
public sealed partial class TrainerInfoUI
{
    private const float Padding = 12;
    private const float BadgeSize = 36;
    private const float PortraitInset = 6;

    /// <summary>
    /// A trainer's row: a tinted portrait slot with the rarity badge, the name, the description on up to
    /// two lines when <paramref name="desc"/>, and the bonus in words. A list cell or a popup places it.
    /// </summary>
    public static Node Row(out TrainerInfoUI info, float width, float height, bool desc = false, string name = "Trainer")
    {
        info = new TrainerInfoUI();
        var row = Kit.Plate(KitLook.RowPlate, width, height, name: name);
        var slotSize = height - 2 * Padding;
        var slotX = -width / 2 + Padding + slotSize / 2;
        var slot = Kit.Plate(KitLook.Slot, out info.chaFrame, slotSize, slotSize, name: "Slot");
        slot.AddChild(Kit.Fitted(out var portrait, slotSize - 2 * PortraitInset, slotSize - 2 * PortraitInset, "Portrait"));
        info.chaIcon = portrait;
        slot.AddChild(Kit.Picture(null, out var rank, BadgeSize, BadgeSize, "Rank")
            .At(-slotSize / 2 + BadgeSize / 2 - 6, slotSize / 2 - BadgeSize / 2 + 6));
        info.rankIcon = rank;
        row.AddChild(slot.At(slotX, 0));

        var textLeft = slotX + slotSize / 2 + Padding + 4;
        var textRight = width / 2 - Padding;
        var textWidth = textRight - textLeft;
        var textX = (textLeft + textRight) / 2;
        var top = height / 2 - Padding;
        row.AddChild(Kit.Label("Name", out var nameLabel, textWidth, KitLook.RowTitleSize, alignment: TextAlignment.Left)
            .At(textX, top - Kit.OneLine(KitLook.RowTitleSize) / 2));
        info.nameLabel = nameLabel;
        if (desc)
        {
            var descHeight = height - 2 * Padding - Kit.OneLine(KitLook.RowTitleSize) - Kit.OneLine(KitLook.SmallSize) - 4;
            row.AddChild(Kit.Label("Desc", out var descLabel, textWidth, KitLook.SmallSize, height: descHeight, color: KitLook.InkSoft,
                alignment: TextAlignment.Left).At(textX, top - Kit.OneLine(KitLook.RowTitleSize) - descHeight / 2));
            info.descLabel = descLabel;
        }
        var statusIcon = Kit.Picture(UnitInfoUI.TimeIcon, 28, 28, "Icon");
        row.AddChild(statusIcon.At(textLeft + 14, -height / 2 + Padding + Kit.OneLine(KitLook.SmallSize) / 2));
        row.AddChild(Kit.Label("Status", out var status, textWidth - 34, KitLook.SmallSize, color: KitLook.InkSoft, alignment: TextAlignment.Left)
            .At(textX + 17, -height / 2 + Padding + Kit.OneLine(KitLook.SmallSize) / 2));
        info.statusLabel = status;
        row.AddComponent(info);
        return Kit.Ordered(row);
    }
}
