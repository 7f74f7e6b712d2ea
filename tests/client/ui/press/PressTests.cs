/*
 * Checks the timing and order of press events on two components: a wrapper that feeds lists of
 * callbacks and a button that repeats its click while held. Wrapper records each event with its
 * frame number in _heard, and Hold plays a full press through the pointer. Tests take the start as
 * the current frame plus one, because Hold runs one frame right after the pointer goes down, and
 * turn frame differences into seconds.
 */
using System.Numerics;
using GlowTrail.Client.UI.Press;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Press;

public sealed class PressTests : UiTest
{
    private readonly List<(string What, int Frame)> _heard = [];

    private double Seconds(int frame) => frame * Host.FrameSeconds;

    /// <summary>
    /// The collider gives the pointer something to hit; x keeps two pads apart when a test needs
    /// both.
    /// </summary>
    private Node Pad(string name, float x)
    {
        var node = Root.AddChild(new Node(name).At(x, 0));
        node.AddComponent(new Sprite { SpriteName = "new_bt_yellow", Kind = SpriteKind.Sliced, Width = 160, Height = 96 });
        node.AddComponent(new BoxCollider());
        return node;
    }

    /// <summary>
    /// The default repeat of -1 gives a single long press; a positive value is the time in seconds
    /// between further ones.
    /// </summary>
    private UIEventTriggerWrapper Wrapper(float repeat = -1)
    {
        var wrapper = Pad("Pad", 0).AddComponent(new UIEventTriggerWrapper { repeatTime = repeat });
        void Hear(List<Action> list, string what) => list.Add(() => _heard.Add((what, Scene.Time.FrameCount)));
        Hear(wrapper.onPress, "press");
        Hear(wrapper.onRelease, "release");
        Hear(wrapper.onLongPress, "long");
        Hear(wrapper.onClick, "click");
        Hear(wrapper.onDragStart, "drag start");
        // Lets the wrapper start before any input arrives.
        Host.Frame();
        return wrapper;
    }

    /// <summary>
    /// Moves the pointer onto the node before pressing, and runs a last frame so that the release
    /// is handled before the caller looks at the results.
    /// </summary>
    private void Hold(Node node, double seconds)
    {
        var pixel = Host.PixelOf(node);
        Host.PointerMove(pixel);
        Host.PointerDown(pixel);
        Host.Frame();
        Advance(seconds);
        Host.PointerUp(pixel);
        Host.Frame();
    }

    [Fact]
    public void A_two_second_hold_presses_at_once_long_presses_once_at_seven_tenths_and_releases_at_the_end()
    {
        var wrapper = Wrapper();
        var start = Scene.Time.FrameCount + 1;
        Hold(wrapper.Node, 2);
        // Letting go over the pad also clicks it, as any press does.
        Assert.Equal(["press", "long", "release", "click"], _heard.Select(h => h.What));
        Assert.Equal(start, _heard[0].Frame);
        Assert.Equal(0.7, Seconds(_heard[1].Frame - start), 0.02);
        Assert.Equal(2, Seconds(_heard[2].Frame - start), 0.02);
    }

    [Fact]
    public void With_a_repeat_time_the_long_press_comes_again_until_the_release()
    {
        var wrapper = Wrapper(repeat: 0.2f);
        var start = Scene.Time.FrameCount + 1;
        // Long presses fall at 0.7, 0.9 and 1.1 seconds; the next would come at 1.3, after the
        // release at 1.25.
        Hold(wrapper.Node, 1.25);
        var longs = _heard.Where(h => h.What == "long").Select(h => Seconds(h.Frame - start)).ToList();
        Assert.Equal(3, longs.Count);
        foreach (var (at, expected) in longs.Zip([0.7, 0.9, 1.1]))
            Assert.Equal(expected, at, 0.02);
        // Another second passes to show that the release really ended the repeats.
        Advance(1);
        Assert.Equal(3, _heard.Count(h => h.What == "long"));
    }

    [Fact]
    public void A_wrapper_with_its_collider_off_ignores_presses_and_clicks_but_passes_drags_on()
    {
        var wrapper = Wrapper();
        var pixel = Host.PixelOf(wrapper.Node);
        // With the collider on the wrapper hears everything, so the silence further down is due to
        // the collider alone.
        Host.Tap(pixel);
        Assert.Equal(["press", "release", "click"], _heard.Select(h => h.What));

        _heard.Clear();
        wrapper.GetComponent<BoxCollider>()!.Enabled = false;
        // The handlers are called directly, because the pointer could not find a pad whose
        // collider is off.
        wrapper.OnPress(true);
        wrapper.OnClick();
        wrapper.OnDragStart();
        Assert.Equal(["drag start"], _heard.Select(h => h.What));
    }

    [Fact]
    public void A_callback_that_sets_off_another_wrapper_is_not_heard_twice_over()
    {
        var outer = Wrapper();
        var inner = Pad("Inner", 200).AddComponent(new UIEventTriggerWrapper());
        inner.onClick.Add(() => _heard.Add(("inner", 0)));
        // The inner click now runs inside the outer one, and the wrapper must drop such a nested
        // call. Called alone afterwards, the same method is heard.
        outer.onClick.Add(inner.OnClick);
        Host.Frame();
        outer.OnClick();
        Assert.DoesNotContain(_heard, h => h.What == "inner");
        inner.OnClick();
        Assert.Contains(_heard, h => h.What == "inner");
    }

    [Fact]
    public void A_held_long_tap_button_clicks_at_one_second_then_every_tenth_and_not_again_on_release()
    {
        var node = Pad("Plus", 0);
        var button = node.AddComponent(new UILongTapButton());
        var clicks = new List<int>();
        button.Clicked += () => clicks.Add(Scene.Time.FrameCount);
        Host.Frame();
        var start = Scene.Time.FrameCount + 1;
        // Clicks are due at 1.0, 1.1, 1.2 and 1.3 seconds, so a hold of 1.35 gives four; a fifth
        // would mean that the release clicked as well.
        Hold(node, 1.35);
        Assert.Equal(4, clicks.Count);
        foreach (var (at, expected) in clicks.Zip([1.0, 1.1, 1.2, 1.3]))
            Assert.Equal(expected, Seconds(at - start), 0.02);
        Advance(1);
        Assert.Equal(4, clicks.Count);

        // A quick tap is one ordinary click.
        Host.Tap(node);
        Assert.Equal(5, clicks.Count);
    }

    [Fact]
    public void Sliding_off_a_long_tap_button_stops_its_clicks()
    {
        var node = Pad("Plus", 0);
        var button = node.AddComponent(new UILongTapButton());
        var clicks = 0;
        button.Clicked += () => clicks++;
        Host.Frame();
        var pixel = Host.PixelOf(node);
        Host.PointerMove(pixel);
        // Hold would release over the node, so the pointer is driven by hand to leave it first.
        Host.PointerDown(pixel);
        Advance(1.25);
        Assert.Equal(3, clicks);
        // The pad is 96 high, so 200 pixels from its centre is well outside. Half a second more
        // would bring about five further clicks if the repeat went on.
        Host.PointerMove(pixel + new Vector2(0, 200));
        Advance(0.5);
        Host.PointerUp(pixel + new Vector2(0, 200));
        Host.Frame();
        Assert.Equal(3, clicks);
    }
}
