/*
 * Runs a list inside the kit's ready-made scroll well and drives it with real wheel and pointer
 * input. The list makes its rows from a template and fills them in stages, so the test lets time
 * pass before it scrolls, and at the end compares each active cell's label with its row.
 */
using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Lists;

/// <summary>A list in the kit's scroll well, as the game's windows make them.</summary>
public sealed class KitListTests : UiTest
{
    [Fact]
    public void A_list_in_the_kit_s_well_scrolls_by_the_wheel_anywhere_in_the_well_and_by_a_drag_on_a_row()
    {
        var well = Kit.ScrollList(560, 600, out var scroll, out var content);
        var list = content.AddComponent(new ListGridBase
        {
            cellHeight = 104,
            listItem = new Template("test/kit-row", () =>
            {
                // The cell is made before the row, so that the kit can write the icon and labels
                // straight into its fields; setLoad needs both labels when ColourOnly is false.
                var cell = new TestCell { ColourOnly = false };
                var row = Kit.ListRow(520, out cell.Icon, out cell.NameLabel, out cell.GradeLabel, height: 96, name: "Row");
                row.AddComponent(new BoxCollider());
                row.AddComponent(cell);
                return row;
            }),
        });
        Root.AddChild(well);
        list.setData(TestRow.Many(50));
        Advance(1.5);
        var centre = Host.PixelOf(well);

        // The well's rim, beside the rows: the wheel still scrolls.
        Scene.Input.Push(new WheelEvent(centre + new Vector2(274, 0), -2));
        Advance(1);
        var afterWheel = list.currentIndex_float;
        Assert.True(afterWheel > 1, $"the wheel scrolled {afterWheel} rows");

        // A drag of 300 over rows 104 apart is about 2.9 rows, which leaves room for the two asked
        // for below.
        Host.Drag(centre, centre + new Vector2(0, -300), moveSeconds: 0.2);
        Advance(1.5);
        Assert.True(list.currentIndex_float > afterWheel + 2, $"the drag scrolled on to {list.currentIndex_float}");
        Assert.True(scroll.Enabled);
        foreach (var cell in list.Node.GetComponentsInChildren<TestCell>())
            Assert.Equal(cell.Row!.Name, cell.NameLabel!.Text);
    }
}
