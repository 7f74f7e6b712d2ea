using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// A grid of the player's trainees in rows of five, by its mode: the whole roster (equipped ones
/// first, then by grade and potential), the trainees free to sell, or those chosen for selling in
/// the order they were chosen. A tap opens a trainee's status in the roster and chooses or drops
/// her in the two others.
/// </summary>
public sealed class TraineeListGrid : UnitListGridBase
{
    public enum GridType
    {
        Normal = 0,
        Sell = 1,
        SelestSell = 2,
    }

    public GridType gridType;
    public TraineeListView? parentView;
    public int rowCount = 5;

    /// <summary>Shown exactly when the grid has no row.</summary>
    public Node? emptyObj;

    public List<ListDataBase> _GetList()
    {
        List<Unit> units;
        switch (gridType)
        {
            case GridType.Sell:
                units = QVRecord.unitInven.FindUnits(JobType.Trainee);
                units.RemoveAll(u => u.isEquiped);
                units.Sort(Compare);
                break;
            case GridType.SelestSell:
                units = parentView == null ? [] : [.. parentView.sellList];
                break;
            default:
                units = QVRecord.unitInven.FindUnits(JobType.Trainee);
                units.Sort(Compare);
                break;
        }
        var rows = new List<ListDataBase>();
        for (var i = 0; i < units.Count; i += rowCount)
        {
            var row = new Unit?[rowCount];
            for (var j = 0; j < rowCount && i + j < units.Count; j++)
                row[j] = units[i + j];
            rows.Add(new TraineeScrollData(row));
        }
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }

    /// <summary>Equipped before unequipped, then the higher grade, then the higher total potential.</summary>
    public static int Compare(Unit x, Unit y)
    {
        if (x.isEquiped != y.isEquiped)
            return x.isEquiped ? -1 : 1;
        if (x.grade != y.grade)
            return y.grade.CompareTo(x.grade);
        return y.potential_Total.CompareTo(x.potential_Total);
    }

    public void ShowUI() => UpdateData(_GetList(), -1);

    /// <summary>Draws the visible rows again from the rows shown.</summary>
    public void Refresh() => SetAllItemImgLoad();

    /// <summary>The same number of rows re-binds in place; otherwise the list follows its end when near it.</summary>
    public void RefreshItemList()
    {
        RebindFollowingEnd(_GetList());
    }

    public override void SelectData(ListDataBase? unit)
    {
        if (unit is not Unit trainee)
            return;
        switch (gridType)
        {
            case GridType.Normal:
                TraineeListItem.OpenStatusPopup(trainee);
                break;
            case GridType.Sell:
                if (parentView?.sellList.Contains(trainee) == true)
                    parentView.RemoveSellList(trainee);
                else
                    parentView?.AddSellList(trainee);
                break;
            case GridType.SelestSell:
                parentView?.RemoveSellList(trainee);
                break;
        }
    }

    public override bool IsSelected(ListDataBase? unit) =>
        gridType == GridType.Sell && unit is Unit trainee && parentView?.sellList.Contains(trainee) == true;
}
