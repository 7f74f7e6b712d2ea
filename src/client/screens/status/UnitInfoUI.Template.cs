using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The two looks of a unit's info card: a list's small card (portrait, rarity, class or floor badge and
/// a caption) and the status popup's sheet (name, class or floor, description and both bonuses).
/// </summary>
public sealed partial class UnitInfoUI
{
    private const float BadgeSize = 36;
    private const float PortraitInset = 6;
    private const float CaptionHeight = 30;

    /// <summary>The sheet's inner padding, and its parts' sizes.</summary>
    private const float SheetPadding = 18;
    private const float SheetRankSize = 52;
    private const float SheetClassSize = 60;
    private const float SheetLineHeight = 40;
    private const float SheetDescHeight = 64;
    private const float SheetIconSize = 32;
    private const float SheetBadgeColumn = 150;

    public const string GoldIcon = "icon_gold";
    public const string CollectIcon = "icon_book";
    public const string TimeIcon = "icon_time";

    /// <summary>
    /// A list's card: the row's tinted slot and portrait, the rarity badge at its top left and the class
    /// (a trainee) or the floor's room (a trainer) at its top right. With <paramref name="gain"/> a
    /// caption along its bottom shows the owned unit's bonus as "+12.5%"; without, a trainer's card
    /// names its floor there instead.
    /// </summary>
    public static Node Card(out UnitInfoUI info, bool gain, float width = KitLook.CardWidth, float height = KitLook.CardHeight,
        string name = "Card")
    {
        info = new UnitInfoUI();
        var card = Kit.Plate(KitLook.Slot, out info.chaFrame, width, height, name: name);
        card.AddChild(Kit.Fitted(out var portrait, width - 2 * PortraitInset, height - 2 * PortraitInset, "Portrait"));
        info.chaIcon = portrait;
        var captionY = -height / 2 + CaptionHeight / 2 + 4;
        if (gain)
        {
            var pill = Kit.Plate(KitLook.DarkPill, width - 8, CaptionHeight, name: "Caption");
            pill.AddChild(Kit.Label("Gain", out var gainLabel, width - 20, KitLook.CaptionSize, color: KitLook.White).At(0, 1));
            info.gainGoldLabel = gainLabel;
            card.AddChild(pill.At(0, captionY));
        }
        card.AddChild(Kit.Picture(null, out var rank, BadgeSize, BadgeSize, "Rank")
            .At(-width / 2 + BadgeSize / 2 - 6, height / 2 - BadgeSize / 2 + 6));
        info.rankIcon = rank;

        var corner = new System.Numerics.Vector2(width / 2 - BadgeSize / 2 + 6, height / 2 - BadgeSize / 2 + 6);
        var classObj = Kit.Group("Class", Kit.Picture(null, out var classIcon, BadgeSize, BadgeSize, "Icon")).At(corner);
        info.classIcon = classIcon;
        info.classObj = classObj;
        card.AddChild(classObj);

        var floorObj = Kit.Group("Floor", Kit.Picture(null, out var floorIcon, BadgeSize, BadgeSize, "Icon").At(corner));
        info.floorIcon = floorIcon;
        if (!gain)
        {
            var pill = Kit.Plate(KitLook.DarkPill, width - 8, CaptionHeight, name: "Caption");
            pill.AddChild(Kit.Label("Text", out var floorLabel, width - 20, KitLook.CaptionSize, color: KitLook.White).At(0, 1));
            info.floorLabel = floorLabel;
            floorObj.AddChild(pill.At(0, captionY));
        }
        info.floorObj = floorObj;
        card.AddChild(floorObj);
        card.AddComponent(info);
        return Kit.Ordered(card);
    }

    /// <summary>
    /// The status popup's sheet: the rarity and the name, the class (large icon and name) or the floor,
    /// the description, the bonus in words and the collection bonus that the collection book adds.
    /// </summary>
    public static Node Sheet(out UnitInfoUI info, float width, float height, string name = "Info")
    {
        info = new UnitInfoUI { bigIcon = true };
        var sheet = Kit.Plate(KitLook.RowPlate, width, height, name: name);
        var left = -width / 2 + SheetPadding;
        var right = width / 2 - SheetPadding;
        var top = height / 2 - SheetPadding;

        // The rarity and the name along the top.
        sheet.AddChild(Kit.Picture(null, out var rank, SheetRankSize, SheetRankSize, "Rank").At(left + SheetRankSize / 2, top - SheetRankSize / 2));
        info.rankIcon = rank;
        var nameLeft = left + SheetRankSize + 12;
        var badgeX = right - SheetBadgeColumn / 2;
        var nameRight = right - SheetBadgeColumn - 8;
        sheet.AddChild(Kit.Label("Name", out var nameLabel, nameRight - nameLeft, KitLook.TitleSize, alignment: TextAlignment.Left)
            .At((nameLeft + nameRight) / 2, top - SheetRankSize / 2));
        info.nameLabel = nameLabel;

        // At the top right, a trainee's class or a trainer's floor, named under its badge.
        var badgeY = top - SheetClassSize / 2 + 4;
        var captionY = top - SheetClassSize - 12;
        var classObj = Kit.Group("Class",
            Kit.Picture(null, out var classIcon, SheetClassSize, SheetClassSize, "Icon").At(badgeX, badgeY),
            Kit.Label("Name", out var classLabel, SheetBadgeColumn, KitLook.SmallSize).At(badgeX, captionY));
        info.classIcon = classIcon;
        info.classLabel = classLabel;
        info.classObj = classObj;
        sheet.AddChild(classObj);
        var floorObj = Kit.Group("Floor",
            Kit.Picture(null, out var floorIcon, SheetClassSize, SheetClassSize, "Icon").At(badgeX, badgeY),
            Kit.Label("Text", out var floorLabel, SheetBadgeColumn, KitLook.SmallSize).At(badgeX, captionY));
        info.floorIcon = floorIcon;
        info.floorLabel = floorLabel;
        info.floorObj = floorObj;
        sheet.AddChild(floorObj);

        var descTop = top - SheetRankSize - 40;
        var desc = Kit.Label("Desc", out var descLabel, right - left, KitLook.SmallSize, height: SheetDescHeight, color: KitLook.InkSoft,
            alignment: TextAlignment.Left);
        descLabel.LineSpacing = 2;
        info.descLabel = descLabel;
        sheet.AddChild(desc.At(0, descTop - SheetDescHeight / 2));

        var gainY = descTop - SheetDescHeight - 12 - SheetLineHeight / 2;
        sheet.AddChild(Line("Gain", GoldIcon, out info.gainGoldLabel, out info.gainIcon, left, right, gainY, null));
        sheet.AddChild(Line("Collect", CollectIcon, out info.collectLabel, out _, left, right, gainY - SheetLineHeight - 6, "Status_CollectBonus"));
        sheet.AddComponent(info);
        return Kit.Ordered(sheet);
    }

    /// <summary>A line of the sheet: an icon, an optional caption term and the value the card writes.</summary>
    private static Node Line(string name, string icon, out Label? value, out Sprite? iconSprite, float left, float right, float y,
        string? caption)
    {
        var line = Kit.Plate(KitLook.ListWell, right - left, SheetLineHeight, name: name);
        var width = right - left;
        var iconNode = Kit.Fitted(out var picture, SheetIconSize, SheetIconSize, "Icon");
        picture.SpriteName = icon;
        iconSprite = picture;
        line.AddChild(iconNode.At(-width / 2 + 8 + SheetIconSize / 2, 0));
        var textLeft = -width / 2 + 16 + SheetIconSize;
        var textRight = width / 2 - 10;
        if (caption != null)
        {
            var captionWidth = (textRight - textLeft) * 0.5f;
            line.AddChild(Kit.Text(caption, captionWidth, KitLook.SmallSize, color: KitLook.InkSoft, alignment: TextAlignment.Left, name: "Caption")
                .At(textLeft + captionWidth / 2, 0));
            textLeft += captionWidth + 8;
        }
        line.AddChild(Kit.Label("Value", out var label, textRight - textLeft, KitLook.BodySize, alignment: TextAlignment.Left)
            .At((textLeft + textRight) / 2, 0));
        value = label;
        return line.At(0, y);
    }
}
