using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The equip popup's list of every trainee the room may take, five a row: the room's own trainees
/// first, then the free ones, then those working elsewhere, each by grade and then potential.
/// </summary>
public sealed class TraineeScrollView : ListGridBase
{
    public UnitDragItemUI? dragItem;
    public int rowCount = 5;

    /// <summary>Shown, with what to do next, while the player has no trainee.</summary>
    public Node? emptyObj;

    private Room? m_room;
    private bool m_subscribed;
    private UnitInventory? _inventory;
    private readonly Action<Room> _onEquip;
    private readonly Action _onInven;

    public TraineeScrollView()
    {
        _onEquip = _ => RefreshItemList();
        _onInven = () => UpdateData(_GetList(), currentIndex);
    }

    public Room? room => m_room;

    public bool isEquip(Unit unit) => m_room?.IsEquip(unit) ?? false;

    public void ShowUI(Room shown)
    {
        Unsubscribe();
        m_room = shown;
        shown.OnChangeEquipUnit += _onEquip;
        _inventory = QVRecord.unitInven;
        _inventory.OnChangeInven += _onInven;
        m_subscribed = true;
        UpdateData(_GetList(), -1);
    }

    private void Unsubscribe()
    {
        if (!m_subscribed)
            return;
        if (m_room != null)
            m_room.OnChangeEquipUnit -= _onEquip;
        if (_inventory != null)
            _inventory.OnChangeInven -= _onInven;
        _inventory = null;
        m_subscribed = false;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    /// <summary>Draws every visible card again from the same rows.</summary>
    public void Refresh() => SetAllItemImgLoad();

    /// <summary>After a change of equipment: the same number of rows re-binds in place, else the rows update where the view is.</summary>
    public void RefreshItemList() => Rebind(_GetList(), currentIndex);

    public List<ListDataBase> _GetList()
    {
        var rows = new List<ListDataBase>();
        if (m_room != null)
        {
            var trainees = QVRecord.unitInven.GetMountableTranee(m_room);
            trainees.Sort(Compare);
            for (var i = 0; i < trainees.Count; i += rowCount)
            {
                var row = new Unit?[rowCount];
                for (var j = 0; j < rowCount && i + j < trainees.Count; j++)
                    row[j] = trainees[i + j];
                rows.Add(new TraineeScrollData(row));
            }
        }
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }

    /// <summary>This room's trainees, then the free ones, then those of other rooms; then grade and potential, higher first.</summary>
    public int Compare(Unit x, Unit y)
    {
        var xHere = isEquip(x);
        var yHere = isEquip(y);
        if (xHere != yHere)
            return xHere ? -1 : 1;
        if (x.isEquiped != y.isEquiped)
            return x.isEquiped ? 1 : -1;
        if (x.grade != y.grade)
            return y.grade.CompareTo(x.grade);
        return y.potential_Total.CompareTo(x.potential_Total);
    }
}
