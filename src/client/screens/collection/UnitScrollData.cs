namespace Quorval;

/// <summary>One row of a unit grid: up to <see cref="UnitListView.rowCount"/> units or table rows, padded with none.</summary>
public sealed class UnitScrollData(ListDataBase?[] datas) : ListDataBase
{
    public readonly ListDataBase?[] datas = datas;
}
