/*
 * Checks the portraits that the packer draws for rows of the trainee table. Tree builds a tiny
 * figure, a skin that tints it red, and a table holding the rows under test. One test loads the
 * finished portrait and samples its pixels; the other expects a row that cannot be drawn to be
 * reported at the cell to blame.
 */
using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack.Tests;

public sealed class PortraitTests
{
    /// <summary>A one-slot figure whose square stands where a portrait is centred, and a trainee table that names it.</summary>
    private static FixtureTree Tree(string trainees) => new FixtureTree()
        .With("art/figures/square.svg", FixtureTree.Square)
        .With("skeletons/figure.json", """
            { "bones": [ { "name": "root" } ],
              "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
              "skins": { "default": { "attachments": { "body": { "body": { "picture": "figures/square", "y": 96 } } } },
                         "red": { "colors": { "body": "ff0000" } } } }
            """)
        .With("tables/trainee.tsv", "id\tmodel\tskin\ticon\n" + trainees);

    [Fact]
    public void A_unit_row_gets_its_portrait_from_its_skin_under_its_icon_name()
    {
        // Two rows share an icon, and this is no clash: both are served by one portrait.
        using var tree = Tree("1\ttrainee\tred\tunit_1\n2\ttrainee\tred\tunit_1\n");
        Assert.Empty(tree.Pack().Problems);
        PackagedResources.Use(ResourceFolder.Open(tree.Out));
        var portrait = SpriteLibrary.Find("unit_1")!;
        Assert.Same(portrait, SpriteLibrary.Find("portraits/unit_1"));
        Assert.Equal(new System.Numerics.Vector2(PortraitStep.Size, PortraitStep.Size), portrait.Size);
        using var sheet = SkiaSharp.SKBitmap.FromImage(portrait.Sheet);
        var centre = sheet.GetPixel(portrait.Pixels.MidX, portrait.Pixels.MidY);
        // The small square leaves the corners empty, so a pixel just inside one must be
        // transparent.
        var corner = sheet.GetPixel(portrait.Pixels.Left + 4, portrait.Pixels.Top + 4);
        Assert.Equal((0x35, 0, 0, 255), (centre.Red, centre.Green, centre.Blue, centre.Alpha)); // the outline colour, tinted red
        Assert.Equal(0, corner.Alpha);
    }

    [Theory]
    [InlineData("1\ttrainee\tblue\tunit_1\n", "skin", "no skin \"blue\"")]
    [InlineData("1\tstatue\tred\tunit_1\n", "model", "No unit model is named \"statue\"")]
    [InlineData("1\ttrainee\tred\tsquare\n", "icon", "A picture is named \"square\" already")]
    public void A_row_whose_portrait_cannot_be_drawn_is_a_mistake_at_its_cell(string row, string column, string message)
    {
        using var tree = Tree(row);
        var problem = Assert.Single(tree.Pack().Problems);
        Assert.Equal("tables/trainee.tsv", problem.File);
        Assert.Equal(2, problem.Line);
        var cell = Array.IndexOf(["id", "model", "skin", "icon"], column);
        // The column is the length of the cells before it, plus one for the tab and one for
        // counting from 1. For the skin, "1", a tab and "trainee" make 9 characters, so the cell
        // starts at 11.
        Assert.Equal(string.Join('\t', row.Split('\t').Take(cell)).Length + 2, problem.Column);
        Assert.Contains(message, problem.Message);
    }
}
