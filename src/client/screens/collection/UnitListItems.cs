using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>A row of a unit grid: each entry gets its unit or row, and the entries past the row's end hide.</summary>
public sealed partial class UnitListItems : ListObjectBase
{
    public UnitListItem[] items = [];

    public override void setLoad()
    {
        if (data is not UnitScrollData row)
            return;
        for (var i = 0; i < items.Length; i++)
            items[i].SetData(i < row.datas.Length ? row.datas[i] : null);
    }
}
