/*
 * Checks scrolling by drag, flick, wheel and spring on a list of ten buttons. The constructor
 * builds the list, with a clipping panel and a scroll view on the same node, and runs one frame;
 * tests then feed pointer events and step frames by the hand clock. Scrolling moves the list node
 * up and the panel's clip offset down by as much, so the two must stay opposite for the window to
 * stand still. Clicked rows are collected by name, which shows whether a drag was taken for a
 * press.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private const float Row = 100;
    private readonly UiScene _ui = new();
    private readonly Node _list;
    private readonly ScrollView _scroll;
    private readonly Panel _panel;
    private readonly List<string> _clicks = [];

    /// <summary>A 400 × 400 view with ten rows of 100 below its top edge: 600 units to scroll.</summary>
    public ScrollViewTests()
    {
        _list = _ui.Ui.AddChild(new Node("list"));
        _panel = _list.AddComponent(new Panel { Depth = 1, Clipping = PanelClipping.SoftClip, ClipSize = new Vector2(400, 400) });
        _scroll = _list.AddComponent(new ScrollView());
        for (var i = 0; i < 10; i++)
        {
            // Row 0 is centred at 150 and reaches up to 200, the top of the clip. Row 9 ends at
            // -800, 600 below the clip's bottom edge at -200.
            var row = _ui.AddButton("row" + i, 0, 150 - i * Row, 380, Row, parent: _list);
            row.GetComponent<Sprite>()!.Color = i % 2 == 0 ? new Color(0.9f, 0.7f, 0.4f) : new Color(0.5f, 0.3f, 0.2f);
            var name = row.Name;
            row.AddComponent(new Button()).Clicked += () => _clicks.Add(name);
        }
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            _ui.Frame();
    }

    /// <summary>
    /// Grows as the content moves up towards the later rows: 0 is the start, 600 the end.
    /// </summary>
    private float Scrolled => _list.LocalPosition.Y;

    [Fact]
    public void Dragging_moves_the_content_under_a_clip_that_stays_put_and_presses_no_button()
    {
        _ui.Press(0, 0);
        _ui.Frame();
        for (var i = 1; i <= 10; i++)
        {
            _ui.Move(0, 30 * i);
            _ui.Frame();
        }
        Frames(10); // held still before letting go: no momentum
        _ui.Release(0, 300);
        Frames(60);

        Assert.Equal(300, Scrolled, 1);
        Assert.Equal(-300, _panel.ClipOffset.Y, 1);
        _ui.Render("scroll-view").Dispose();
        Assert.True(_panel.IsVisible(new Vector2(0, 190)));
        Assert.False(_panel.IsVisible(new Vector2(0, 210)));
        Assert.Empty(_clicks);

        // Row 3 started at 150 - 300 = -150, and the scroll of 300 brings it to 150, so it covers
        // 100 to 200 and takes the tap.
        _ui.Tap(0, 160);
        Assert.Equal(["row3"], _clicks);
    }

    [Fact]
    public void A_flick_coasts_on_after_the_release_and_slows_to_a_stop()
    {
        _ui.Press(0, -100);
        _ui.Frame();
        for (var i = 1; i <= 3; i++)
        {
            _ui.Move(0, -100 + 40 * i);
            _ui.Frame();
        }
        // The pointer is let go while still moving, with no held frames, so the speed of the drag
        // carries on. The drag itself accounts for 120 units.
        _ui.Release(0, 20);
        _ui.Frame();
        var released = Scrolled;
        Frames(30);
        var coasted = Scrolled;
        Frames(120);

        Assert.InRange(released, 120, 180);
        Assert.True(coasted > released + 100, $"coasted to {coasted} from {released}");
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.InRange(Scrolled, coasted, 600.01f);
    }

    [Fact]
    public void Content_pulled_past_its_start_resists_and_springs_back_inside()
    {
        // Ten steps of 20 give 20 + 9 × 10 = 110 at most. Drag also runs a frame after the
        // release, in which the spring may already have pulled some of it back.
        _ui.Drag(0, 0, 0, -200, steps: 10);
        var pulled = Scrolled;
        // Without a spring this is null and the check against 0 fails, so it also proves that one
        // was started.
        var pulledBack = _list.GetComponent<SpringPanel>()?.Target.Y;
        Frames(60);

        // The first step is inside the bounds and counts in full; the other nine count half.
        Assert.InRange(pulled, -110, -80);
        Assert.Equal(0, pulledBack);
        Assert.Equal(0, Scrolled, 1);
        Assert.Equal(0, _panel.ClipOffset.Y, 1);
    }

    [Fact]
    public void A_hard_flick_towards_the_end_stops_at_the_end()
    {
        // Each flick travels 300 units, so three would make 900 even without momentum, well past
        // the 600 there are.
        for (var k = 0; k < 3; k++)
        {
            _ui.Press(0, -150);
            _ui.Frame();
            _ui.Move(0, 0);
            _ui.Frame();
            _ui.Move(0, 150);
            _ui.Frame();
            _ui.Release(0, 150);
            Frames(2);
        }
        Frames(240);

        Assert.Equal(600, Scrolled, 1);
    }

    [Fact]
    public void Wheel_steps_glide_by_their_distance_and_add_up()
    {
        _ui.Wheel(0, 0, -1);
        _ui.Frame();
        // This step comes one frame after the first and must add to what is left of that glide,
        // not replace it.
        _ui.Wheel(0, 0, -1);
        Frames(240);

        Assert.Equal(2 * InputRouter.WheelStepUnits, Scrolled, 1);
    }

    [Fact]
    public void A_catching_area_forwards_its_drags_and_a_disabled_view_ignores_them()
    {
        // The area spans y from -500 to -300, below the view's edge at -200, so these drags reach
        // the list only by being forwarded. Holding for ten frames ends the momentum and leaves
        // exactly the 100 dragged.
        var area = _ui.AddButton("area", 0, -400, 400, 200);
        area.AddComponent(new DragScrollView { ScrollView = _scroll });

        _ui.Drag(0, -450, 0, -350, steps: 4, hold: 10);
        Frames(60);
        Assert.Equal(100, Scrolled, 1);

        _scroll.Enabled = false;
        _ui.Drag(0, -450, 0, -350, steps: 4);
        _ui.Drag(0, 0, 0, 100, steps: 4);
        Frames(60);
        Assert.Equal(100, Scrolled, 1);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_spring_panel_carries_the_content_to_its_target_and_says_when_it_arrives()
    {
        var finished = 0;
        var spring = SpringPanel.Begin(_list, new Vector2(0, 250), 13);
        spring.Finished += () => finished++;

        Frames(10);
        var partway = Scrolled;
        Frames(50);

        Assert.InRange(partway, 150, 249);
        // Compared without a tolerance: on arrival the spring sets the exact target instead of
        // stopping close to it.
        Assert.Equal(250, Scrolled);
        Assert.Equal(-250, _panel.ClipOffset.Y);
        Assert.Equal(1, finished);
        Assert.False(spring.Enabled);
    }

    [Fact]
    public void Content_shorter_than_the_view_lines_up_with_its_top()
    {
        // The two rows left are 200 tall in a view of 400. List and clip are then displaced by
        // opposite amounts, as a scroll would do it.
        for (var i = 2; i < 10; i++)
            _list.FindDeep("row" + i)!.SetActive(false);
        _list.At(0, -120);
        _panel.ClipOffset = new Vector2(0, 120);

        Assert.True(_scroll.RestrictWithinBounds(instant: true));
        Assert.Equal(0, Scrolled, 3);
        Assert.True(_scroll.ContentFits);
        // The result tells whether anything had to be moved, so a second call on settled content
        // returns false.
        Assert.False(_scroll.RestrictWithinBounds(instant: true));
    }
}
