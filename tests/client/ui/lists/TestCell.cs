using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Lists;

/// <summary>
/// A cell as the game's lists have them: a card with a portrait, a name, a grade and a button. It
/// counts its binds, and with <see cref="ColourOnly"/> draws its row only as a colour, which
/// allocates nothing.
/// </summary>
public sealed class TestCell : ListObjectBase
{
    public Sprite? Card;
    public Sprite? Portrait;
    public Sprite? Icon;
    public Label? NameLabel;
    public Label? GradeLabel;
    public Label? PriceLabel;
    public bool ColourOnly;

    /// <summary>A row number that makes drawing throw, for the containment test.</summary>
    public static int BrokenRow { get; set; } = -1;

    public int Loads { get; private set; }

    public TestRow? Row => data as TestRow;

    public override void setLoad()
    {
        Loads++;
        if (Row is not { } row)
            return;
        if (row.Number == BrokenRow)
            throw new InvalidOperationException("a broken row");
        if (Portrait != null)
            Portrait.Color = ColourOf(row.Number);
        if (ColourOnly)
            return;
        NameLabel!.Text = row.Name;
        GradeLabel!.Text = "Grade " + row.Grade;
        if (Icon != null)
            Icon.SpriteName = s_icons[row.Number % s_icons.Length];
        if (PriceLabel != null)
            PriceLabel.Text = $"{500 * (row.Number + 1):N0}";
    }

    private static readonly string[] s_icons = ["icon_gold", "icon_cash", "icon_medal", "icon_popularity"];

    public static Color ColourOf(int number) => Kit.SlotTint(number);
}
