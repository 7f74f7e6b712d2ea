using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The coaches a room has hired, one to a row, the best first: from the highest grade down, and at
/// one grade from the highest potential down. It follows the room's hires and equipment, except
/// while a dismissed coach's row is still showing its stamp.
/// </summary>
public sealed class TrainerScrollView : ListGridBase
{
    /// <summary>Seconds a dismissed coach stays in the list with its stamp before the list is rebuilt.</summary>
    public const float KickRefreshDelay = 1.3333f;

    public const string CountTerm = "trainerCount";

    /// <summary>Shown in place of the list while the room has hired no coach: what to do next.</summary>
    public Node? emptyObj;

    public Label? trainerCount;

    private Room? m_room;
    private bool m_subscribed;
    private Routine? m_delayRefresh;
    private readonly Action<Room> _onChange;
    private readonly List<ListDataBase> _rows = [];

    public TrainerScrollView() => _onChange = _ =>
    {
        if (!isDelayRefresh)
            RefreshItemList();
    };

    public Room? room => m_room;

    public bool isDelayRefresh => m_delayRefresh != null;

    public void ShowUI(Room room)
    {
        Unsubscribe();
        m_room = room;
        room.OnChangeChildUnit += _onChange;
        room.OnChangeEquipUnit += _onChange;
        m_subscribed = true;
        RefreshItemList();
    }

    /// <summary>Binds the visible rows again in place.</summary>
    public void Refresh() => SetAllItemImgLoad();

    public void RefreshItemList()
    {
        UpdateData(_GetList(), -1);
        if (m_room != null && trainerCount != null)
            trainerCount.Text = Localization.Format(CountTerm, QVRecord.unitInven.GetChildTrainers(m_room, false).Count,
                TrainerPopup.MaxTrainers);
    }

    /// <summary>Rebuilds the list once <paramref name="delayTime"/> seconds have passed, unless a delayed rebuild already waits.</summary>
    public void DelayRefresh(float delayTime)
    {
        if (m_delayRefresh != null)
            return;
        m_delayRefresh = StartRoutine(Delayed(delayTime));
    }

    private IEnumerator<Wait> Delayed(float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        m_delayRefresh = null;
        RefreshItemList();
    }

    public bool isEquip(Unit unit) => m_room?.IsEquip(unit) == true;

    public List<ListDataBase> _GetList()
    {
        _rows.Clear();
        if (m_room != null)
            _rows.AddRange(QVRecord.unitInven.GetChildTrainers(m_room, false)
                .OrderByDescending(u => u.grade)
                .ThenByDescending(u => u.potential_Total));
        emptyObj?.SetActive(_rows.Count == 0);
        return [.. _rows];
    }

    private void Unsubscribe()
    {
        if (m_subscribed && m_room != null)
        {
            m_room.OnChangeChildUnit -= _onChange;
            m_room.OnChangeEquipUnit -= _onChange;
        }
        m_subscribed = false;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        StopRoutine(m_delayRefresh);
        m_delayRefresh = null;
        base.OnDestroy();
    }
}
