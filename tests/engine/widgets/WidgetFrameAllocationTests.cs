/*
 * Checks that a settled screen of widgets updates and draws without allocating managed memory. The
 * test builds a clipped panel holding a grid of 24 sprite buttons and an anchored node, then
 * drives update and render through the local Run function. Run is called once to warm up and once
 * more between two readings of the allocation counter.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class WidgetFrameAllocationTests
{
    [Fact]
    public void Frames_that_update_and_draw_a_screen_of_widgets_allocate_nothing()
    {
        using var ui = new UiScene();
        ui.Camera.Node.AddComponent<UiRoot>();
        ui.Panel.Clipping = PanelClipping.SoftClip;
        ui.Panel.ClipSize = new Vector2(600, 1000);
        ui.Panel.ClipSoftness = new Vector2(10, 20);
        var frame = UiScene.FramedPicture();
        var grid = ui.Ui.AddChild(new Node("grid"));
        grid.AddComponent(new Grid { MaxPerLine = 4, CellWidth = 120 });
        // The index modulo 4 gives six sprites to each of four kinds, so each kind is both updated
        // and drawn.
        for (var i = 0; i < 24; i++)
        {
            var n = grid.AddChild(new Node("b" + i));
            n.AddComponent(new Sprite { Frame = frame, Kind = (SpriteKind)(i % 4), Width = 100, Height = 60, FillDirection = FillDirection.Radial360, FillAmount = 0.6f });
            n.AddComponent<BoxCollider>();
            n.AddComponent<Button>();
        }
        var corner = ui.Ui.AddChild(new Node("corner"));
        corner.AddComponent(new Anchor { Side = AnchorSide.TopRight });
        var spinner = grid.GetChild(3);
        // Half size keeps the many frames quick; the same paths run.
        ui.Scene.Viewport = new Viewport(UiScene.ScreenWidth / 2, UiScene.ScreenHeight / 2);
        using var bitmap = new SKBitmap(UiScene.ScreenWidth / 2, UiScene.ScreenHeight / 2);
        using var canvas = new SKCanvas(bitmap);
        void Run(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                // Turning one widget each frame means the measured frames contain a real change
                // and not only idle passes.
                spinner.LocalRotation += 3;
                ui.Frame();
                ui.Scene.Rendering.Render(canvas);
            }
        }
        Run(30); // warm up: first passes, list growth, the first draw of each picture

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(100);
        // The counter covers only this thread, and the difference is taken before the assertion so
        // that xUnit's own allocations stay out.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
