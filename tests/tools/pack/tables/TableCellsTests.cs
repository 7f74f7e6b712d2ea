/*
 * Checks the rule for which table cells survive the game's reading unchanged. TableCells.Fault
 * returns null for a good cell and a fault otherwise, and is tested directly with plain and colour
 * cells. The last test goes through the packer, to show that the rule is applied to cells and
 * column names at their place.
 */
using GlowTrail.Tools.Pack.Tables;

namespace GlowTrail.Tools.Pack.Tests.Tables;

public sealed class TableCellsTests
{
    [Theory]
    [InlineData("007")]
    [InlineData("TRUE")]
    [InlineData("True")]
    [InlineData("1,000")]
    [InlineData(".5")]
    [InlineData("+5")]
    [InlineData("1.")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e400")]
    [InlineData("-0")]
    [InlineData("C:\\x")]
    [InlineData("two\\tcells")]
    [InlineData("two\\\\nlines")]
    [InlineData("say \\\"hi\\\"")]
    [InlineData("\"a\tb\"")]
    public void A_cell_that_does_not_come_back_from_the_game_as_written_is_refused(string cell) =>
        Assert.NotNull(TableCells.Fault(cell));

    /// <summary>
    /// "1.50" passes, so a trailing zero is no fault, whereas a bare point as in "1." or ".5" is. A
    /// backslash followed by n passes too, but not a doubled backslash or one followed by t.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1000")]
    [InlineData("-3")]
    [InlineData("0.5")]
    [InlineData("1.50")]
    [InlineData("true")]
    [InlineData("icon_01")]
    [InlineData("Lobby \"A\"")]
    [InlineData("\"a b\"")]
    [InlineData("20/30/50")]
    [InlineData("two\\nlines")]
    public void A_cell_the_game_reads_as_written_passes(string cell) =>
        Assert.Null(TableCells.Fault(cell));

    /// <summary>
    /// A colour made of digits alone, or shaped like an exponent as "1e5000" is, would be read as a
    /// number, so it is refused despite being valid hex.
    /// </summary>
    [Theory]
    [InlineData("87ceeb", true)]
    [InlineData("ffe4b5cc", true)]
    [InlineData("123456", false)]
    [InlineData("1e5000", false)]
    [InlineData("12ab5", false)]
    [InlineData("sky", false)]
    public void A_colour_must_stay_hex_text(string cell, bool passes) =>
        Assert.Equal(passes, TableCells.Fault(cell, colour: true) == null);

    [Fact]
    public void The_packer_refuses_such_cells_and_column_names_at_their_place()
    {
        using var tree = new FixtureTree()
            .With("tables/look.tsv", "id\tskyColor\tcode\tna\"me\n1\t87ceeb\t007\tx\n2\t123456\t7\tx\n");
        // The faults are the quote in the fourth column name, the leading zeros of "007", and
        // "123456", which is refused because it stands in a colour column.
        Assert.Equal(
            [(1, 18), (2, 10), (3, 3)],
            tree.Pack().Problems.Select(p => (p.Line, p.Column)));
    }
}
