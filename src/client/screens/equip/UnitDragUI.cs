using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The part of a list card or a room slot that the player picks up by holding it: a trainee
/// carried from the list to a slot is equipped there, one carried from a slot to the list leaves
/// the room, one carried from slot to slot changes places. Moving the finger before the hold delay
/// scrolls the list instead. The node's tag says which it is: <see cref="ListTag"/> or <see cref="SlotTag"/>.
/// </summary>
public sealed class UnitDragUI : DragDropItem
{
    public const string ListTag = "Iven";
    public const string SlotTag = "ItemSlot";

    /// <summary>Seconds a finger holds still before the card comes up: short, so it feels immediate but a flick still scrolls.</summary>
    public const float HoldDelay = 0.2f;

    public const string EquipSound = "cha_equip";
    public const string RefusedTerm = "ScheduleRoomNotChangeEquip";

    public UnitDragItemUI? dragTarget;
    public ListDataBase? m_inventoryItem;

    public UnitDragUI()
    {
        Restriction = DragRestriction.PressAndHold;
        PressAndHoldDelay = HoldDelay;
        CanPickUp = false;
    }

    public ListDataBase? targetInventoryItem => m_inventoryItem;

    public void SetDragTarget(UnitDragItemUI? dragItem)
    {
        dragTarget = dragItem;
        DragTarget = dragItem?.Node;
    }

    /// <summary>What a hold picks up; nothing leaves an empty card or slot where it is.</summary>
    public void SetInventoryItem(ListDataBase? item)
    {
        m_inventoryItem = item;
        CanPickUp = item is Unit;
    }

    protected override void OnDragDropStart()
    {
        if (m_inventoryItem is not Unit unit)
            return;
        dragTarget?.SetDragItem(unit);
        base.OnDragDropStart();
    }

    protected override void OnDragDropRelease(Node? surface)
    {
        try
        {
            if (m_inventoryItem is Unit unit)
                Drop(unit, surface);
            base.OnDragDropRelease(surface);
        }
        finally
        {
            dragTarget?.HideUI();
        }
    }

    private void Drop(Unit unit, Node? surface)
    {
        if (surface == null || surface == Node)
            return;
        var own = GetComponent<EquipTraineeSlot>();
        var target = surface.GetComponent<EquipTraineeSlot>();
        if (Node.Tag == ListTag && surface.Tag == SlotTag && target?.room is { } room)
        {
            if (unit.mountedRoom is { isSchedule: true })
            {
                Refuse();
                return;
            }
            Equiped(room.EquipTranee(target.slotIndex, unit));
        }
        else if (Node.Tag == SlotTag && surface.Tag == ListTag && own?.room is { } ownRoom)
        {
            if (ownRoom.isSchedule)
            {
                Refuse();
                return;
            }
            Equiped(ownRoom.EquipTranee(own.slotIndex, (Unit?)null));
        }
        else if (Node.Tag == SlotTag && surface.Tag == SlotTag && own != null && target?.room is { } targetRoom)
        {
            Equiped(targetRoom.EquipTranee(target.slotIndex, own.slotIndex));
        }
    }

    /// <summary>A refused move (a locked slot) sounds refused, not like a trainee taking her place.</summary>
    private static void Equiped(bool done) => WindowSound.Play(done ? EquipSound : "btn_fail");

    private static void Refuse()
    {
        WindowSound.Play("btn_fail");
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.WarningMessagePopup, true,
            [Localization.Get(RefusedTerm)]);
    }
}
