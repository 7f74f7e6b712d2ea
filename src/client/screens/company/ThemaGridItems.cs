using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>A row of the theme list: each cell gets its theme, or none past the row's end.</summary>
public sealed partial class ThemaGridItems : ListObjectBase
{
    public ThemaGridItem[] items = [];

    public override void setLoad()
    {
        var row = data as ThemaGridData;
        for (var i = 0; i < items.Length; i++)
            items[i].SetData(row != null && i < row.datas.Length ? row.datas[i] : null);
    }
}
