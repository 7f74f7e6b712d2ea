using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class TextMeshTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly Scene _scene;

    public TextMeshTests()
    {
        LocalizationFixture.Load();
        _scene = new Scene(_clock) { Viewport = new Viewport(200, 200) };
        // One scene unit from the centre to the top: 100 pixels a unit.
        _scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = 1, Background = Color.Black });
    }

    public void Dispose()
    {
        _scene.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void A_text_in_scene_units_draws_around_its_node_and_estimates_the_bounds_of_other_texts()
    {
        var mesh = _scene.Add(new Node("damage").At(0.2f, 0)).AddComponent(new TextMesh { Text = "120", FontSize = 0.3f, Color = Color.FromHex("ff533c") });
        var bounds = mesh.Bounds;
        Assert.Equal(0.3f * TextLayout.LineHeightEm, bounds.Height, 0.001f);
        Assert.Equal(0, bounds.Center.X, 0.001f);
        Assert.Equal(mesh.EstimateBounds("120").Width, bounds.Width, 0.001f);
        Assert.True(mesh.EstimateBounds("1").XMax < bounds.XMax);
        Assert.Equal(bounds, mesh.Bounds); // estimating another text leaves the shown one alone

        using var bitmap = new SKBitmap(200, 200);
        using (var canvas = new SKCanvas(bitmap))
            _scene.Rendering.Render(canvas);
        var red = 0;
        for (var y = 0; y < 200; y++)
            for (var x = 0; x < 200; x++)
                if (bitmap.GetPixel(x, y).Red > 128)
                {
                    red++;
                    // Inside the text's box: 20 pixels right of the centre, and no higher or lower than its line.
                    Assert.InRange(x, 100 + 20 + bounds.X * 100 - 2, 100 + 20 + bounds.XMax * 100 + 2);
                    Assert.InRange(y, 100 - bounds.YMax * 100 - 2, 100 - bounds.Y * 100 + 2);
                }
        Assert.True(red > 200, $"{red} red pixels");
    }
}
