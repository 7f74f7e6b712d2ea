/*
 * Checks how panels order, fade, clip and rebuild their widgets. A test sets up the scene's root
 * panel, adds flat sprites, renders to a bitmap and reads single pixels back at points given in
 * interface units. The camera clears to black, so a black pixel means that nothing was drawn
 * there. Each test has its own scene, and the bitmaps it gets from Render are its own to dispose.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class PanelTests : IDisposable
{
    private readonly UiScene _ui = new();

    public void Dispose() => _ui.Dispose();

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Widgets_draw_by_depth_whatever_their_order_in_the_tree()
    {
        // The sprites span -50 to 50 and -30 to 70. At x = 10 they overlap and depth decides,
        // while x = 60 is covered by the lower one alone.
        _ui.AddSprite("top", 0, 0, 100, 100, Red, depth: 5);
        _ui.AddSprite("bottom", 20, 0, 100, 100, Blue, depth: 1);

        using var bmp = _ui.Render("panel-depth");

        Assert.Equal(SKColors.Red, UiScene.At(bmp, 10, 0));
        Assert.Equal(SKColors.Blue, UiScene.At(bmp, 60, 0));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, 200, 0));
    }

    [Fact]
    public void Alpha_multiplies_through_parent_widgets_and_panels()
    {
        _ui.Panel.Alpha = 0.5f;
        // The child's offset of -200 from a parent at 200, 200 puts it at 0, 200, clear of the
        // parent's own small sprite. Its alpha is 0.5 × 0.5 × 1 = 0.25, which over black gives a
        // red of about 64.
        var parent = _ui.AddSprite("parent", 200, 200, 10, 10, Red with { A = 0.5f });
        var child = _ui.AddSprite("child", -200, 0, 100, 100, Color.White, parent: parent);

        Assert.Equal(0.25f, child.GetComponent<Widget>()!.FinalAlpha, 3);
        using var bmp = _ui.Render();
        // White at a quarter over black.
        Assert.InRange(UiScene.At(bmp, 0, 200).Red, 60, 68);

        _ui.Panel.Alpha = 0;
        using var gone = _ui.Render();
        Assert.Equal(SKColors.Black, UiScene.At(gone, 0, 200));
    }

    [Fact]
    public void A_soft_clip_cuts_outside_its_region_and_fades_across_its_softness()
    {
        _ui.Panel.Clipping = PanelClipping.SoftClip;
        _ui.Panel.ClipCenter = new Vector2(0, 0);
        _ui.Panel.ClipSize = new Vector2(200, 200);
        // The fade is horizontal only and runs inwards from the edge at 100: x = 80 is 20 of 40
        // units in, about half bright, and x = 98 only 2 of 40. Without vertical softness, y = 95
        // is still full white.
        _ui.Panel.ClipSoftness = new Vector2(40, 0);
        _ui.AddSprite("wide", 0, 0, 600, 600, Color.White);

        using var bmp = _ui.Render("panel-soft-clip");

        Assert.Equal(255, UiScene.At(bmp, 0, 0).Red);
        Assert.Equal(255, UiScene.At(bmp, 0, 95).Red);
        Assert.Equal(SKColors.Black, UiScene.At(bmp, 0, 105));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, 105, 0));
        Assert.InRange(UiScene.At(bmp, 80, 0).Red, 100, 155);
        Assert.InRange(UiScene.At(bmp, -80, 0).Red, 100, 155);
        Assert.True(UiScene.At(bmp, 98, 0).Red < 30);
    }

    [Fact]
    public void The_clip_offset_moves_the_region_with_the_content_so_a_scroll_keeps_it_in_place()
    {
        _ui.Panel.Clipping = PanelClipping.SoftClip;
        _ui.Panel.ClipSize = new Vector2(200, 200);
        _ui.AddSprite("block", 0, -150, 100, 100, Color.White);

        // Content moved up by 150 and the region down by as much: the block shows where the region was.
        _ui.Ui.At(0, 150);
        // In the panel's own units the region now spans y from -250 to -50; with the node 150
        // higher that is -100 to 100 again. IsVisible takes points after that shift, so 50 is
        // inside and 150 outside.
        _ui.Panel.ClipOffset = new Vector2(0, -150);
        using var bmp = _ui.Render();

        Assert.Equal(SKColors.White, UiScene.At(bmp, 0, 0));
        Assert.False(_ui.Panel.IsVisible(new Vector2(0, 150)));
        Assert.True(_ui.Panel.IsVisible(new Vector2(0, 50)));
    }

    [Fact]
    public void A_nested_panel_draws_its_own_widgets_by_its_depth_and_inside_the_clip_above_it()
    {
        _ui.Panel.Clipping = PanelClipping.SoftClip;
        _ui.Panel.ClipSize = new Vector2(200, 200);
        var inner = new Node("inner");
        // The inner panel sets no clipping of its own, so whatever cuts its widgets comes from the
        // outer one. The long sprite spans y from 50 to 250 and must end at 100.
        var innerPanel = inner.AddComponent(new Panel { Depth = 1 });
        inner.SetParent(_ui.Ui);
        _ui.AddSprite("under", 0, 0, 100, 100, Blue, parent: inner);
        _ui.AddSprite("over", 0, 0, 100, 100, Red, depth: 50);
        _ui.AddSprite("long", 0, 150, 40, 200, Blue, parent: inner);

        using var bmp = _ui.Render();

        // The outer panel's depth 50 widget lies below every widget of a panel with a higher depth.
        Assert.Equal(SKColors.Blue, UiScene.At(bmp, 0, 0));
        Assert.Equal(SKColors.Blue, UiScene.At(bmp, 0, 90));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, 0, 110));
        // A widget belongs to the nearest panel above it, so the outer list must not hold the
        // inner ones as well, or they would be drawn twice.
        Assert.DoesNotContain(_ui.Panel.DrawnWidgets, w => w.Node.Parent == inner);
        Assert.Equal(2, innerPanel.DrawnWidgets.Count);
    }

    [Fact]
    public void An_inactive_node_or_a_disabled_widget_is_not_drawn()
    {
        var a = _ui.AddSprite("a", 0, 0, 100, 100, Red);
        var b = _ui.AddSprite("b", 200, 0, 100, 100, Red);
        a.SetActive(false);
        b.GetComponent<Widget>()!.Enabled = false;

        using var bmp = _ui.Render();

        Assert.Equal(SKColors.Black, UiScene.At(bmp, 0, 0));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, 200, 0));
    }

    /// <summary>
    /// Counts its rebuilds and draws nothing, so that the render pass can be observed without
    /// pixels.
    /// </summary>
    private sealed class CountingWidget : Widget
    {
        public int Rebuilds;
        protected override void Rebuild() => Rebuilds++;
        protected internal override void Draw(RenderContext context, float alpha) { }
    }

    [Fact]
    public void A_widget_rebuilds_once_after_a_change_and_not_in_frames_without_one()
    {
        var w = new Node("w").AddComponent(new CountingWidget());
        w.Node.SetParent(_ui.Ui);

        _ui.Render().Dispose();
        _ui.Render().Dispose();
        Assert.Equal(1, w.Rebuilds);

        // Two changes before one render cost a single rebuild, taking the count from 1 to 2: a
        // change only marks the widget, and the render does the work.
        w.Width = 300;
        w.Height = 40;
        _ui.Render().Dispose();
        Assert.Equal(2, w.Rebuilds);
    }
}
