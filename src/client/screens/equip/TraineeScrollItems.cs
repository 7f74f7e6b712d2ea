/*
 * Registers the builder of one list row; each cell's card gets its click handler, its current mark
 * and a UnitDragUI that lets a hold carry it to a room slot.
 */
using GlowTrail.Engine;

namespace Quorval;

/// <summary>A row of five trainee cards in the equip popup's list.</summary>
public sealed class TraineeScrollItems : TraineeCardRow<TraineeScrollItem>
{
    public const string TemplatePath = "UI/Cell/TraineeScrollItems";

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    private static Node Build() => TraineeCards.Row<TraineeScrollItems, TraineeScrollItem>("TraineeScrollItems", (node, _) =>
    {
        var cell = new TraineeScrollItem();
        // UnitDragUI.Drop compares this tag on the carried node and on the surface beneath it.
        node.Tag = UnitDragUI.ListTag;
        TraineeCards.Build(node, cell, cell.OnClickItem, out cell.currentMark, out var _);
        cell.dragUI = node.AddComponent(new UnitDragUI());
        return node.AddComponent(cell);
    });
}
