/*
 * Builds the node trees of the coach popup and of its list row, and registers both as templates.
 * Building also wires: each helper makes one section and stores its labels, sprites and nodes in
 * the fields of the component that will fill or toggle them later. Build puts the sections
 * together from top to bottom, then sets the links that need the finished tree. No room or coach
 * is known at this point, so whatever depends on one is written when the popup is shown. Positions
 * are centres measured from the parent's middle, with y growing upwards.
 */
using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class TrainerPopup
{
    public const string RowTemplatePath = "UI/Parts/TrainerScrollItem";

    private const float Width = 600;
    private const float Height = 1000;
    private const float Inner = Width - 2 * 20;

    private const float RoomNameY = 392;

    /// <summary>The coach at work, in a plate across the top.</summary>
    private const float AtWorkY = 262;
    private const float AtWorkHeight = 196;
    private const float PortraitSlot = 144;
    /// <summary>
    /// Comes to (-188, -8) from the plate's middle: half of 560 to the left, then a margin of 20
    /// and half the slot.
    /// </summary>
    private static readonly Vector2 PortraitAt = new(-Inner / 2 + 20 + PortraitSlot / 2, -8);

    private const float CountY = 136;

    /// <summary>The hired coaches: a card and its buttons to a row.</summary>
    private const float ListY = -112;
    /// <summary>
    /// Shows about three and a half rows of pitch 134; a full room's five rows take 670 and have to
    /// scroll.
    /// </summary>
    private const float ListHeight = 470;
    private const float RowHeight = 124;
    private const float RowPitch = RowHeight + 10;
    private const float CardWidth = 400;
    private const float RowButtonWidth = 124;
    /// <summary>
    /// 400 + 12 + 124 = 536, which must stay within the 560 of Inner.
    /// </summary>
    private const float RowWidth = CardWidth + 12 + RowButtonWidth;

    private const float HireY = -420;

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.TrainerPopup), Build);
        // List looks this template up by its path while the popup is being built, so it has to be
        // registered by then.
        Templates.Register(RowTemplatePath, Row);
    }

    private static Node Build()
    {
        var root = Kit.Popup<TrainerPopup>(title: "Trainer_Title", height: Height, width: Width, onClose: p => p.OnClickCloseButton, content: (popup, title) =>
        {
            // The heading starts with the general title; showing a room replaces it with the term
            // of the room's type.
            popup.trainerTypeLabel = title;
            return
            [
                Kit.Label("RoomName", out popup.roomNameLabel, Inner, KitLook.BodySize, color: KitLook.InkSoft).At(0, RoomNameY),
                AtWork(popup).At(0, AtWorkY),
                Kit.Label("Count", out var count, Inner, KitLook.BodySize).At(0, CountY),
                List(popup, count).At(0, ListY),
                Hire(popup).At(0, HireY),
            ];
        });
        var window = root.GetComponent<UIWindow>()!;
        var popup = root.GetComponent<TrainerPopup>()!;
        // EndEditing forgets the room object on its first call, so running again here after HideUI
        // does nothing.
        window.removeTransitionStart = popup.EndEditing;
        // Needs AtWork to have set equipInfo; the deploy stamp is drawn one above this panel's
        // sorting order.
        popup.equipInfo!.parentPanel = root.GetComponent<Panel>();
        return root;
    }

    /// <summary>
    /// The coach at work: its portrait with the grade's badge, name, description and bonus, and the
    /// button that sends it off; without one, how to get one. The part's origin lies where the
    /// deploy stamp's place puts the stamp on the portrait.
    /// </summary>
    private static Node AtWork(TrainerPopup popup)
    {
        var plate = Kit.Plate(KitLook.RowPlate, Inner, AtWorkHeight, name: "AtWork");
        // Solves origin + StampAt = PortraitAt: (-188, -8) - (-188, -115) = (0, 107). Moving the
        // portrait moves the part along, so the stamp still lands on it.
        var origin = new Vector2(PortraitAt.X - EquipedTrainerInfo.StampAt.X, PortraitAt.Y - EquipedTrainerInfo.StampAt.Y);
        var part = new Node("Equiped").At(origin);
        var info = part.AddComponent(new EquipedTrainerInfo());
        popup.equipInfo = info;
        // Takes a position measured from the plate's middle and turns it into one from the shifted
        // part, so the layout below can ignore the origin.
        Node Place(Node node, float x, float y) => node.At(x - origin.X, y - origin.Y);

        // The tint is only a start; Refresh sets the coach's own colour when its data row exists.
        var slot = Kit.Plate(KitLook.Slot, out info.chaFrame, PortraitSlot, PortraitSlot, Kit.SlotTint(3), "Slot");
        slot.AddChild(Kit.Fitted(out info.chaIcon, PortraitSlot - 12, PortraitSlot - 12, "Portrait"));
        slot.AddChild(Kit.Picture(null, out info.rankIcon, 44, 44, "Rank").At(-PortraitSlot / 2 + 16, PortraitSlot / 2 - 16));
        // The text column runs from -98 to 260, so it is 358 wide and centred at 81.
        var textLeft = PortraitAt.X + PortraitSlot / 2 + 18;
        var textRight = Inner / 2 - 20;
        var textX = (textLeft + textRight) / 2;
        var textWidth = textRight - textLeft;
        var unequipWidth = 130f;
        // 358 - 130 - 12 = 216 remains beside the button; the time icon takes the first 34,
        // leaving 182 for the label.
        var statusWidth = textWidth - unequipWidth - 12;
        var infoObj = Kit.Group("Info",
            Place(slot, PortraitAt.X, PortraitAt.Y),
            Place(Kit.Label("Name", out info.nameLabel, textWidth, KitLook.TitleSize - 4, alignment: TextAlignment.Left), textX, 50),
            Place(Kit.Label("Desc", out info.descLabel, textWidth, KitLook.SmallSize, height: 58, color: KitLook.InkSoft,
                alignment: TextAlignment.Left), textX, 2),
            Place(Kit.Picture("icon_time", 28, 28, "TimeIcon"), textLeft + 14, -56),
            Place(Kit.Label("Status", out info.statusLabel, statusWidth - 34, KitLook.SmallSize, alignment: TextAlignment.Left),
                textLeft + 34 + (statusWidth - 34) / 2, -56),
            Place(Kit.Button("Trainer_Unequip", info.OnClickUnequip, ButtonStyle.Secondary, unequipWidth, 60, "Unequip"),
                textRight - unequipWidth / 2, -56));
        info.descLabel!.LineSpacing = 1;
        info.infoObj = infoObj;

        var emptyObj = Kit.Group("Empty",
            Place(Kit.Picture("icon_trainer_add", 84, 84, "Icon"), PortraitAt.X, -4),
            Place(Kit.Text("Trainer_NoneAtWork", out var emptyText, textWidth, KitLook.BodySize, height: 120,
                alignment: TextAlignment.Left, name: "Text"), textX, -4));
        emptyText.LineSpacing = 2;
        // Info and Empty fill the same space, and EquipedTrainerInfo.Refresh shows exactly one of
        // them.
        emptyObj.SetActive(false);
        info.emptyObj = emptyObj;

        var tag = Kit.Plate(KitLook.DarkPill, 200, 36, name: "Tag");
        tag.AddChild(Kit.Text("Trainer_AtWork", out var tagText, 180, KitLook.SmallSize, color: KitLook.White, name: "Text").At(0, 1));
        Kit.Outlined(tagText);
        // The tag hangs on the plate and not in Info or Empty, so it stays whichever is shown. Its
        // centre is 4 below the plate's top edge, so it sticks out above.
        plate.With(part.With(infoObj, emptyObj), tag.At(-Inner / 2 + 120, AtWorkHeight / 2 - 4));
        return plate;
    }

    private static Node List(TrainerPopup popup, Label count)
    {
        var well = Kit.ScrollList(Inner, ListHeight, out _, out var content, "List");
        // The cell height is the pitch, not the row's height, which leaves 10 between rows. The
        // view writes the count label whenever it rebuilds its list.
        var view = content.AddComponent(new TrainerScrollView
        {
            cellWidth = RowWidth,
            cellHeight = RowPitch,
            listItem = Templates.Find(RowTemplatePath),
            trainerCount = count,
        });
        popup.trainerListUI = view;
        // Depends on the scroll list naming its child "Scroll"; the hire effect takes its parent
        // and sorting order from this panel.
        popup.scrollPanel = well.Find("Scroll")!.GetComponent<Panel>();
        // Without a coach the list says what to do. Its own panel lies above the list's drag area.
        var empty = Kit.Group("Empty",
            Kit.Picture("icon_trainer_add", 96, 96, "Icon").At(0, 90),
            Kit.Text("Trainer_Empty", out var text, Inner - 80, KitLook.BodySize, height: 150, name: "Text").At(0, -40));
        text.LineSpacing = 3;
        empty.AddComponent(new Panel());
        // Hidden until the view's _GetList finds no coaches; it sets this node's state at every
        // rebuild.
        empty.SetActive(false);
        view.emptyObj = empty;
        return Kit.Group("Trainers", well, empty);
    }

    private static Node Hire(TrainerPopup popup)
    {
        var text = Kit.Text("Trainer_Hire", out var label, 250, KitLook.BodySize, alignment: TextAlignment.Right, name: "Text");
        // The label stays with the popup because RefreshEmployBtn rewrites the price and its
        // colour as the gold or the room's price changes.
        var button = Kit.PriceButton(QVWealth.WealthType.gold, popup.OnClickEmploy, out popup.employbtn, out popup.priceLabel, 240,
            name: "Employ");
        return Kit.Group("Hire", text.At(-130, 3), button.At(140, 0));
    }

    /// <summary>A hired coach: its card at the left; at the right its two buttons, or the mark of the coach at work.</summary>
    private static Node Row()
    {
        // Made before its node, since the card and the buttons below store into its fields and
        // bind to its methods.
        var item = new TrainerScrollItem();
        var row = new Node("Trainer");
        row.AddComponent(new Area { Width = RowWidth, Height = RowHeight });
        var card = TrainerInfoUI.Row(out item.infoUI, CardWidth, RowHeight, name: "Card");
        row.AddChild(card.At(-RowWidth / 2 + CardWidth / 2, 0));
        // 268 - 62 = 206, flush with the row's right edge. The buttons and the mark share this
        // spot because setLoad shows only one of them.
        var buttonsX = RowWidth / 2 - RowButtonWidth / 2;
        var buttons = Kit.Group("Buttons",
            Kit.Button("Trainer_Equip", item.OnClickEquip, ButtonStyle.Main, RowButtonWidth, 58, "Equip").At(0, 32),
            Kit.Button("Trainer_Kick", item.OnClickKick, ButtonStyle.Danger, RowButtonWidth, 58, "Kick").At(0, -32));
        item.buttons = buttons;
        var mark = Kit.Plate(KitLook.Slot, RowButtonWidth, 64, Color.FromBytes(0xc8, 0xf0, 0xd4), "AtWork");
        mark.AddChild(Kit.Text("Trainer_AtWork", RowButtonWidth - 16, KitLook.SmallSize, name: "Text").At(0, 1));
        mark.SetActive(false);
        item.equipMark = mark;
        row.With(buttons.At(buttonsX, 0), mark.At(buttonsX, 0));
        row.AddComponent(item);
        return Kit.Ordered(row);
    }
}
