using GlowTrail.Client.UI.Lists;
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
    public Label? NameLabel;
    public Label? GradeLabel;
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
        GradeLabel!.Text = row.Grade;
    }

    private static readonly Color[] s_palette =
    [
        Color.FromHex("f7a9a0"), Color.FromHex("a8d5a2"), Color.FromHex("9cc8ef"), Color.FromHex("f6d277"),
        Color.FromHex("c9a8e8"), Color.FromHex("f5b97a"), Color.FromHex("8fd3cf"),
    ];

    public static Color ColourOf(int number) => s_palette[number % s_palette.Length];
}
