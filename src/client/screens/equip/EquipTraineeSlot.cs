using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// One trainee slot of the room in the equip popup: the trainee working there, an empty place to
/// drop one, or a lock while the room's grade does not open it yet.
/// </summary>
public sealed class EquipTraineeSlot : UIParts
{
    public int slotIndex;
    public Node? lockObj;
    public Node? emptyObj;
    public UnitInfoUI? infoUI;
    public UnitDragUI? dragUI;
    public Sprite? frame;

    /// <summary>Lights the slot while a trainee is held over it, when it can take her.</summary>
    public DropTarget? dropTarget;

    private Room? m_room;
    private bool m_subscribed;
    private readonly Action<Room> _onChange;

    public EquipTraineeSlot() => _onChange = _ => Refresh();

    public Room? room => m_room;

    public Unit? unit => m_room?.GetEquipTranee(slotIndex);

    public bool isOpen => m_room != null && slotIndex < m_room.equipTraneeSlotCount;

    public override void ShowUI(object[]? datas)
    {
        Unsubscribe();
        m_room = datas is { Length: > 0 } ? datas[0] as Room : null;
        if (m_room != null)
        {
            m_room.OnChangeEquipUnit += _onChange;
            m_subscribed = true;
        }
        if (dropTarget != null)
            dropTarget.Accepts = _ => isOpen;
        base.ShowUI(datas);
    }

    private void Unsubscribe()
    {
        if (m_subscribed && m_room != null)
            m_room.OnChangeEquipUnit -= _onChange;
        m_subscribed = false;
    }

    protected override void OnDestroy() => Unsubscribe();

    public override void Refresh()
    {
        if (isOpen)
        {
            var shown = unit;
            lockObj?.SetActive(false);
            if (frame != null)
                frame.Color = shown != null ? UIManager.frameColor_yellow : UIManager.frameColor_gray;
            emptyObj?.SetActive(shown == null);
            infoUI?.ShowUI([shown!]);
            dragUI?.SetInventoryItem(shown);
        }
        else
        {
            if (frame != null)
                frame.Color = UIManager.frameColor_gray;
            lockObj?.SetActive(true);
            emptyObj?.SetActive(false);
            infoUI?.HideUI();
            dragUI?.SetInventoryItem(null);
        }
    }

    /// <summary>A filled slot opens its trainee's status; an empty one waits for a drop.</summary>
    public void OnClickSlot()
    {
        if (unit is { } shown)
            TraineeScrollItem.OpenStatusPopup(shown);
    }
}
