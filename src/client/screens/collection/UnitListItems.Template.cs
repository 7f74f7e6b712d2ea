/*
 * Builds a grid row of Columns cards side by side and stores each card in the items array that
 * setLoad later fills from a UnitScrollData.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class UnitListItems
{
    public const string TemplatePath = "UI/Cell/UnitListItems";

    /// <summary>
    /// Equals the default rowCount of UnitListView; setLoad binds no more units than there are
    /// cards.
    /// </summary>
    public const int Columns = 5;
    public const float CardGap = 14;
    public const float Height = KitLook.CardHeight + 16;
    public const float Width = Columns * KitLook.CardWidth + (Columns - 1) * CardGap;

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    private static Node Build()
    {
        var root = new Node("UnitListItems");
        var row = new UnitListItems { items = new UnitListItem[Columns] };
        // Centres the cards on the row: at a card width of 100, Width is 556 and the centres are
        // -228, -114, 0, 114 and 228.
        for (var i = 0; i < Columns; i++)
            root.AddChild(UnitListItem.Entry(out row.items[i], $"Item{i + 1}")
                .At(-Width / 2 + KitLook.CardWidth / 2 + i * (KitLook.CardWidth + CardGap), 0));
        root.AddComponent(row);
        return Kit.Ordered(root);
    }
}
