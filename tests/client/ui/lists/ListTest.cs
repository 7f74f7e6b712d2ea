using System.Numerics;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Lists;

/// <summary>
/// A list in a framed, clipped scroll view of 560 × 700 units (or a strip of 560 × 200 for a
/// horizontal one), with cells of a card, a portrait, a name, a grade and a button.
/// </summary>
public abstract class ListTest : UiTest
{
    public const float ViewWidth = 560;
    public const float ViewHeight = 700;
    public const float StripHeight = 200;
    public const float RowPitch = 100;
    public const float ColumnPitch = 140;
    public const float Softness = 8;

    protected ListGridBase List { get; private set; } = null!;

    protected ScrollView Scroll { get; private set; } = null!;

    protected Panel ScrollPanel { get; private set; } = null!;

    protected bool Horizontal { get; private set; }

    protected Node Frame { get; private set; } = null!;

    protected void BuildList(bool horizontal = false, bool colourOnly = false, bool withTemplate = true, bool attach = true)
    {
        Horizontal = horizontal;
        var view = horizontal ? new Vector2(ViewWidth, StripHeight) : new Vector2(ViewWidth, ViewHeight);
        var frame = Frame = new Node("ListFrame");
        frame.AddComponent(new Sprite { SpriteName = KitLook.ListWell, Kind = SpriteKind.Sliced, Width = view.X + 24, Height = view.Y + 24 });
        var scroll = frame.AddChild(new Node("Scroll"));
        ScrollPanel = scroll.AddComponent(new Panel
        {
            Depth = 1,
            Clipping = PanelClipping.SoftClip,
            ClipSize = view,
            ClipSoftness = horizontal ? new Vector2(Softness, 0) : new Vector2(0, Softness),
        });
        Scroll = scroll.AddComponent(new ScrollView { Movement = horizontal ? ScrollMovement.Horizontal : ScrollMovement.Vertical });
        var list = new Node("List");
        List = list.AddComponent(new ListGridBase
        {
            cellWidth = horizontal ? ColumnPitch : 100,
            cellHeight = horizontal ? 100 : RowPitch,
            listItem = withTemplate ? new Template("test/cell", () => horizontal ? Column(colourOnly) : Cell(colourOnly)) : null,
        });
        scroll.AddChild(list);
        if (attach)
            Root.AddChild(frame);
    }

    /// <summary>Builds the list and waits for its staged build to end.</summary>
    protected void Show(int rows)
    {
        List.setData(TestRow.Many(rows));
        // A cell every 0.07 s, at most 13 cells, and the finishing step.
        Advance(1.2);
        Assert.Equal(ListGridBase.Status.Idle, List.status);
    }

    /// <summary>A kit list row: an icon in a tinted slot, a name over a grade, and a price button to the right.</summary>
    private static Node Cell(bool colourOnly)
    {
        var cell = new TestCell { ColourOnly = colourOnly };
        var price = Kit.PriceButton(QVWealth.WealthType.gold, () => { }, out _, out cell.PriceLabel, 150, 64, "Equip");
        var row = Kit.ListRow(540, out cell.Icon, out cell.NameLabel, out cell.GradeLabel, price, height: 92, name: "Cell");
        cell.Portrait = row.Find("Slot")!.GetComponent<Sprite>();
        row.AddComponent(new BoxCollider());
        row.AddComponent(cell);
        return row;
    }

    private static Node Column(bool colourOnly)
    {
        var root = new Node("Column");
        var cell = new TestCell { ColourOnly = colourOnly };
        cell.Card = root.AddComponent(new Sprite { SpriteName = "popup_frame", Kind = SpriteKind.Sliced, Width = 130, Height = 180, Depth = 2 });
        root.AddComponent(new BoxCollider());
        var portrait = root.AddChild(new Node("Portrait").At(0, 24));
        cell.Portrait = portrait.AddComponent(new Sprite { SpriteName = "new_bt_grey", Kind = SpriteKind.Sliced, Width = 80, Height = 80, Depth = 3 });
        var name = root.AddChild(new Node("Name").At(0, -44));
        cell.NameLabel = name.AddComponent(new Label { FontSize = 20, Width = 120, Height = 28, Color = Color.FromHex("352215"), Depth = 4 });
        var grade = root.AddChild(new Node("Grade").At(0, -70));
        cell.GradeLabel = grade.AddComponent(new Label { FontSize = 20, Width = 120, Height = 26, Color = Color.FromHex("8a5a2b"), Depth = 4 });
        root.AddComponent(cell);
        return root;
    }

    /// <summary>The cells the list shows now, and the row each stands at.</summary>
    protected IEnumerable<(TestCell Cell, int Row)> ShownCells()
    {
        foreach (var cell in List.Node.GetComponentsInChildren<TestCell>())
        {
            var p = cell.Node.LocalPosition;
            var row = Horizontal ? (int)MathF.Round(p.X / ColumnPitch) : (int)MathF.Round(-p.Y / RowPitch);
            yield return (cell, row);
        }
    }

    /// <summary>
    /// What the player sees is right: every row that reaches into the view has exactly one cell,
    /// and every shown cell draws the row it stands at.
    /// </summary>
    protected void AssertViewIsRight(int rows)
    {
        var shown = ShownCells().ToList();
        foreach (var (cell, row) in shown)
            Assert.True(cell.Row?.Number == row, $"the cell at row {row} shows row {cell.Row?.Number}");
        var byRow = shown.GroupBy(s => s.Row).ToList();
        Assert.All(byRow, g => Assert.True(g.Count() == 1, $"row {g.Key} has {g.Count()} cells"));
        var covered = byRow.Select(g => g.Key).ToHashSet();
        foreach (var row in VisibleRows(rows))
            Assert.True(covered.Contains(row), $"row {row} is in view without a cell");
    }

    /// <summary>Rows whose pitch reaches into the clip region, by the list's place under the panel.</summary>
    protected IEnumerable<int> VisibleRows(int rows)
    {
        var clip = ScrollPanel.FinalClipRegion;
        var origin = List.Node.LocalPosition2;
        for (var row = 0; row < rows; row++)
        {
            if (Horizontal)
            {
                var centre = origin.X + ColumnPitch * row;
                if (centre + ColumnPitch / 2 > clip.X && centre - ColumnPitch / 2 < clip.XMax)
                    yield return row;
            }
            else
            {
                var centre = origin.Y - RowPitch * row;
                if (centre - RowPitch / 2 < clip.YMax && centre + RowPitch / 2 > clip.Y)
                    yield return row;
            }
        }
    }

    /// <summary>The surface pixel of a point of the view, from its centre.</summary>
    protected Vector2 ViewPixel(float x, float y) => Host.PixelOf(Frame) + new Vector2(x, -y);
}
