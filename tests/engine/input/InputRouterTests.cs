/*
 * Drives the input router through a UiScene: a test lays out buttons carrying probes, queues
 * pointer, wheel or key events, and checks who heard what and in which order from the shared log.
 * Tap and Drag run their own frames, while Press, Move, Wheel, Key and events pushed by hand wait
 * for a call to Frame. Where hovering is not the point, Events or a filter on the log leaves it
 * out.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

public sealed class InputRouterTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly List<string> _log = [];

    public void Dispose() => _ui.Dispose();

    /// <summary>The log without hovering, which the mouse (finger 0) adds to every press.</summary>
    private List<string> Events => _log.FindAll(s => !s.Contains(":hover"));

    /// <summary>
    /// x and y are the button's centre: one 100 wide at x = 30 reaches from -20 to 80.
    /// </summary>
    private Node Button(string name, float x, float y, float w = 100, float h = 100, int depth = 0, Node? parent = null)
    {
        var node = _ui.AddButton(name, x, y, w, h, depth, parent);
        node.AddComponent(new InputProbe(_log));
        return node;
    }

    [Fact]
    public void A_tap_presses_releases_and_clicks_the_collider_drawn_on_top()
    {
        Button("low", 0, 0, depth: 1);
        Button("high", 30, 0, depth: 2);

        // x = 10 lies inside both buttons, so the depth alone decides.
        _ui.Tap(10, 0);

        Assert.Equal(["high:select True", "high:press True", "high:press False", "high:click"], Events);
    }

    [Fact]
    public void A_panel_drawn_later_wins_over_a_deeper_widget_of_an_earlier_panel()
    {
        Button("deep", 0, 0, depth: 100);
        var popup = new Node("popup");
        popup.AddComponent(new Panel { Depth = 20 });
        popup.SetParent(_ui.Ui);
        // Widget depth 0 against 100: the order of the panels has to be settled before that of the
        // widgets inside them.
        Button("shallow", 0, 0, parent: popup);

        _ui.Tap(0, 0);

        Assert.Contains("shallow:click", _log);
        Assert.DoesNotContain("deep:click", _log);
    }

    [Fact]
    public void A_collider_outside_its_panels_clip_is_not_hit()
    {
        Button("behind", 0, 150, w: 300, h: 300);
        var list = new Node("list");
        list.AddComponent(new Panel { Depth = 1, Clipping = PanelClipping.SoftClip, ClipSize = new Vector2(200, 200) });
        list.SetParent(_ui.Ui);
        // The item reaches from y = 50 to 150 but its panel's clip ends at 100. The tap at 130
        // therefore falls through to the button behind, and the one at 80 hits the item.
        Button("item", 0, 100, parent: list);

        _ui.Tap(0, 130);
        _ui.Tap(0, 80);

        Assert.Equal(["behind:click", "item:click"], _log.FindAll(s => s.EndsWith(":click")));
    }

    [Fact]
    public void The_topmost_camera_that_accepts_touch_takes_the_pointer()
    {
        Button("world", 0, 0);
        var overlayCam = new Node("OverlayCamera");
        var cam = overlayCam.AddComponent(new Camera { OrthographicSize = 568, Depth = 5, CullingMask = 1 << 5 });
        _ui.Scene.Add(overlayCam);
        // The masks split the layers: this camera sees all but layer 5, the overlay camera layer 5
        // alone.
        _ui.Camera.CullingMask = ~(1 << 5);
        var overlay = new Node("overlay") { Layer = 5 };
        overlay.AddComponent<Panel>();
        _ui.Scene.Add(overlay);
        Button("cover", 0, 0, w: 640, h: 1136, parent: overlay).Layer = 5;

        _ui.Tap(0, 0);
        // The cover still fills the view, yet the second tap must pass its camera by and reach the
        // world.
        cam.AcceptsTouch = false;
        _ui.Tap(0, 0);

        Assert.Equal(["cover:click", "world:click"], _log.FindAll(s => s.EndsWith(":click")));
    }

    [Fact]
    public void A_drag_on_a_button_goes_to_the_node_above_that_takes_drags_and_does_not_click()
    {
        var content = new Node("content");
        content.SetParent(_ui.Ui);
        var drags = InputProbe.Drags(content, _log);
        Button("item", 0, 0, parent: content);

        _ui.Drag(0, 0, 0, 100);

        // The button hears that the drag has left it before the content hears the start, and its
        // press is lifted before the drag ends. The node named in the out event is the item
        // pressed, not the content that takes the drag.
        Assert.Equal(["item:select True", "item:press True", "item:out item", "content:drag start", "item:press False", "content:drag end"], Events);
        // The whole 100 arrives, so the stretch moved before the drag was recognised is not lost.
        Assert.Equal(100, drags.Total.Y, 3);
        Assert.Equal(0, drags.Total.X, 3);
    }

    [Fact]
    public void A_tremor_under_the_threshold_is_still_a_click()
    {
        Button("b", 0, 0);
        // Something above the button must take drags, or the missing drag start below would prove
        // nothing.
        InputProbe.Drags(_ui.Ui, _log);

        _ui.Press(0, 0);
        _ui.Frame();
        // This is 5 units from the press, and the release at (5, 3) is about 5.8.
        _ui.Move(4, -3);
        _ui.Frame();
        _ui.Release(5, 3);
        _ui.Frame();

        Assert.Contains("b:click", _log);
        Assert.DoesNotContain("UIRoot:drag start", _log);
    }

    [Fact]
    public void A_drag_released_over_another_collider_drops_on_it_after_passing_over_it()
    {
        var card = Button("card", -200, 0);
        InputProbe.Drags(card, _log);
        Button("slot", 200, 0);

        _ui.Drag(-200, 0, 200, 0, steps: 4);

        // The drop falls between the lifted press and the drag's end, so a card that clears its
        // state in OnDragEnd still has it while the slot takes the drop.
        Assert.Equal(
            ["card:select True", "card:press True", "card:out card", "card:drag start", "slot:over card", "card:press False", "slot:drop card", "card:drag end"],
            Events);
    }

    [Fact]
    public void Releasing_a_drag_over_nothing_drops_nowhere_and_a_cancel_never_drops_or_clicks()
    {
        var card = Button("card", 0, 0);
        InputProbe.Drags(card, _log);
        Button("slot", 200, 0);

        // Nothing lies at x = -200, so this drag ends without a drop.
        _ui.Drag(0, 0, -200, 0);
        _ui.Press(0, 0);
        _ui.Frame();
        _ui.Move(200, 0);
        // This cancel comes over the slot, in the same frame as the move onto it: the drag must
        // end, but without a drop.
        _ui.Scene.Input.Push(new PointerEvent(0, PointerAction.Cancel, UiScene.Pixel(200, 0)));
        _ui.Frame();
        _ui.Press(200, 0);
        // Here the press is cancelled before any move, which must not count as a click.
        _ui.Scene.Input.Push(new PointerEvent(0, PointerAction.Cancel, UiScene.Pixel(200, 0)));
        _ui.Frame();

        Assert.DoesNotContain(_log, s => s.Contains("drop") || s.Contains("click"));
        // One end for the drag released and one for the drag cancelled; the last press never
        // became a drag.
        Assert.Equal(2, _log.FindAll(s => s == "card:drag end").Count);
    }

    [Fact]
    public void Two_quick_clicks_on_one_node_are_a_double_click_and_slow_ones_are_not()
    {
        Button("b", 0, 0);

        _ui.Tap(0, 0);
        _ui.Tap(0, 0);
        // A second's pause is too long for the next click to pair with the one before.
        _ui.Frame(1);
        _ui.Tap(0, 0);

        // The double click is reported after the second click and does not replace it.
        Assert.Equal(["b:click", "b:click", "b:double", "b:click"], _log.FindAll(s => s.EndsWith("click") || s.EndsWith("double")));
    }

    [Fact]
    public void The_mouse_hovers_over_and_out_and_pressing_elsewhere_moves_the_selection()
    {
        Button("a", -100, 0);
        Button("b", 100, 0);

        _ui.Move(-100, 0);
        _ui.Frame();
        _ui.Move(100, 0);
        _ui.Frame();
        _ui.Tap(-100, 0);

        // The tap brings the pointer back from b to a, so the hover changes hands before the
        // selection and the press.
        Assert.Equal(
            ["a:hover True", "a:hover False", "b:hover True", "b:hover False", "a:hover True",
             "a:select True", "a:press True", "a:press False", "a:click"],
            _log);
    }

    [Fact]
    public void The_mouse_leaving_the_window_ends_the_hover_and_the_press_without_a_click()
    {
        Button("a", 0, 0);

        _ui.Move(0, 0);
        _ui.Frame();
        // No button is down here, so the cancel has just the hover to end.
        _ui.Scene.Input.Push(new PointerEvent(0, PointerAction.Cancel, UiScene.Pixel(0, 0)));
        _ui.Frame();
        _ui.Press(0, 0);
        _ui.Frame();
        _ui.Scene.Input.Push(new PointerEvent(0, PointerAction.Cancel, UiScene.Pixel(0, 0)));
        _ui.Frame();

        // With the button held, the cancel lifts the press first and then ends the hover.
        Assert.Equal(["a:hover True", "a:hover False", "a:hover True", "a:press True", "a:press False", "a:hover False"],
            _log.FindAll(s => !s.Contains("select")));
    }

    [Fact]
    public void The_wheel_scrolls_and_drags_what_is_under_it_showing_what_lies_above()
    {
        var content = new Node("content");
        content.SetParent(_ui.Ui);
        var drags = InputProbe.Drags(content, _log);
        Button("item", 0, 0, parent: content);

        _ui.Wheel(0, 0, 1);
        _ui.Frame();

        // One wheel step goes two ways in a single frame: the item under the pointer hears the
        // scroll, and the content above it in the tree gets a whole drag from start to end.
        Assert.Equal(["item:scroll 1", "content:drag start", "content:drag end"], Events);
        // A step up drags by a negative y, moving the content down so that what lies above comes
        // into view.
        Assert.Equal(-InputRouter.WheelStepUnits, drags.Total.Y, 3);
    }

    /// <summary>
    /// Keys, text and compositions share one list, so their order can be checked as well.
    /// </summary>
    private sealed class Field : Component, IKeyboardFocus
    {
        public readonly List<string> Got = [];
        public void OnKey(KeyEvent key) => Got.Add("key " + key.Key);
        public void OnText(string text) => Got.Add("text " + text);
        public void OnComposition(string text, int cursor) => Got.Add($"compose {text} {cursor}");
    }

    [Fact]
    public void The_back_key_goes_to_its_listeners_once_a_frame_and_other_keys_and_text_to_the_focus()
    {
        var backs = 0;
        var free = new List<Key>();
        _ui.Scene.InputRouter.BackPressed += () => backs++;
        _ui.Scene.InputRouter.KeyPressed += k => free.Add(k.Key);

        // Nothing has the focus yet, so Enter goes to KeyPressed; once the field has it, Left must
        // not show up there.
        _ui.Key(Key.Enter);
        _ui.Frame();
        var field = _ui.Ui.AddComponent(new Field());
        _ui.Scene.InputRouter.Focus = field;
        _ui.Key(Key.Back);
        // The second Back in the same frame adds nothing; the one pressed in the next frame counts
        // again.
        _ui.Key(Key.Back);
        _ui.Key(Key.Left);
        // A key going up is not passed on, so Right is missing from what the field got.
        _ui.Scene.Input.Push(new KeyEvent(Key.Right, Down: false));
        _ui.Scene.Input.Push(new TextEvent("a"));
        _ui.Scene.Input.Push(new CompositionEvent("ka", 2));
        _ui.Frame();

        Assert.Equal(1, backs);
        _ui.Key(Key.Back);
        _ui.Frame();
        Assert.Equal(2, backs);
        Assert.Equal([Key.Enter], free);
        Assert.Equal(["key Left", "text a", "compose ka 2"], field.Got);
    }

    private sealed class Thrower : Component, IClickHandler
    {
        public void OnClick() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear_the_event()
    {
        var b = Button("b", 0, 0);
        b.AddComponent<Thrower>();
        // Button has already added a probe, so the thrower sits between two of them. A second
        // click line shows that the event went on past the exception.
        b.AddComponent(new InputProbe(_log));

        _ui.Tap(0, 0);

        Assert.Equal(2, _log.FindAll(s => s == "b:click").Count);
        // One throw makes one logged error, and the list is emptied before the scene is disposed.
        Assert.Single(_ui.Errors);
        _ui.Errors.Clear();
    }
}
