/*
 * Builds a row of five unit cards as a template, storing the info component of card i in slot i of
 * the row's array, so array order is left-to-right order.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class TraineeListItems
{
    public const string TemplatePath = "UI/Cell/TraineeListItems";

    public const int Columns = 5;
    public const float CardGap = 10;
    public const float Height = KitLook.CardHeight + 14;
    public const float Width = Columns * KitLook.CardWidth + (Columns - 1) * CardGap;

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    private static Node Build()
    {
        var root = new Node("TraineeListItems");
        var item = new TraineeListItems { cards = new UnitInfoUI[Columns] };
        for (var i = 0; i < Columns; i++)
        {
            var card = UnitInfoUI.Card(out item.cards[i], gain: true, name: $"Card{i + 1}");
            // Centres the row on its root: i = 2 gives x = 0, and the outer cards end at -Width /
            // 2 and Width / 2.
            root.AddChild(card.At(-Width / 2 + KitLook.CardWidth / 2 + i * (KitLook.CardWidth + CardGap), 0));
        }
        root.AddComponent(item);
        return Kit.Ordered(root);
    }
}
