/*
 * Builds the room equip popup's node tree and registers it with the window manager's template
 * path. Build lays out the parts from top to bottom, and its helpers store the labels, sprites,
 * slots and list view they create in the popup's fields. The tree holds no room data: ShowUI later
 * fills those fields from the room it is given, and Refresh updates them. The drag icon is made
 * before the list because the list view needs its component.
 */
using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class TraineePopup
{
    /// <summary>
    /// Positions count from the popup's centre with y upwards, so a height of 1060 runs from 530 at
    /// the top to -530 at the bottom. The bands below are fixed numbers fitted to that height;
    /// changing one means checking its neighbours.
    /// </summary>
    private const float Width = 620;
    private const float Height = 1060;

    /// <summary>The room's picture at the top, in the building's proportions, with the slots over it.</summary>
    private static readonly Vector2 RoomSize = new(560, 226);
    private const float RoomY = 346;
    private const float SlotsY = 330;
    private const float SlotWidth = 100;
    /// <summary>
    /// The shade behind the slots takes its height from this too, 8 more than a slot, so it reaches
    /// 4 past the row above and below.
    /// </summary>
    private const float SlotHeight = 130;
    private const float SlotGap = 8;

    private const float GainY = 212;
    private const float WarningY = 176;
    private const float HintY = 128;
    /// <summary>
    /// Centred on 128, the hint covers 98 to 158, which leaves 4 above the list's top at 94.
    /// </summary>
    private const float HintHeight = 60;

    private const float ListWidth = 580;
    private const float ListTop = 94;
    private const float ListBottom = -414;

    private const float ButtonsY = -470;
    private const float ButtonsApart = 280;

    /// <summary>
    /// Build looks the card template up by its path, so the card has to be registered before the
    /// popup is built.
    /// </summary>
    public static void RegisterTemplates()
    {
        TraineeScrollItems.RegisterTemplate();
        Templates.Register(UIManager.TemplatePath(Type.TraineePopup), Build);
    }

    private static Node Build()
    {
        var root = Kit.Popup<TraineePopup>(title: "Equip_Title", height: Height, width: Width, content: (popup, title) =>
        {
            popup.titleLabel = title;
            var dragIcon = DragIcon(out var icon);
            return
            [
                RoomView(popup).At(0, RoomY),
                Slots(popup).At(0, SlotsY),
                Gain(popup).At(0, GainY),
                Warning(popup).At(0, WarningY),
                Kit.Text("Equip_Hint", ListWidth - 20, KitLook.SmallSize, height: HintHeight, color: KitLook.Ink, name: "Hint").At(0, HintY),
                List(popup, icon).At(0, (ListTop + ListBottom) / 2),
                // Both ways on are live, so both wear the main colour: grey would read as refused.
                Kit.Button("Equip_Casting", popup.OnClickCastingBtn, name: "Casting").At(-ButtonsApart / 2, ButtonsY),
                Kit.Button("Equip_Done", popup.OnClickCloseButton, name: "Done").At(ButtonsApart / 2, ButtonsY),
                dragIcon,
            ];
        });
        // Both hooks are needed however the window closes: the start gives the room its live
        // figures back, and the end runs the callback through which the casting button opens the
        // auditions. EndEditing may already have run from HideUI; a second run finds no room
        // object and does nothing.
        var window = root.GetComponent<UIWindow>()!;
        var logic = root.GetComponent<TraineePopup>()!;
        window.removeTransitionStart = logic.EndEditing;
        window.removeTransitionComplete = logic.OnRemoveTransitionComplete;
        return root;
    }

    private static Node RoomView(TraineePopup popup)
    {
        // The plate is 12 larger than the picture each way, leaving a rim of 6 on every side.
        var frame = Kit.Plate(KitLook.Slot, RoomSize.X + 12, RoomSize.Y + 12, KitLook.Cream, "Room");
        frame.AddChild(Kit.Picture(null, out popup.bgTexture, RoomSize.X, RoomSize.Y, "Picture"));
        // A soft shade along the bottom, so the slots stand out on any room.
        frame.AddChild(Kit.Picture(null, RoomSize.X, SlotHeight + 8, "Shade").At(0, SlotsY - RoomY));
        // The shade is found by the name given above, so both must change together.
        frame.Find("Shade")!.GetComponent<Sprite>()!.Color = Color.Black.WithAlpha(0.18f);
        return frame;
    }

    private static Node Slots(TraineePopup popup)
    {
        var row = new Node("Slots");
        // Gaps lie only between slots, and the row is centred on its node. Three slots, for
        // example, would be 3 * 100 + 2 * 8 = 316 wide, with centres at -108, 0 and 108. Five take
        // 532 of the picture's 560; six would need 640 and overhang it.
        var width = Room.MAX_TRAINEE_SLOT_COUNT * SlotWidth + (Room.MAX_TRAINEE_SLOT_COUNT - 1) * SlotGap;
        for (var i = 0; i < Room.MAX_TRAINEE_SLOT_COUNT; i++)
            row.AddChild(Slot(popup, i).At(-width / 2 + SlotWidth / 2 + i * (SlotWidth + SlotGap), 0));
        return row;
    }

    private static Node Slot(TraineePopup popup, int index)
    {
        // The name counts from 1 while slotIndex counts from 0, as the room's own slots do.
        var node = new Node("Slot" + (index + 1).ToString(CultureInfo.InvariantCulture)) { Tag = UnitDragUI.SlotTag };
        var slot = new EquipTraineeSlot { slotIndex = index };
        node.AddComponent(new Area { Width = SlotWidth, Height = SlotHeight });
        node.AddComponent(new BoxCollider());
        node.AddComponent(new Button()).Clicked += slot.OnClickSlot;

        // The plate comes first because its sprite is used twice: the slot's Refresh colours it by
        // state, and the drop target below highlights it.
        var frame = Kit.Plate(SlotFrame, out slot.frame, SlotWidth, SlotHeight, UIManager.frameColor_gray, "Frame");
        var empty = Kit.Group("Empty",
            Kit.Icon(KitLook.PlusMark, 40, "Plus").At(0, 12),
            Kit.Text("Equip_Slot_Empty", SlotWidth - 10, 20, color: KitLook.Cream, name: "Text").At(0, -34));
        var locked = Kit.Group("Lock",
            Kit.Icon(LockIcon, 44, "Icon").At(0, 14),
            Kit.Text("Equip_Slot_Locked", SlotWidth - 10, 20, color: KitLook.Cream, name: "Text").At(0, -34));
        var info = UnitInfoUI.Card(out slot.infoUI, gain: false);
        // The three states share one place. Refresh chooses among them, so an open slot never
        // shows the lock and a locked one never shows the empty mark.
        node.With(frame, empty, locked, info.At(0, 0));
        slot.emptyObj = empty;
        slot.lockObj = locked;

        var drag = node.AddComponent(new UnitDragUI());
        slot.dragUI = drag;
        // Which drops it accepts is set in the slot's ShowUI, where only a slot opened by the
        // room's grade says yes.
        slot.dropTarget = node.AddComponent(new DropTarget { Highlight = slot.frame, HighlightTint = HeldOverTint });
        node.AddComponent(slot);
        // Slots are added in index order; the popup goes through this list to show and refresh
        // them.
        popup.slots.Add(slot);
        return node;
    }

    /// <summary>The slot's ring, tinted yellow when filled and grey when empty or locked.</summary>
    public const string SlotFrame = "frame_slot";

    public const string LockIcon = "icon_lock";

    /// <summary>A slot brightens while a trainee is held over it.</summary>
    private static readonly Color HeldOverTint = new(1.25f, 1.25f, 1.1f);

    private static Node Gain(TraineePopup popup)
    {
        var caption = Kit.Text("Equip_Gain", 300, KitLook.BodySize, color: KitLook.InkSoft, name: "Caption");
        var coin = Kit.Icon(Kit.CurrencyIcon(QVWealth.WealthType.gold), KitLook.PriceIconHeight, "Coin");
        // ShowGain writes the amount, on opening and again whenever the room's equipment changes.
        var amount = Kit.Label("Amount", out popup.gainGoldLabel, 220, KitLook.BodySize);
        var row = new Node("Gain").With(caption, coin, amount);
        row.AddComponent(new RowFit { items = [caption, coin, amount] });
        return row;
    }

    private static Node Warning(TraineePopup popup)
    {
        var icon = Kit.Icon(KitLook.WarningMark, 26, "Icon");
        // The warning sign is only the starting mark; ShowUI swaps in the heart for a room that
        // takes every class and grade.
        popup.warningIcon = icon.GetComponent<Sprite>();
        var text = Kit.Label("Text", out popup.equip_warning_message, ListWidth - 60, KitLook.SmallSize, color: KitLook.InkSoft);
        var row = new Node("Warning").With(icon, text);
        // Kept in a field because ShowUI changes the text and must then call Fit to line the row
        // up again.
        popup.warningAlign = row.AddComponent(new RowFit { items = [icon, text] });
        return row;
    }

    private static Node List(TraineePopup popup, UnitDragItemUI icon)
    {
        // 94 - (-414) gives 508, and Build centres the group at -160.
        var height = ListTop - ListBottom;
        var group = new Node("Trainees");
        var well = Kit.ScrollList(ListWidth, height, out _, out var content, "List");
        // The list's own area, between and beside the cards, takes a trainee dropped back.
        content.Tag = UnitDragUI.ListTag;
        // The grip carries the same tag as the content, so a trainee let go over it counts as
        // dropped on the list.
        well.Find("Grip")!.Tag = UnitDragUI.ListTag;
        var view = content.AddComponent(new TraineeScrollView
        {
            cellWidth = TraineeCards.RowWidth,
            cellHeight = TraineeCards.RowHeight,
            listItem = Templates.Find(TraineeScrollItems.TemplatePath),
            dragItem = icon,
        });
        popup.scrollView = view;
        group.AddChild(well);

        var empty = Kit.Group("Empty",
            Kit.Text("Equip_Empty", ListWidth - 80, KitLook.BodySize, height: 110, name: "Text").At(0, 70),
            Kit.Button("Equip_Empty_Go", popup.OnClickCastingBtn, width: 300, name: "Go").At(0, -60));
        // Its own panel lies above the list's, whose drag area would take the button's press.
        empty.AddComponent(new Panel());
        empty.SetActive(false);
        // The empty notice sits beside the well in the group, not among the cards, and starts
        // hidden.
        view.emptyObj = empty;
        group.AddChild(empty);
        return group;
    }

    /// <summary>What follows the finger: the trainee's card, a little larger, above everything.</summary>
    private static Node DragIcon(out UnitDragItemUI item)
    {
        // One icon serves the whole list: each card takes it from the view's dragItem when first
        // bound.
        item = new UnitDragItemUI();
        var card = Kit.Card(out item.icon, out item.rank, out _, name: "DragIcon");
        card.Find("Caption")!.SetActive(false);
        item.plate = card.GetComponent<Sprite>();
        card.AddComponent(item);
        // Hidden at first, since nothing is being dragged when the popup opens.
        card.SetActive(false);
        return card;
    }
}
