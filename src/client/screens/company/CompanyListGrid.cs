using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>
/// A list of the company's popups: its rows are read from the model each time; a refresh with the
/// same number of rows re-binds the cells in place, one with another number follows the end when
/// the view is within two rows of it and otherwise keeps the current row.
/// </summary>
public abstract class CompanyListGrid : ListGridBase
{
    public abstract List<ListDataBase> _GetList();

    public void ShowUI() => UpdateData(_GetList(), -1);

    public void Refresh() => SetAllItemImgLoad();

    public void RefreshItemList()
    {
        RebindFollowingEnd(_GetList());
    }
}
