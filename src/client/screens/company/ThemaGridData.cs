using GlowTrail.Client.Game.Building;

namespace Quorval;

/// <summary>One row of the theme list: two themes, the second none at the end of an odd count.</summary>
public sealed class ThemaGridData : ListDataBase
{
    public ThemaData?[] datas = new ThemaData?[ThemaGrid.Columns];
}
