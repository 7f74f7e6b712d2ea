using System.Globalization;
using Quorval.Battle;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>A row of trainee cards: each shows a portrait, the rarity badge and the name; a missing unit hides its card.</summary>
public sealed partial class TraineeListItems : ListObjectBase
{
    public Node[] cards = [];
    public Sprite[] portraits = [];
    public Sprite[] ranks = [];
    public Label[] captions = [];

    public const string GainFormat = "+{0:#.##}%";

    public override void setLoad()
    {
        if (data is not TraineeScrollData row)
            return;
        for (var i = 0; i < cards.Length; i++)
        {
            var unit = i < row.units.Length ? row.units[i] : null;
            cards[i].SetActive(unit != null);
            if (unit?.data is not { } d)
                continue;
            portraits[i].SpriteName = d.icon;
            cards[i].GetComponent<Sprite>()!.Color = d.iconColor;
            Kit.ShowRarity(ranks[i], unit.grade);
            // The card is narrow: its caption is the trainee's gold bonus, as a narrow gain label writes it.
            captions[i].Text = string.Format(CultureInfo.InvariantCulture, GainFormat, unit.GetStatus(StatusItem.gain_gold));
        }
    }
}
