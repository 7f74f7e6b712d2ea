/*
 * Checks that anchored nodes stay inside the screen's safe area and that the root picks its
 * scaling axis from the shape of the screen. A test operating system supplies the safe area, which
 * must be set before Anchored runs the frame that reads it.
 */
using System.Numerics;
using GlowTrail.Client.UI.Layout;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Layout;

public sealed class SafeAreaTests : UiTest
{
    private readonly TestOperatingSystem _os = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with its own operating system
    /// object.
    /// </summary>
    public SafeAreaTests() => Platform.OS = _os;

    /// <summary>
    /// The anchor starts disabled, and the safe area component has to enable it once the offset is
    /// set.
    /// </summary>
    private Anchor Anchored(AnchorSide side, bool applyX = false)
    {
        var node = Root.AddChild(new Node("Anchored"));
        var anchor = node.AddComponent(new Anchor { Side = side, Enabled = false });
        node.AddComponent(new SetAnchorSafeArea { ApplyXPos = applyX });
        Host.Frame();
        return anchor;
    }

    /// <summary>
    /// On the 640 × 1136 screen the top inset is 1136 - 1090 = 46 and gives -66, and the bottom
    /// inset of 80 gives 100: 20 more than the inset each time. Sideways the inset counts alone, as
    /// in 640 - 610 = 30, and an edge without an inset adds nothing.
    /// </summary>
    [Theory]
    [InlineData(AnchorSide.Bottom, 0, 80, 640, 1056, false, 0, 100)]
    [InlineData(AnchorSide.Top, 0, 0, 640, 1090, false, 0, -66)]
    [InlineData(AnchorSide.TopRight, 0, 0, 610, 1136, true, -30, 0)]
    [InlineData(AnchorSide.Left, 24, 0, 616, 1136, true, 24, 0)]
    [InlineData(AnchorSide.Center, 24, 80, 500, 1000, true, 0, 0)]
    public void An_anchor_keeps_clear_of_the_unsafe_edge_it_is_anchored_to(AnchorSide side, float x, float y, float w, float h, bool applyX, float dx, float dy)
    {
        _os.SafeArea = new Rect(x, y, w, h);
        var anchor = Anchored(side, applyX);
        Assert.Equal(new Vector2(dx, dy), anchor.PixelOffset);
        Assert.True(anchor.Enabled);
    }

    [Fact]
    public void The_root_scales_by_width_on_a_screen_narrower_than_its_own_and_keeps_to_it()
    {
        Host.Resize(500, 1136);
        var node = new Node("Root");
        var root = node.AddComponent(new UiRoot());
        node.AddComponent(new CanvasScalerSetter());
        Scene.Add(node);
        Assert.Equal(0f, root.MatchWidthOrHeight);
        // At 500 pixels for 640 units, the 1136 pixels of height cover 1454.08 units.
        Assert.Equal(640 * 1136 / 500f, root.ActiveHeight, 2);

        // A wide screen scales by height; the choice holds when the window changes after.
        Host.Resize(800, 1136);
        var wide = new Node("Wide");
        var wideRoot = wide.AddComponent(new UiRoot());
        wide.AddComponent(new CanvasScalerSetter());
        Scene.Add(wide);
        Assert.Equal(1f, wideRoot.MatchWidthOrHeight);
        Host.Resize(500, 1136);
        Host.Frame();
        Assert.Equal(1136, wideRoot.ActiveHeight);
    }

    protected override void Release() => _os.Dispose();
}
