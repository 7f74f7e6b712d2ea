using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class AttendancePopup
{
    /// <summary>A day's caption: the game's one word for a number of days, as its durations write it.</summary>
    public const string DayTerm = "Day";

    private const float Width = 600;
    /// <summary>Just tall enough for the note, two rows of days and the buttons under them.</summary>
    private const float Height = 650;

    /// <summary>The days lie in rows of four; a last row with room to spare gives its last day, the big one, two places.</summary>
    private const int PerRow = 4;
    private const float CellWidth = 124, CellHeight = 188, CellGap = 10;
    private const float GridTop = Height / 2 - 130;
    private const float DescY = Height / 2 - 100;

    /// <summary>Where today's take buttons and the note that replaces them lie, from the frame's centre: on the frame's foot.</summary>
    private const float ButtonsY = -Height / 2 + KitLook.PopupPadding + KitLook.ButtonHeight / 2, TakeWidth = 210, AdWidth = 250, ButtonsGap = 20;

    private const float SlotSize = 96;
    private const float StampSize = 104;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.AttendancePopup), Build);

    private static Node Build() => Kit.Popup<AttendancePopup>(title: "Attendance_Title", height: Height, width: Width, onClose: p => p.OnNoButtonPressed,
        content: popup =>
        {
            var parts = new List<Node>
            {
                Kit.Text("Attendance_Desc", Width - 2 * KitLook.PopupPadding, KitLook.SmallSize, color: KitLook.InkSoft, name: "Desc")
                    .At(0, DescY),
            };
            var note = Kit.Text("Attendance_Wait", Width - 2 * KitLook.PopupPadding, KitLook.BodySize, height: 72, color: KitLook.InkSoft,
                name: "Waiting");
            popup.waitingNote = note;
            parts.Add(note.At(0, ButtonsY));
            var days = AttendanceTable.list.Count;
            for (var i = 0; i < days; i++)
            {
                var row = i / PerRow;
                var inRow = Math.Min(PerRow, days - row * PerRow);
                var column = i % PerRow;
                // The last day of a short last row spreads over the places left.
                var lastSpan = PerRow - inRow + 1;
                var span = i == days - 1 ? lastSpan : 1;
                var places = inRow + lastSpan - 1;
                var rowWidth = places * CellWidth + (places - 1) * CellGap;
                var width = span * CellWidth + (span - 1) * CellGap;
                var x = -rowWidth / 2 + column * (CellWidth + CellGap) + width / 2;
                var y = GridTop - CellHeight / 2 - row * (CellHeight + CellGap);
                parts.Add(Cell(popup, i, width, new(0 - x, ButtonsY - y)).At(x, y));
            }
            return [.. parts];
        });

    /// <summary>
    /// A day: its number over the reward's picture and amount; a veil and a stamp once taken; and, while
    /// it is today's, a gold ring round it and the take buttons at <paramref name="buttons"/> from it, in the
    /// place that every day's buttons share under the grid.
    /// </summary>
    private static Node Cell(AttendancePopup popup, int index, float width, System.Numerics.Vector2 buttons)
    {
        var item = new AttendanceItem { parentPopup = popup, index = index };
        var cell = new Node("Day" + (index + 1));
        var today = Kit.Plate("attendance_today", width + 12, CellHeight + 12, name: "Today");
        var plate = Kit.Plate(KitLook.RowPlate, width, CellHeight, name: "Plate");
        var top = CellHeight / 2;
        plate.AddChild(Kit.Label("Day", out item.dayLabel, width - 16, KitLook.SmallSize, color: KitLook.InkSoft).At(0, top - 26));
        var slot = Kit.Plate(KitLook.Slot, width - 24, SlotSize, Kit.SlotTint(index), "Slot");
        slot.AddChild(Kit.Picture(null, out item.icon, 10, 10, "Icon"));
        plate.AddChild(slot.At(0, top - 52 - SlotSize / 2));
        plate.AddChild(Kit.Label("Reward", out item.rewardLabel, width - 16, KitLook.BodySize).At(0, -top + 28));
        var veil = Kit.Plate(KitLook.Slot, width, CellHeight, Color.FromBytes(0x35, 0x22, 0x15, 0x50), "Taken");
        item.disableObj = veil;
        var stamp = Kit.Picture("attendance_stamp", StampSize, StampSize, "Stamp");
        stamp.LocalRotation = -12;
        item.stamp = stamp;

        var take = Kit.Button("Attendance_Take", item.OnClickAccept, width: TakeWidth, name: "Take");
        var ad = Kit.AdButton("Attendance_Ad", item.OnClickADBtn, out _, AdWidth, name: "Ad");
        var accept = Kit.Group("Accept",
            today,
            take.At(buttons.X - (TakeWidth + ButtonsGap + AdWidth) / 2 + TakeWidth / 2, buttons.Y),
            ad.At(buttons.X + (TakeWidth + ButtonsGap + AdWidth) / 2 - AdWidth / 2, buttons.Y));
        item.AcceptObj = accept;
        cell.With(plate, veil, stamp, accept);
        cell.AddComponent(item);
        return cell;
    }
}
