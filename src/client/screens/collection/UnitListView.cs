using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>Every trainer or every trainee row of the tables, highest grade first, in rows of <see cref="rowCount"/>.</summary>
public sealed partial class UnitListView : UnitListGridBase
{
    public GridType gridType;
    public int rowCount = 5;

    /// <summary>Shown exactly when there is no row.</summary>
    public Node? emptyObj;

    public void ShowUI(GridType type)
    {
        gridType = type;
        setData(_GetList(), 0);
    }

    /// <summary>Draws the visible rows again, in place.</summary>
    public void Refresh() => SetAllItemImgLoad();

    public void RefreshItemList()
    {
        RebindFollowingEnd(_GetList());
    }

    public List<ListDataBase> _GetList()
    {
        var job = gridType switch
        {
            GridType.Collect_Trainee => JobType.Trainee,
            GridType.Collect_Trainer => JobType.Trainer,
            _ => JobType.None,
        };
        List<UnitData> datas = job == JobType.None ? [] : UnitTable.GetUnitDatas(job, 0);
        // Highest grade first; rows of one grade keep no particular order.
        datas.Sort((a, b) => b.grade.CompareTo(a.grade));
        var rows = new List<ListDataBase>();
        for (var i = 0; i < datas.Count; i += rowCount)
        {
            var row = new ListDataBase?[rowCount];
            for (var j = 0; j < rowCount && i + j < datas.Count; j++)
                row[j] = datas[i + j];
            rows.Add(new UnitScrollData(row));
        }
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }
}
