/*
 * Cuts the theme table into rows of up to rowCount themes, each a ThemaGridData that
 * ThemaGridItems later spreads over its cells.
 */
using GlowTrail.Client.Game.Building;

namespace Quorval;

/// <summary>Every theme of the table in table order, two to a row.</summary>
public sealed class ThemaGrid : CompanyListGrid
{
    public const int Columns = 2;

    public int rowCount = Columns;

    public override List<ListDataBase> _GetList()
    {
        var themes = ThemaTable.datas.Values.ToList();
        // Rounded up so an odd theme gets a row: 5 themes make (5 + 1) / 2 = 3.
        var rows = new List<ListDataBase>((themes.Count + rowCount - 1) / rowCount);
        for (var i = 0; i < themes.Count; i += rowCount)
        {
            var row = new ThemaGridData { datas = new ThemaData?[rowCount] };
            for (var k = 0; k < rowCount && i + k < themes.Count; k++)
                row.datas[k] = themes[i + k];
            rows.Add(row);
        }
        return rows;
    }
}
