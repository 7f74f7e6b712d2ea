/*
 * Checks that a slider's value shows in its foreground and thumb, and that dragging sets it. A
 * filled foreground takes the value as its fill amount, while any other is cut to length. The
 * value follows from where the pointer is along the bar, not from how far it moved.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class SliderTests : IDisposable
{
    private readonly UiScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_filled_foreground_shows_the_value_as_its_fill()
    {
        var fg = _ui.AddSprite("fg", 0, 0, 400, 40, Color.White).GetComponent<Sprite>()!;
        fg.Kind = SpriteKind.Filled;
        var slider = fg.Node.AddComponent(new Slider { Foreground = fg });

        slider.Value = 0.3f;

        Assert.Equal(0.3f, fg.FillAmount);
        slider.Value = 2;
        Assert.Equal(1, fg.FillAmount);
        // NaN compares false with both limits and would slip through a plain clamp, so it needs
        // its own case, which ends at 0.
        slider.Value = float.NaN;
        Assert.Equal(0, fg.FillAmount);
    }

    [Fact]
    public void A_plain_foreground_is_cut_from_its_start_edge_and_the_thumb_rides_its_end()
    {
        var bar = new Node("bar").At(0, 100);
        bar.SetParent(_ui.Ui);
        var fg = _ui.AddSprite("fg", 0, 0, 400, 40, Color.White, parent: bar).GetComponent<Sprite>()!;
        var thumb = bar.AddChild(new Node("thumb"));
        var slider = bar.AddComponent(new Slider { Thumb = thumb });
        slider.Foreground = fg;

        // The bar spans -200 to 200, so a quarter is 100 units and the cut falls at -100. The
        // thumb lands there too, at the bar's height.
        slider.Value = 0.25f;
        using var bmp = _ui.Render("slider-cut");

        Assert.Equal(SKColors.White, UiScene.At(bmp, -195, 100));
        Assert.Equal(SKColors.White, UiScene.At(bmp, -105, 100));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, -95, 100));
        Assert.Equal(new Vector2(-100, 100), thumb.Position2);
    }

    [Fact]
    public void A_draggable_slider_follows_the_pointer_and_a_fixed_one_lets_the_drag_pass()
    {
        var node = _ui.AddButton("slider", 0, 0, 400, 40);
        var fg = node.GetComponent<Sprite>()!;
        fg.Kind = SpriteKind.Filled;
        var slider = node.AddComponent(new Slider { Foreground = fg, IsDraggable = true });
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        _ui.Drag(-100, 0, 100, 0, steps: 2);
        Assert.Equal(0.75f, slider.Value, 3);
        // The press at -100 gives (-100 + 200) / 400 = 0.25. The first move already goes to 0, so
        // this report belongs to the starting point.
        Assert.Equal(0.25f, seen[0], 3);

        var log = new List<string>();
        // The probe sits on the root, above the slider, and so logs only drags that the slider
        // leaves alone.
        InputProbe.Drags(_ui.Ui, log);
        slider.IsDraggable = false;
        _ui.Drag(100, 0, -100, 0);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(["UIRoot:drag start", "UIRoot:drag end"], log);
    }
}
