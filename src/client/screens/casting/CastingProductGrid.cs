using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>One cell per casting product, in table order; the rows are the products themselves.</summary>
public sealed class CastingProductGrid : ListGridBase
{
    public static List<ListDataBase> GetList() =>
        [.. ProductTable.GetProductList(ProductData.ProductGroup.casting)];

    public void ShowUI() => setData(GetList(), -1);

    public void Refresh() => SetAllItemImgLoad();

    /// <summary>Reads the products again: the same count re-binds the cells, another refills the list.</summary>
    public void RefreshItemList()
    {
        var list = GetList();
        var last = Math.Max(0, list.Count - 1);
        // Follows the end when near it, and also when the view lies past the end of a shrunk list.
        Rebind(list, last - currentIndex_float < FollowEndRows ? last : currentIndex_float);
    }
}
