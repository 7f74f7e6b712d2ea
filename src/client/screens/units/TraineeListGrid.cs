using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>The player's trainees in rows of five: equipped ones first, then by grade and by potential.</summary>
public sealed class TraineeListGrid : UnitListGridBase
{
    /// <summary>A refill follows the end when the view is closer to it than this many rows.</summary>
    private const float FollowEndRows = 2;

    public int rowCount = 5;

    /// <summary>Shown exactly when there is no trainee.</summary>
    public Node? emptyObj;

    public List<ListDataBase> _GetList()
    {
        var units = QVRecord.unitInven.FindUnits(JobType.Trainee);
        units.Sort(Compare);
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
        UpdateData(list, MathF.Abs(last - currentIndex_float) < FollowEndRows ? last : currentIndex_float);
    }
}
