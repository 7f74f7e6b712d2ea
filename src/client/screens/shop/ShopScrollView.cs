using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>The products of the group shown, in table order, three to a row.</summary>
public sealed class ShopScrollView : ListGridBase
{
    public const int rowCount = 3;

    /// <summary>The rows last handed to the list.</summary>
    public readonly List<ListDataBase> datas = [];

    /// <summary>None at first, so that the first change of group always builds the list.</summary>
    private ProductData.ProductGroup m_currentGroup = ProductData.ProductGroup.None;

    public ProductData.ProductGroup currentGroup => m_currentGroup;

    /// <summary>Builds the group's rows from the top; the group already shown only binds its cells again.</summary>
    public void ShowUI(ProductData.ProductGroup shopGroup, bool force)
    {
        if (!force && shopGroup == m_currentGroup)
        {
            SetAllItemImgLoad();
            return;
        }
        m_currentGroup = shopGroup;
        var rows = GetList();
        datas.Clear();
        datas.AddRange(rows);
        setData(rows, 0);
    }

    /// <summary>Row k holds products 3k, 3k + 1 and 3k + 2; the last row's empty places stay empty.</summary>
    public List<ListDataBase> GetList()
    {
        var products = ProductTable.GetProductList(m_currentGroup);
        var rows = new List<ListDataBase>();
        for (var start = 0; start < products.Count; start += rowCount)
        {
            var row = new CardDatas(rowCount);
            for (var i = 0; i < rowCount && start + i < products.Count; i++)
                row.datas[i] = products[start + i];
            rows.Add(row);
        }
        return rows;
    }

    public override void UpdateData(List<ListDataBase>? list, float index = -1)
    {
        datas.Clear();
        if (list != null)
            datas.AddRange(list);
        base.UpdateData(datas, index == -1 ? 0 : index);
    }
}
