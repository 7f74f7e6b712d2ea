using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>One row per schedule, in table order, for every schedule a bought floor can take.</summary>
public sealed class ScheduleGrid : ListGridBase
{
    public static List<ListDataBase> _GetList()
    {
        var rows = new List<ListDataBase>();
        foreach (var schedule in ScheduleTable.datas.Values)
            if (schedule.CheckFloorBuy())
                rows.Add(schedule);
        return rows;
    }

    public void ShowUI() => UpdateData(_GetList(), -1);

    public void Refresh() => SetAllItemImgLoad();

    /// <summary>Reads the schedules again: the same count re-binds the cells, another refills the list.</summary>
    public void RefreshItemList()
    {
        RebindFollowingEnd(_GetList());
    }
}
