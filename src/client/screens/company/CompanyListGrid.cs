using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>
/// A list of the company's popups: its rows are read from the model each time; a refresh with the
/// same number of rows re-binds the cells in place, one with another number follows the end when
/// the view is within two rows of it and otherwise keeps the current row.
/// </summary>
public abstract class CompanyListGrid : ListGridBase
{
    private const float FollowEndRows = 2;

    public abstract List<ListDataBase> _GetList();

    public void ShowUI() => UpdateData(_GetList(), -1);

    public void Refresh() => SetAllItemImgLoad();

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
