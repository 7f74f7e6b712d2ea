using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>A row of trainee cards: each shows a portrait, the rarity, the class and the gold bonus; a missing unit hides its card.</summary>
public sealed partial class TraineeListItems : ListObjectBase
{
    public UnitInfoUI[] cards = [];

    public override void setLoad()
    {
        if (data is not TraineeScrollData row)
            return;
        for (var i = 0; i < cards.Length; i++)
            cards[i].ShowUI(i < row.units.Length && row.units[i] is { } unit ? [unit] : []);
    }
}
