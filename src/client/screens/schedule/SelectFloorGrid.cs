/*
 * Turns the floor view's schedule into list rows and holds the player's choice. ShowUI starts with
 * no choice; a tapped row calls SelectData, which redraws the rows and then refreshes the parent
 * view.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>The rooms a schedule allows, one per row in floor order, and the one the player chose.</summary>
public sealed class SelectFloorGrid : ListGridBase
{
    public FloorSelectView? parentView;

    public Room? selectRoom { get; private set; }

    public List<ListDataBase> _GetList()
    {
        var rows = new List<ListDataBase>();
        if (parentView?.scheduleData is not { } schedule || QVRecord.building is not { } building)
            return rows;
        foreach (var room in building.hasRooms)
            if (schedule.ContainFloor(room.floor))
                rows.Add(room);
        return rows;
    }

    public void ShowUI()
    {
        selectRoom = null;
        UpdateData(_GetList(), -1);
    }

    public void Refresh() => SetAllItemImgLoad();

    public void RefreshItemList()
    {
        // Unlike ShowUI, this leaves selectRoom as it was.
        RebindFollowingEnd(_GetList());
    }

    public void SelectData(Room? select)
    {
        // Set before the redraw, because each row compares its room with this to show its glow.
        selectRoom = select;
        SetAllItemImgLoad();
        parentView?.Refresh();
    }
}
