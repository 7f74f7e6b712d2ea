/*
 * Checks how a row or column of items is placed by its sizes, gap and alignment. Row builds the
 * items and their tool, SetAllign asks for a layout, and the next Host.Frame carries it out, so
 * positions are read only after a frame. The last test covers the width that a label item reports,
 * which such a layout depends on.
 */
using System.Numerics;
using GlowTrail.Client.UI.Layout;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Layout;

public sealed class AlignToolsTests : UiTest
{
    /// <summary>
    /// Gives the items the widths passed in, heights of 10, 20, 30 and so on, and a y of 7 that a
    /// horizontal layout must leave alone.
    /// </summary>
    private (AlignTools Tool, AlignItem[] Items) Row(params float[] widths)
    {
        var row = new Node("Row");
        var items = widths.Select((w, i) =>
        {
            var node = row.AddChild(new Node($"Item{i}").At(0, 7));
            return node.AddComponent(new AlignItem { Type = AlignItem.ItemType.Fixed, FixedSize = new Vector2(w, 10 * (i + 1)) });
        }).ToArray();
        var tool = row.AddComponent(new AlignTools { AlignItems = [.. items] });
        // The row joins the tree last, so its items are all in place when the tool first becomes
        // active.
        Root.AddChild(row);
        return (tool, items);
    }

    private static float[] Xs(AlignItem[] items) => [.. items.Select(i => i.Node.LocalPosition.X)];

    /// <summary>
    /// The default gap is 30, so from the left the centres are 40 / 2 = 20, 40 + 30 + 50 = 120 and
    /// 170 + 30 + 30 = 230. The total length of 260 shifts them by -130 for Center and by -260 for
    /// Right.
    /// </summary>
    [Theory]
    [InlineData(AlignTools.Align.Center, new[] { -110f, -10f, 100f })]
    [InlineData(AlignTools.Align.Left, new[] { 20f, 120f, 230f })]
    [InlineData(AlignTools.Align.Right, new[] { -240f, -140f, -30f })]
    public void Items_are_laid_side_by_side_with_the_gap_at_the_end_of_the_frame(AlignTools.Align align, float[] centres)
    {
        var (tool, items) = Row(40, 100, 60);
        Host.Frame();
        // Enabling laid the row out to the left; a request takes effect at the end of its frame.
        Assert.Equal([20f, 120f, 230f], Xs(items));
        tool.SetAllign(align);
        // Left is already in force, so only the other two can show that the request has not acted
        // yet.
        if (align != AlignTools.Align.Left)
            Assert.NotEqual(centres, Xs(items));
        Host.Frame();
        Assert.Equal(centres, Xs(items));
        Assert.All(items, i => Assert.Equal(7, i.Node.LocalPosition.Y));
        Assert.All(items, i => Assert.Same(tool, i.alignTools));
    }

    [Fact]
    public void A_column_stacks_upwards_by_heights_and_inactive_items_take_no_room()
    {
        var (tool, items) = Row(40, 100, 60);
        tool.alignHorizontal = false;
        tool.alignVerticle = true;
        items[1].IsActive = false;
        Host.Frame();
        tool.SetAllign(AlignTools.Align.Left, 5, false);
        Host.Frame();
        // Heights 10 and 30: centres at 5 and 10 + 5 + 15.
        Assert.Equal(5, items[0].Node.LocalPosition.Y);
        Assert.Equal(30, items[2].Node.LocalPosition.Y);
        Assert.Equal([items[0], items[2]], tool.ActiveItems);
        Assert.Equal(0, items[0].Node.LocalPosition.X);
    }

    [Fact]
    public void A_row_switched_off_waits_and_is_laid_out_when_it_comes_back()
    {
        var (tool, items) = Row(40, 100, 60);
        Host.Frame();
        Host.Frame();
        tool.Node.SetActive(false);
        tool.defaultAlign = AlignTools.Align.Right;
        // Without arguments the call takes defaultAlign, and the request must outlast the frame
        // spent inactive.
        tool.SetAllign();
        Host.Frame();
        Assert.Equal([20f, 120f, 230f], Xs(items));
        tool.Node.SetActive(true);
        Host.Frame();
        Assert.Equal([-240f, -140f, -30f], Xs(items));
    }

    [Fact]
    public void A_label_counts_as_wide_as_its_text_and_never_less_than_its_fixed_size()
    {
        var row = Root.AddChild(new Node("Row"));
        var number = row.AddChild(new Node("Number"));
        var label = number.AddComponent(new Label { Text = "1", FontSize = 24, Overflow = TextOverflow.ResizeFreely });
        var item = number.AddComponent(new AlignItem { Type = AlignItem.ItemType.Label, FixedSize = new Vector2(50, 0) });
        // Makes sure the text really is narrower than 50, or the next check would not prove the
        // minimum.
        Assert.True(label.PrintedWidth < 50);
        Assert.Equal(50, item.Width);
        label.Text = "123,456,789";
        Assert.Equal(label.PrintedWidth, item.Width);
        number.LocalScale = new Vector2(2, 2);
        Assert.Equal(2 * label.PrintedWidth, item.Width);
    }
}
