/*
 * Checks a button's clicks, its looks and how it shares input with scrolling parents. AddButton
 * places a button in a UI scene and logs its name on each click, so the log shows both what was
 * clicked and in which order. Tests send pointer input, then run frames, because the looks ease
 * over several of them.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

public sealed class ButtonTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly List<string> _log = [];

    public void Dispose() => _ui.Dispose();

    private Button AddButton(string name, float x, float y, Node? parent = null)
    {
        var node = _ui.AddButton(name, x, y, 120, 80, parent: parent);
        var b = node.AddComponent(new Button());
        b.Clicked += () => _log.Add(name);
        return b;
    }

    [Fact]
    public void A_tap_clicks_once_and_a_disabled_button_neither_clicks_nor_lets_the_tap_through()
    {
        var behind = AddButton("behind", 0, 0);
        var front = AddButton("front", 0, 0);
        // Puts this button above the other at the same spot, so a tap reaching the one behind
        // would show in the log.
        front.Target!.Depth = 1;

        _ui.Tap(0, 0);
        front.isEnabled = false;
        _ui.Tap(0, 0);

        Assert.Equal(["front"], _log);
        Assert.Equal(ButtonState.Disabled, front.State);
        Assert.Equal(ButtonState.Normal, behind.State);
    }

    [Fact]
    public void Pressing_eases_to_the_pressed_look_and_releasing_eases_back()
    {
        var b = AddButton("b", 0, 0);
        b.NormalColor = new Color(1, 0.5f, 0.5f);

        // A finger, not the mouse, so nothing hovers after it lifts.
        _ui.Press(0, 0, finger: 1);
        _ui.Frame();
        var early = b.Node.LocalScale.X;
        for (var i = 0; i < 20; i++)
            _ui.Frame();

        // After one frame the scale must lie strictly between normal and pressed, which rules out
        // a jump.
        Assert.InRange(early, b.PressedScale + 0.01f, 0.999f);
        Assert.Equal(b.PressedScale, b.Node.LocalScale.X, 3);
        // The pressed tint multiplies the normal colour rather than replacing it.
        Assert.Equal(0.5f * b.PressedTint.G, b.Target!.Color.G, 3);

        _ui.Release(0, 0, finger: 1);
        for (var i = 0; i < 30; i++)
            _ui.Frame();
        // An exact comparison: easing back has to land on the normal look, not merely come close.
        Assert.Equal(Vector2.One, b.Node.LocalScale);
        Assert.Equal(new Color(1, 0.5f, 0.5f), b.Target.Color);
    }

    [Fact]
    public void A_button_in_a_scrolled_area_passes_the_drag_on_and_does_not_click_after_it()
    {
        var content = new Node("content");
        content.SetParent(_ui.Ui);
        // Drags and clicks share one log, so the final assert also proves that no click was added.
        var drags = InputProbe.Drags(content, _log);
        var b = AddButton("item", 0, 0, parent: content);

        _ui.Press(0, 0);
        _ui.Frame();
        _ui.Move(0, 40);
        _ui.Frame();
        Assert.NotEqual(ButtonState.Pressed, b.State);
        _ui.Release(0, 40);
        _ui.Frame();

        Assert.Equal(["content:drag start", "content:drag end"], _log);
        Assert.Equal(40, drags.Total.Y, 3);
    }

    [Fact]
    public void A_button_that_forwards_its_drags_itself_lets_go_of_its_pressed_look_too()
    {
        var list = _ui.Ui.AddChild(new Node("list"));
        list.AddComponent(new Panel { Depth = 1 });
        var scroll = list.AddComponent(new ScrollView { RestrictWithinPanel = false });
        var b = AddButton("item", 0, 0, parent: list);
        // The drag handler sits on the button's own node, so the button must drop its pressed look
        // although the drag is not taken by a parent.
        b.Node.AddComponent(new DragScrollView { ScrollView = scroll });

        _ui.Press(0, 0, finger: 1);
        _ui.Frame();
        _ui.Move(0, 40, finger: 1);
        _ui.Frame();

        Assert.Equal(ButtonState.Normal, b.State);
        Assert.Equal(40, list.LocalPosition.Y, 2);
        _ui.Release(0, 40, finger: 1);
        _ui.Frame();
        Assert.Empty(_log);
    }

    [Fact]
    public void A_colour_or_scale_set_from_elsewhere_becomes_the_normal_look_that_a_press_returns_to()
    {
        var b = AddButton("b", 0, 0);
        var yellow = new Color(1, 0.97f, 0.19f);
        // Set on the target directly, not through NormalColor, so the button has to notice the
        // change itself.
        b.Target!.Color = yellow;

        _ui.Tap(0, 0);
        // Moves the mouse off the button; otherwise it would settle on the hover look instead of
        // the normal one.
        _ui.Move(0, 300);
        for (var i = 0; i < 30; i++)
            _ui.Frame();

        Assert.Equal(yellow, b.Target.Color);
        Assert.Equal(["b"], _log);

        // So is a scale: a mirrored button stays mirrored through a press.
        b.Node.LocalScale = new System.Numerics.Vector2(-1, 1);
        _ui.Tap(0, 0);
        _ui.Move(0, 300);
        for (var i = 0; i < 30; i++)
            _ui.Frame();
        Assert.Equal(new System.Numerics.Vector2(-1, 1), b.Node.LocalScale);
    }

    [Fact]
    public void The_mouse_over_a_button_shows_the_hover_look()
    {
        var b = AddButton("b", 0, 0);
        // Inside the 120 by 80 button and without a press, so only hovering can change the look.
        _ui.Move(10, 10);
        for (var i = 0; i < 20; i++)
            _ui.Frame();

        Assert.Equal(ButtonState.Hover, b.State);
        Assert.Equal(b.HoverScale, b.Node.LocalScale.X, 3);
    }
}
