namespace Quorval;

/// <summary>One row of the shop: a product for each place, empty past the group's last product.</summary>
public sealed class CardDatas : ListDataBase
{
    public readonly QVData?[] datas;

    public CardDatas(int places) => datas = new QVData?[places];
}
