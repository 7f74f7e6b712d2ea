using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>A row of the shop: three cells, each bound to its place of the row.</summary>
public sealed class ShopItems : ListObjectBase
{
    public const string TemplatePath = "UI/Cell/ShopItems";

    /// <summary>Between two cells of a row, and between two rows.</summary>
    public const float Gap = 10;

    public const float Height = ShopItem.Height + Gap;

    public ShopItem[] items = [];

    public override void setLoad()
    {
        var row = data as CardDatas;
        for (var i = 0; i < items.Length; i++)
            items[i].SetData(row != null && i < row.datas.Length ? row.datas[i] : null);
    }

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    private static Node Build()
    {
        var row = new Node("ShopItems");
        var logic = new ShopItems { items = new ShopItem[ShopScrollView.rowCount] };
        var pitch = ShopItem.Width + Gap;
        for (var i = 0; i < ShopScrollView.rowCount; i++)
        {
            var cell = ShopItem.Build(out logic.items[i], $"Item{i}");
            row.AddChild(cell.At((i - (ShopScrollView.rowCount - 1) / 2f) * pitch, 0));
        }
        row.AddComponent(logic);
        return Kit.Ordered(row);
    }
}
