/*
 * Checks where grids, anchors and followers put their nodes. xUnit makes a new instance for each
 * test, so each has its own UiScene, whose disposal also fails the test if an error was logged. A
 * test hangs its nodes under the scene's root, then calls the layout directly or lets a frame run,
 * and reads positions back in interface units.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly UiScene _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each row holds the arrangement, cells per line, alignment x and y, and expected positions.
    /// Zero per line means no wrapping. Alignment shifts the block by a share of the span between
    /// its outer cells: three in a row span 200, so 0.5 puts the first at -100.
    /// </summary>
    public static TheoryData<GridArrangement, int, float, float, float[]> Grids => new()
    {
        // Three cells of 100 × 50, positions as x, y pairs.
        { GridArrangement.Rows, 0, 0, 1, [0, 0, 100, 0, 200, 0] },
        { GridArrangement.Rows, 2, 0, 1, [0, 0, 100, 0, 0, -50] },
        { GridArrangement.Columns, 2, 0, 1, [0, 0, 0, -50, 100, 0] },
        { GridArrangement.Rows, 0, 0.5f, 0.5f, [-100, 0, 0, 0, 100, 0] },
        { GridArrangement.Rows, 2, 0.5f, 0.5f, [-50, 25, 50, 25, -50, -25] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_lays_its_active_children_out_in_cells(GridArrangement arrangement, int perLine, float ax, float ay, float[] expected)
    {
        var node = new Node("grid");
        var grid = node.AddComponent(new Grid { Arrangement = arrangement, MaxPerLine = perLine, CellWidth = 100, CellHeight = 50, Alignment = new Vector2(ax, ay) });
        node.SetParent(_ui.Ui);
        var kids = new Node[4];
        for (var i = 0; i < 4; i++)
            kids[i] = node.AddChild(new Node("c" + i));
        // A hidden child takes no cell, so the third child moves up into the second place.
        kids[1].SetActive(false);

        grid.Reposition();

        var shown = new[] { kids[0], kids[2], kids[3] };
        for (var i = 0; i < 3; i++)
            Assert.Equal(new Vector2(expected[2 * i], expected[2 * i + 1]), shown[i].LocalPosition2);
    }

    [Fact]
    public void A_grid_asked_to_reposition_later_does_it_at_the_end_of_the_frame()
    {
        var node = new Node("grid");
        var grid = node.AddComponent(new Grid { CellWidth = 80 });
        node.SetParent(_ui.Ui);
        _ui.Frame();
        var late = new Node("late");
        late.SetParent(node);
        late.At(500, 500);
        var first = node.GetChild(0);

        // The call only leaves a request: the child still stands at 500, 500 until the next frame
        // has run.
        grid.RepositionNextFrame();
        Assert.Equal(new Vector2(500, 500), late.LocalPosition2);
        _ui.Frame();

        Assert.Equal(new Vector2(0, 0), first.LocalPosition2);
        Assert.Equal(new Vector2(0, 0), late.LocalPosition2);
    }

    /// <summary>
    /// At 852 wide the edge is 426 units out, yet 1400 wide gives -426 and not -700, so the width
    /// stops growing there. A height of 1400 does give the full 700.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, AnchorSide.TopRight, 320, 568)]
    [InlineData(852, 1136, AnchorSide.TopRight, 426, 568)]
    [InlineData(1400, 1136, AnchorSide.Left, -426, 0)]
    [InlineData(852, 1136, AnchorSide.Bottom, 0, -568)]
    [InlineData(640, 1400, AnchorSide.TopLeft, -320, 700)]
    public void An_anchor_sticks_to_the_visible_area_which_a_wider_window_widens(int w, int h, AnchorSide side, float x, float y)
    {
        _ui.Camera.Node.AddComponent<UiRoot>();
        _ui.Scene.Viewport = new Viewport(w, h);
        var node = new Node("corner");
        var anchor = node.AddComponent(new Anchor { Side = side });
        node.SetParent(_ui.Ui);

        _ui.Frame();

        Assert.Equal(x, node.Position2.X, 2);
        Assert.Equal(y, node.Position2.Y, 2);

        // Pixel offsets are the surface's: at this size they are worth that many units times the adjustment.
        anchor.PixelOffset = new Vector2(0, 100);
        _ui.Frame();
        var ppu = _ui.Camera.Node.GetComponent<UiRoot>()!.PixelSizeAdjustment;
        Assert.Equal(y + 100 * ppu, node.Position2.Y, 2);
    }

    [Fact]
    public void A_follower_stays_over_its_target_seen_through_another_camera_and_hides_off_screen()
    {
        const int worldLayer = 3;
        var worldCam = new Node("WorldCamera").At(0, 1000);
        // The two culling masks are complements, so neither camera takes in the other's layer.
        // Size 1 is half the view's height, so 0.5 of it becomes 0.5 × 568 = 284 interface units.
        worldCam.AddComponent(new Camera { OrthographicSize = 1, CullingMask = 1 << worldLayer, Depth = -1 });
        _ui.Scene.Add(worldCam);
        _ui.Camera.CullingMask = ~(1 << worldLayer);
        var figure = _ui.Scene.Add(new Node("figure") { Layer = worldLayer }.At(0.5f, 1000.5f));

        var bubble = new Node("bubble");
        bubble.AddComponent(new FollowTarget { Target = figure });
        var text = bubble.AddChild(new Node("text"));
        bubble.SetParent(_ui.Ui);
        _ui.Frame();

        // Half a world unit right and up of the world camera's centre is a quarter screen height each way.
        Assert.Equal(new Vector2(284, 284), bubble.Position2);
        // The world view reaches only 640 / 1136, about 0.56 units, to each side, so 5 is far
        // outside. The child's own flag is read because hiding switches the children.
        figure.At(5, 1000);
        _ui.Frame();
        Assert.False(text.ActiveSelf);
        figure.At(0, 1000);
        _ui.Frame();
        Assert.True(text.ActiveSelf);
        Assert.Equal(Vector2.Zero, bubble.Position2);
    }
}
