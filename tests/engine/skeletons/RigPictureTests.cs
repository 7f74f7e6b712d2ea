using SkiaSharp;

namespace GlowTrail.Engine.Tests;

/// <summary>
/// Renders the test figure as a strip of frames: four of "idle" in one skin (the last mid-blink),
/// four of "walk" in the other, then a wave and the idle queued after it. Set GLOWTRAIL_SAVE_PICTURES to a folder to keep the strip.
/// </summary>
public sealed class RigPictureTests : IDisposable
{
    private const int CellWidth = 240;
    private const int CellHeight = 320;

    /// <summary>Visible half height in interface units: two pixels a unit.</summary>
    private const float ViewHalfHeight = 80;

    private const float FeetY = -70;

    private readonly ManualClock _clock = new();
    private readonly Scene _scene;
    private readonly SkeletonAnimation _figure;
    private double _time;

    public RigPictureTests()
    {
        TestRig.AddPictures();
        _scene = new Scene(_clock) { Viewport = new Viewport(CellWidth, CellHeight) };
        _scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = ViewHalfHeight, Background = new Color(0.93f, 0.9f, 0.84f) });
        var node = _scene.Add(new Node("figure").At(0, FeetY));
        _figure = SkeletonAnimation.AddTo(node, TestRig.Load());
    }

    public void Dispose()
    {
        _scene.Dispose();
        StaticState.ResetAll();
    }

    private void RunTo(double time)
    {
        while (_time < time - 1e-9)
        {
            var step = Math.Min(1 / 60.0, time - _time);
            _clock.Advance(step);
            _scene.Tick();
            _time += step;
        }
    }

    private SKBitmap Render()
    {
        var bitmap = new SKBitmap(CellWidth, CellHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        _scene.Rendering.Render(canvas);
        return bitmap;
    }

    /// <summary>Interface units around the figure's feet to pixels of a cell.</summary>
    private static (int X, int Y) Pixel(float x, float y) =>
        ((int)(CellWidth / 2f + x * 2), (int)(CellHeight / 2f - (y + FeetY) * 2));

    private static int DarkPixels(SKBitmap b, float x0, float y0, float x1, float y1) =>
        CountPixels(b, x0, y0, x1, y1, static c => c.Red + c.Green + c.Blue < 250);

    /// <summary>Pixels of the figure's skin colour (arms, face) in a box.</summary>
    private static int SkinPixels(SKBitmap b, float x0, float y0, float x1, float y1) =>
        CountPixels(b, x0, y0, x1, y1, static c => c.Red > 220 && c.Green is > 180 and < 225 && c.Blue is > 150 and < 200);

    /// <summary>Pixels in a box (interface units around the feet) that pass a colour test.</summary>
    private static int CountPixels(SKBitmap b, float x0, float y0, float x1, float y1, Func<SKColor, bool> test)
    {
        var (px0, py1) = Pixel(x0, y0);
        var (px1, py0) = Pixel(x1, y1);
        var n = 0;
        for (var y = py0; y < py1; y++)
            for (var x = px0; x < px1; x++)
                if (test(b.GetPixel(x, y)))
                    n++;
        return n;
    }

    private static int Differing(SKBitmap a, SKBitmap b, float x0, float y0, float x1, float y1)
    {
        var (px0, py1) = Pixel(x0, y0);
        var (px1, py0) = Pixel(x1, y1);
        var n = 0;
        for (var y = py0; y < py1; y++)
            for (var x = px0; x < px1; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    n++;
        return n;
    }

    [Fact]
    public void Limbs_head_and_blink_move_and_skins_swap()
    {
        _figure.SkinName = "bob";
        _figure.AnimationState.SetAnimation(0, "idle", true);
        var frames = new List<SKBitmap>();
        foreach (var t in new[] { 0.0, 0.5, 1.0, 1.75 })
        {
            RunTo(t);
            frames.Add(Render());
        }
        _figure.SkinName = "spiky";
        _figure.Skeleton.SetToSetupPose();
        _figure.AnimationState.SetAnimation(0, "walk", true);
        var walkStart = _time;
        foreach (var t in new[] { 0.0, 0.2, 0.4, 0.6 })
        {
            RunTo(walkStart + 0.4 + t); // past the blend from idle, half a stride in
            frames.Add(Render());
        }
        // A wave queued after the walk, in the first skin: the arm comes up over the head.
        _figure.SkinName = "bob";
        _figure.AnimationState.SetAnimation(0, "wave", false);
        _figure.AnimationState.AddAnimation(0, "idle", true, 0);
        var waveStart = _time;
        RunTo(waveStart + 0.35);
        frames.Add(Render());
        RunTo(waveStart + 1.3);
        frames.Add(Render());
        SaveStrip(frames);

        // Eyes: open in the first frame, closed mid-blink.
        Assert.True(DarkPixels(frames[0], -20, 86, -4, 100) > 3 * DarkPixels(frames[3], -20, 86, -4, 100));
        // The head tilts: the hair's edge moves between idle's rest and its peak.
        Assert.True(Differing(frames[0], frames[2], -40, 70, 40, 135) > 200);
        // Legs swing the other way half a walk later; arms too.
        Assert.True(Differing(frames[4], frames[6], -20, -2, 20, 34) > 300);
        Assert.True(Differing(frames[4], frames[6], -45, 10, -15, 66) > 200);
        // Skins: brown bob and shirt, then yellow spikes and a green jacket.
        var bobHair = frames[0].GetPixel(Pixel(-25, 120).X, Pixel(-25, 120).Y);
        var spikyHair = frames[4].GetPixel(Pixel(-15, 106).X, Pixel(-15, 106).Y);
        Assert.True(bobHair.Red > bobHair.Blue + 60 && bobHair.Green < 140, $"bob hair {bobHair}");
        Assert.True(spikyHair.Red > 180 && spikyHair.Green > 140 && spikyHair.Blue < 120, $"spiky hair {spikyHair}");
        // The waving arm has left its place by the body, and is back once idle has taken over.
        var rest = SkinPixels(frames[0], 19, 38, 30, 58);
        var up = SkinPixels(frames[8], 19, 38, 30, 58);
        var back = SkinPixels(frames[9], 19, 38, 30, 58);
        Assert.True(rest > 100 && up < rest / 4 && back > rest / 2, $"arm at rest {rest}, up {up}, back {back}");
        Assert.Equal("idle", _figure.AnimationState.GetCurrent(0)!.AnimationName);
        foreach (var f in frames)
            f.Dispose();
    }

    private static void SaveStrip(List<SKBitmap> frames)
    {
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (string.IsNullOrEmpty(folder))
            return;
        Directory.CreateDirectory(folder);
        using var strip = new SKBitmap(CellWidth * frames.Count, CellHeight);
        using (var canvas = new SKCanvas(strip))
            for (var i = 0; i < frames.Count; i++)
            {
                using var frame = SKImage.FromBitmap(frames[i]);
                canvas.DrawImage(frame, i * CellWidth, 0, SKSamplingOptions.Default);
            }
        using var image = SKImage.FromBitmap(strip);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, "skeleton-rig.png"), data.ToArray());
    }
}
