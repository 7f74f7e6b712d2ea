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
        var item = new TraineeListItems
        {
            cards = new Node[Columns],
            portraits = new Sprite[Columns],
            ranks = new Sprite[Columns],
            captions = new Label[Columns],
        };
        for (var i = 0; i < Columns; i++)
        {
            var card = Kit.Card(out item.portraits[i], out item.ranks[i], out item.captions[i], name: $"Card{i + 1}");
            item.cards[i] = card;
            root.AddChild(card.At(-Width / 2 + KitLook.CardWidth / 2 + i * (KitLook.CardWidth + CardGap), 0));
        }
        root.AddComponent(item);
        return Kit.Ordered(root);
    }
}
