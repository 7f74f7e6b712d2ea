using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// One of a room's five trainee places, as the schedule windows show it: the trainee's portrait
/// and grade, an empty place, or a lock while the room's grade has not opened it yet.
/// </summary>
public sealed class ScheduleSlot : UIParts
{
    public const float Size = 58;
    private const float BadgeSize = 26;

    public int slotIndex;

    public Room? room;

    public Sprite? frame;
    public Sprite? portrait;
    public Sprite? rank;
    public Node? lockMark;

    public override void ShowUI(object[]? datas)
    {
        room = datas is { Length: > 0 } && datas[0] is Room r ? r : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        var unit = room != null && slotIndex < room.equipTranee.Length ? room.equipTranee[slotIndex] : null;
        var open = room != null && slotIndex < room.equipTraneeSlotCount;
        if (frame != null)
            frame.Color = unit?.data is { } d ? d.iconColor : open ? Kit.SlotTint(slotIndex) : LockedTint;
        if (portrait != null)
        {
            portrait.SpriteName = unit?.data?.icon;
            portrait.Node.SetActive(unit != null);
        }
        if (rank != null)
        {
            rank.Node.SetActive(unit != null);
            if (unit != null)
                Kit.ShowRarity(rank, unit.grade);
        }
        lockMark?.SetActive(!open);
    }

    private static readonly Color LockedTint = Color.FromBytes(0xb9, 0xa9, 0x9b);

    /// <summary>A round place with a portrait, the grade's badge at its corner and a lock for a closed place.</summary>
    public static Node Build(int index, out ScheduleSlot slot, float size = Size)
    {
        slot = new ScheduleSlot { slotIndex = index };
        var node = Kit.Plate(KitLook.Slot, out var plate, size, size, Kit.SlotTint(index), "Slot" + index);
        slot.frame = plate;
        node.AddChild(Kit.Fitted(out var face, size - 8, size - 8, "Portrait"));
        slot.portrait = face;
        node.AddChild(Kit.Picture(Kit.RankIcon(0), out var badge, BadgeSize, BadgeSize, "Rank")
            .At(-size / 2 + BadgeSize / 2 - 4, size / 2 - BadgeSize / 2 + 4));
        slot.rank = badge;
        var locked = Kit.Icon("schedule_lock", size * 0.5f, "Lock");
        slot.lockMark = locked;
        node.AddChild(locked);
        node.AddComponent(slot);
        return node;
    }
}
