/*
 * Builds the template of one room row in the room tab. The row holds two alternative groups,
 * Active for a bought room and Disabled for one not yet open, with a story overlay added after
 * them. Build creates the item first so that each helper can store its labels and nodes in it;
 * setLoad then shows the group that fits the room and fills the texts of both. The info button
 * shows the overlay and a tap on the overlay hides it.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class RoomInfoGridItem
{
    public const string TemplatePath = "UI/Cell/RoomInfoGridItem";

    public const float Width = 556, Height = 150;

    /// <summary>
    /// The picture's left edge is 14 inside the row: -278 + 14 + 50 puts its centre at -214.
    /// </summary>
    private const float SlotSize = 100, SlotX = -Width / 2 + 14 + SlotSize / 2, SlotY = 10;
    /// <summary>
    /// The pill spans -68 to -36, so its top overlaps the picture's lower edge, at -40, by 4.
    /// </summary>
    private const float PillWidth = 70, PillHeight = 32, PillY = -52;

    /// <summary>The texts' column, between the picture and the info button.</summary>
    private const float TextLeft = SlotX + SlotSize / 2 + 12, TextRight = Width / 2 - 76;
    /// <summary>
    /// The column runs from -152 to 202, which gives a centre of 25 and a width of 354.
    /// </summary>
    private const float TextX = (TextLeft + TextRight) / 2, TextWidth = TextRight - TextLeft;

    private const float TitleY = 44, MiddleY = 8, BottomY = -40;
    private const float CardSize = 48, CardPitch = 58, CardBadge = 24;
    private const float InfoSize = 48;

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    private static Node Build()
    {
        var item = new RoomInfoGridItem();
        var row = Kit.Plate(KitLook.RowPlate, Width, Height, name: "RoomInfoGridItem");
        row.AddChild(Active(item));
        row.AddChild(Disabled(item));
        // Goes in after both groups because the story has to cover whichever of them is shown.
        row.AddChild(Info(item));
        row.AddComponent(item);
        return Kit.Ordered(row);
    }

    private static Node Active(RoomInfoGridItem item)
    {
        var group = new Node("Active");
        item.ActiveObj = group;
        var slot = Kit.Plate(KitLook.Slot, SlotSize, SlotSize, Kit.SlotTint(1), "Slot");
        slot.AddChild(Kit.Fitted(out item.icon!, SlotSize - 20, SlotSize - 20, "Icon"));
        group.AddChild(slot.At(SlotX, SlotY));
        group.AddChild(FloorPill(out item.floorLabel).At(SlotX, PillY));

        // The name gives up 110 of the column's width to the level label beside it.
        var name = Kit.Label("Name", out item.nameLabel, TextWidth - 110, KitLook.RowTitleSize);
        var level = Kit.Label("Level", out item.lvLabel, 110, KitLook.SmallSize, color: KitLook.InkSoft);
        var title = Kit.Row(8, name, level);
        // Kept so that setLoad can fit the row again once the name and level have new texts.
        item.titleAlign = title.GetComponent<RowFit>();
        group.AddChild(title.At(TextX, TitleY));

        var coin = Kit.Icon(Kit.CurrencyIcon(QVWealth.WealthType.gold), 26, "Icon");
        var gold = Kit.Label("Gold", out item.gainGoldLabel, 150, KitLook.BodySize);
        var per = Kit.Text("RoomInfo_PerCycle", 130, KitLook.SmallSize, color: KitLook.InkSoft, name: "PerCycle");
        group.AddChild(Kit.Row(8, coin, gold, per).At(TextX, MiddleY));

        var cards = new Node("Slots");
        // Centres the places on the column: three would sit at -58, 0 and 58, two at -29 and 29.
        // Dividing by 2f keeps the half step that integer division would drop for an even count.
        for (var i = 0; i < Room.MAX_TRAINEE_SLOT_COUNT; i++)
            cards.AddChild(TraineeCard(item, i).At((i - (Room.MAX_TRAINEE_SLOT_COUNT - 1) / 2f) * CardPitch, 0));
        group.AddChild(cards.At(TextX, BottomY));

        var info = Kit.Picture("icon_info", InfoSize, InfoSize, "InfoButton");
        // The press area has its own size, taken from the minimum press size, and does not follow
        // the 48-unit picture.
        info.AddComponent(new BoxCollider { Size = new System.Numerics.Vector2(KitLook.MinPressSize + 8, KitLook.MinPressSize + 8), FollowsWidget = false });
        info.AddComponent(new Button()).Clicked += item.OnClickInfoBtn;
        group.AddChild(info.At(Width / 2 - 40, Height / 2 - 40));
        return group;
    }

    /// <summary>
    /// One trainee place: the place's tint, the trainee's portrait with her grade at its corner when
    /// one works there, and a lock while the room's grade has not opened it.
    /// </summary>
    private static Node TraineeCard(RoomInfoGridItem item, int index)
    {
        // The index tells the slot which of the room's trainee places it stands for; setLoad
        // passes the same room to every slot.
        var slot = new EquipTraineeSlot { slotIndex = index };
        var node = Kit.Plate(KitLook.Slot, CardSize, CardSize, Kit.SlotTint(index), "Slot" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var info = new UnitInfoUI();
        var card = Kit.Plate(KitLook.Slot, out info.chaFrame, CardSize, CardSize, name: "Card");
        card.AddChild(Kit.Fitted(out info.chaIcon, CardSize - 6, CardSize - 6, "Portrait"));
        // The badge's centre at -16, 16 lets it stick out 4 beyond the card's top left corner.
        card.AddChild(Kit.Picture(null, out info.rankIcon, CardBadge, CardBadge, "Rank")
            .At(-CardSize / 2 + CardBadge / 2 - 4, CardSize / 2 - CardBadge / 2 + 4));
        card.AddComponent(info);
        slot.infoUI = info;
        var locked = Kit.Icon(TraineePopup.LockIcon, CardSize * 0.5f, "Lock");
        slot.lockObj = locked;
        // The lock follows the card, so it lies over the portrait's place.
        node.With(Kit.Ordered(card), locked);
        node.AddComponent(slot);
        // The list grows with each card built, in place order, and setLoad walks it to refresh
        // them.
        item.slots.Add(slot);
        return node;
    }

    private static Node Disabled(RoomInfoGridItem item)
    {
        var group = new Node("Disable");
        item.DisableObj = group;
        var slot = Kit.Plate(KitLook.Slot, SlotSize, SlotSize, Kit.SlotTint(5), "Slot");
        slot.AddChild(Kit.Icon("icon_lock", 56, "Lock"));
        group.AddChild(slot.At(SlotX, SlotY));
        // This group needs its own floor and name labels, because the Active group's are hidden
        // along with it; setLoad writes the same text to both.
        group.AddChild(FloorPill(out item.floor2Label).At(SlotX, PillY));
        group.AddChild(Kit.Label("Name", out item.name2Label, TextWidth, KitLook.RowTitleSize).At(TextX, TitleY));
        group.AddChild(Kit.Label("Open", out item.openLabel, TextWidth, KitLook.BodySize, color: KitLook.InkSoft).At(TextX, MiddleY));
        var goldIcon = Kit.Icon(Kit.CurrencyIcon(QVWealth.WealthType.gold), 26, "GoldIcon");
        var gold = Kit.Label("Gold", out item.goldLabel, 150, KitLook.BodySize);
        var cashIcon = Kit.Icon(Kit.CurrencyIcon(QVWealth.WealthType.cash), 26, "CashIcon");
        var cash = Kit.Label("Cash", out item.cashLabel, 80, KitLook.BodySize);
        var price = Kit.Row(8, goldIcon, gold, cashIcon, cash);
        // The whole price row is kept so that setLoad can hide it when the room costs neither gold
        // nor cash.
        item.priceObj = price;
        group.AddChild(price.At(TextX, BottomY));
        return group;
    }

    /// <summary>The room's story over the whole row; a tap anywhere on it puts it away.</summary>
    private static Node Info(RoomInfoGridItem item)
    {
        var overlay = Kit.Plate(KitLook.DarkPill, Width - 12, Height - 12, name: "Info");
        overlay.AddChild(Kit.Label("Text", out item.infoLabel, Width - 70, KitLook.BodySize, height: Height - 36,
            color: KitLook.White));
        // The collider belongs to the overlay itself, so a tap on any part of the story closes it.
        overlay.AddComponent(new BoxCollider());
        overlay.AddComponent(new Button()).Clicked += item.OnClickInfoFrame;
        // Starts closed; setLoad closes it again when the row is bound to a different room, but
        // leaves it open when the same room is refreshed.
        overlay.SetActive(false);
        item.InfoObj = overlay;
        return overlay;
    }

    /// <summary>
    /// Called once for each group, handing back a separate label each time.
    /// </summary>
    private static Node FloorPill(out Label? label)
    {
        var pill = Kit.Plate(KitLook.DarkPill, PillWidth, PillHeight, name: "Floor");
        pill.AddChild(Kit.Label("Text", out var text, PillWidth - 12, KitLook.SmallSize, color: KitLook.White).At(0, 1));
        label = text;
        return pill;
    }
}
