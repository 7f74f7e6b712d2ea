/*
 * Feeds the packer faulty content and checks that each mistake is reported at its file, line and
 * column. The first test breaks many kinds of source in one tree, to show that the packer collects
 * problems instead of stopping at the first and writes no output when there are any. The two
 * theories put a single cell into a small table and check whether it is refused or passes.
 */
namespace GlowTrail.Tools.Pack.Tests;

public sealed class PackProblemTests
{
    [Fact]
    public void Every_mistake_of_a_tree_is_reported_with_its_place_and_nothing_is_packaged()
    {
        using var tree = new FixtureTree()
            .With("art/ui/good.svg", FixtureTree.Button)
            .With("art/icons/good.svg", FixtureTree.Square)
            .With("art/ui/broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\">\n  <rect width=\"10\" height=\"10\">\n</svg>\n")
            .With("art/ui/thick.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20\" height=\"10\" data-border=\"12\"/>")
            .With("audio/effect/bad.synth", "instrument a\n  wave sine\n  wave sawtooth 0.5\nnote a 0 H4 0.1\nnote b 0 C4 0.1\n")
            .With("audio/bgm/ragged.synth", "instrument a\n  wave sine\npattern p\n  a C4 . .\n  a C4 . . D4\n")
            .With("terms/main.tsv", "Key\tEN\tKO\nbtn_ok\tOK\nbtn_no\tNo\t아니요\tnon\nbtn_ok\tOK\t확인\n")
            .With("skeletons/figure.json", FixtureTree.Rig.Replace("ui/button", "ui/nothing"))
            .With("skeletons/broken.json", "{\n  \"bones\": [ { \"name\": 5 } ]\n}\n")
            .With("notes/readme.json", "{}")
            .With("art/huge.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1100\" height=\"10\"/>")
            .With("audio/Table/shop.synth", FixtureTree.Beep)
            .With("tables/shop.tsv", "id\n1\n")
            .With("tables/room.tsv", "id\tgold\n1\t1,000\n2\t5\t6\n");

        var result = tree.Pack();

        // Problems come sorted by file in ordinal order, so "audio/Table" precedes "audio/bgm",
        // then by line and column. In tables a column counts characters: "1,000" follows "1" and a
        // tab, so it stands at 3. In terms it counts cells: the surplus "non" is the fourth. Two
        // sources that would share a name, such as the two good.svg or the sound and the table
        // "Table/shop", give one problem, at one of the two.
        Assert.Equal(
        [
            ("art/huge.svg", 1, 1),
            ("art/ui/broken.svg", 3, 3),
            ("art/ui/good.svg", 1, 1),
            ("art/ui/thick.svg", 1, 64),
            ("audio/Table/shop.synth", 1, 1),
            ("audio/bgm/ragged.synth", 5, 12),
            ("audio/effect/bad.synth", 3, 8),
            ("audio/effect/bad.synth", 4, 10),
            ("audio/effect/bad.synth", 5, 6),
            ("notes/readme.json", 1, 1),
            ("skeletons/broken.json", 2, 24),
            ("skeletons/figure.json", 4, 54),
            ("tables/room.tsv", 2, 3),
            ("tables/room.tsv", 3, 5),
            ("terms/main.tsv", 3, 4),
            ("terms/main.tsv", 4, 1),
        ], result.Problems.Select(p => (p.File, p.Line, p.Column)));
        Assert.False(Directory.Exists(tree.Out));
        // These indexes follow the sorted list above, so a mistake added to the tree can shift
        // them.
        Assert.Contains("sawtooth", result.Problems[6].Message);
        Assert.Contains("ui/nothing", result.Problems[11].Message);
        Assert.Equal("art/ui/broken.svg(3,3): error PACK: " + result.Problems[1].Message, result.Problems[1].ToString());
    }

    [Theory]
    [InlineData("1,000")]
    [InlineData("NaN")]
    [InlineData("TRUE")]
    [InlineData(".5")]
    [InlineData("+5")]
    [InlineData("C:\\x")]
    [InlineData("\"a\tb\"")]
    public void A_table_cell_that_the_game_would_store_wrongly_is_refused(string cell)
    {
        using var tree = new FixtureTree().With("tables/t.tsv", $"id\tv\n1\t{cell}\n");
        Assert.Equal((2, 3), tree.Pack().Problems.Select(p => (p.Line, p.Column)).Single());
    }

    [Theory]
    [InlineData("1000")]
    [InlineData("0.5")]
    [InlineData("true")]
    [InlineData("Lobby \"A\"")]
    [InlineData("\"a b\"")]
    public void A_table_cell_the_game_stores_as_written_passes(string cell)
    {
        using var tree = new FixtureTree().With("tables/t.tsv", $"id\tv\n1\t{cell}\n");
        Assert.Empty(tree.Pack().Problems);
    }
}
