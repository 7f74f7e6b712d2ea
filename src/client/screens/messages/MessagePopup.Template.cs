/*
 * Lays out the mailbox popup and a single message row, and registers a builder for each. Build
 * gives the scroll view the row template, found by its path, along with the cell size; Row wires a
 * MessageScrollItem to the nodes it creates. Positions are measured from the centre of the parent,
 * so left edges are negative.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class MessagePopup
{
    public const string RowTemplatePath = "UI/Parts/MessageScrollItem";

    private const float Height = 860;
    private const float ListWidth = KitLook.PopupWidth - 2 * KitLook.PopupPadding;
    private const float ListHeight = 560;
    private const float RowWidth = ListWidth - 24;
    private const float RowHeight = 150;
    /// <summary>
    /// The distance from one row to the next: 150 of row plus a gap of 10.
    /// </summary>
    private const float RowPitch = RowHeight + 10;
    private const float RowInset = 14;
    private const float SlotSize = 92;
    private const float TakeWidth = 130;
    private const float TakeHeight = 60;

    /// <summary>Shown over the list while the mailbox is empty.</summary>
    public Node? emptyNote;

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.MessagePopup), Build);
        // Build looks this path up, so the row must be registered before a popup is built.
        Templates.Register(RowTemplatePath, Row);
    }

    private static Node Build() => Kit.Popup<MessagePopup>(title: "Message_Title", height: Height, content: popup =>
    {
        var list = Kit.ScrollList(ListWidth, ListHeight, out _, out var content);
        var view = content.AddComponent(new MessageScrollView
        {
            cellWidth = RowWidth,
            cellHeight = RowPitch,
            listItem = Templates.Find(RowTemplatePath),
        });
        popup.messageView = view;
        // Placed at the same spot as the list and added after it.
        var empty = Kit.Text("Message_Empty", ListWidth - 60, KitLook.BodySize, height: 120, color: KitLook.InkSoft, name: "Empty");
        popup.emptyNote = empty;
        return
        [
            list.At(0, 30),
            empty.At(0, 30),
            Kit.Button("btn_close_popup", popup.OnClickCloseButton, ButtonStyle.Secondary, name: "Close").At(0, -Height / 2 + 70),
        ];
    });

    /// <summary>
    /// A message row: the reward's picture at the left; the text on up to two lines across the rest,
    /// and under it the time left beside the take button.
    /// </summary>
    private static Node Row()
    {
        var item = new MessageScrollItem();
        var row = Kit.Plate(KitLook.RowPlate, RowWidth, RowHeight, name: "Message");
        // Everything across the row follows from its width. At a width of 600 the slot centres on
        // -240, the text runs from -180 to 286, the time ends at 142 and the button centres on
        // 221.
        var slotX = -RowWidth / 2 + RowInset + SlotSize / 2;
        var slot = Kit.Plate(KitLook.Slot, SlotSize, SlotSize, Kit.SlotTint(1), "Slot");
        // The picture gets 68 of the slot's 92, a margin of 12 on each side.
        slot.AddChild(Kit.Fitted(out item.rewardIcon, SlotSize - 24, SlotSize - 24, "Icon"));
        row.AddChild(slot.At(slotX, 0));

        var left = slotX + SlotSize / 2 + RowInset;
        var right = RowWidth / 2 - RowInset;
        var text = Kit.Label("Text", out var name, right - left, KitLook.RowTitleSize, height: 66, alignment: TextAlignment.Left);
        name.LineSpacing = 2;
        item.nameLabel = name;
        row.AddChild(text.At((left + right) / 2, 32));
        // Stops the time label one inset short of the button, so a long text does not run beneath
        // it.
        var timeRight = right - TakeWidth - RowInset;
        row.AddChild(Kit.Label("Time", out item.timeLabel, timeRight - left, KitLook.SmallSize, color: KitLook.InkSoft,
            alignment: TextAlignment.Left).At((left + timeRight) / 2, -38));
        row.AddChild(Kit.Button("Message_Take", item.OnClickAccept, out item.acceptBtn, ButtonStyle.Main, TakeWidth, TakeHeight, "Take")
            .At(right - TakeWidth / 2, -38));
        // Attached last, when its icon, labels and button are already set.
        row.AddComponent(item);
        return Kit.Ordered(row);
    }
}
