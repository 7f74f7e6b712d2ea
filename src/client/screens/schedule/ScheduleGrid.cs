using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>One row per schedule, in table order, for every schedule a bought floor can take.</summary>
public sealed class ScheduleGrid : ListGridBase
{
    /// <summary>A refill follows the end when the view is closer to it than this many rows.</summary>
    private const float FollowEndRows = 2;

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
        var list = _GetList();
        if (list.Count == Rows.Count)
        {
            mDataList = list;
            SetAllItemImgLoad();
            return;
        }
        var last = Math.Max(0, list.Count - 1);
        UpdateData(list, Math.Abs(last - currentIndex_float) < FollowEndRows ? last : currentIndex_float);
    }
}
