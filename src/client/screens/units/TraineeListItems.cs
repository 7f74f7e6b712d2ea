using GlowTrail.Engine;

namespace Quorval;

/// <summary>A row of five trainee cards in the roster and the sell lists.</summary>
public sealed class TraineeListItems : TraineeCardRow<TraineeListItem>
{
    public const string TemplatePath = "UI/Cell/TraineeListItems";

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    private static Node Build() => TraineeCards.Row<TraineeListItems, TraineeListItem>("TraineeListItems", (node, _) =>
    {
        var cell = new TraineeListItem();
        TraineeCards.Build(node, cell, cell.OnClickItem, out var _, out cell.selectMark);
        return node.AddComponent(cell);
    });
}
