/*
 * Checks how a row places its members around its own centre, re-measured after each frame as a
 * text grows and a member is switched off.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.KitTests;

public sealed class RowFitTests : UiTest
{
    private static Node Picture(string name, float width)
    {
        var node = new Node(name).At(0, 5);
        node.AddComponent(new Sprite { Width = width, Height = 20 });
        return node;
    }

    [Fact]
    public void A_row_centres_its_members_with_the_gap_and_follows_its_text_and_the_members_switched_off()
    {
        var icon = Picture("Icon", 40);
        var wide = Picture("Wide", 100);
        var amount = new Node("Amount");
        var label = amount.AddComponent(new Label { FontSize = 28, Overflow = TextOverflow.ResizeFreely });
        var row = new Node("Row").With(icon, wide, amount);
        var fit = row.AddComponent(new RowFit { items = [icon, wide, amount], gap = 30 });
        Root.AddChild(row);

        // An empty text takes no width, but its place in the row keeps its gap: 40 + 30 + 100 + 30.
        Host.Frame();
        // The row reaches from -100 to 100, so the icon's centre is -100 + 20 = -80 and the wide
        // picture's is -100 + 40 + 30 + 50 = 20. Heights stay at the given 5.
        Assert.Equal(200, fit.RowWidth, 3);
        Assert.Equal(-80, icon.LocalPosition.X, 3);
        Assert.Equal(20, wide.LocalPosition.X, 3);
        Assert.Equal(5, icon.LocalPosition.Y);

        label.Text = "12,345";
        Host.Frame();
        var text = label.PrintedWidth;
        Assert.True(text > 0);
        Assert.Equal(200 + text, fit.RowWidth, 3);
        Assert.Equal(-fit.RowWidth / 2 + 20, icon.LocalPosition.X, 3);
        Assert.Equal(fit.RowWidth / 2 - text / 2, amount.LocalPosition.X, 3);

        // Unlike an empty text, a member switched off gives up its gap too: its 100 units and one
        // gap of 30 go.
        wide.SetActive(false);
        Host.Frame();
        Assert.Equal(40 + 30 + text, fit.RowWidth, 3);
        Assert.Equal(-fit.RowWidth / 2 + 20, icon.LocalPosition.X, 3);
    }
}
