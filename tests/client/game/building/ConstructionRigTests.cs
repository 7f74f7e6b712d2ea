using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Client.Tests;

/// <summary>
/// The construction site over a room, as the room panel plays it: "ready" then "idle" looping, and
/// "result" once the room is done. Set GLOWTRAIL_SAVE_PICTURES to a folder to keep a strip of it.
/// </summary>
public sealed class ConstructionRigTests : FoundationTest
{
    /// <summary>One pixel a unit: a room is 584 × 236. The view is portrait, as the game area always is; frames keep its middle band.</summary>
    private const int Width = 600, Height = 252, ViewHeight = 800;

    private static readonly Color Backdrop = new(0.2f, 0.6f, 0.3f);

    private readonly SkeletonAnimation _site;
    private readonly List<string> _events = [];
    private readonly List<SKBitmap> _strip = [];

    public ConstructionRigTests()
    {
        Scene.Viewport = new Viewport(Width, ViewHeight);
        Scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = ViewHeight / 2f, Background = Backdrop });
        var rig = PackagedResources.Skeleton(BuildingArt.ConstructionRig)!;
        _site = SkeletonAnimation.AddTo(Scene.Add(new Node("site").At(0, 8 - Height / 2f)), rig);
        _site.AnimationState.Event += (_, e) => _events.Add(e.Name);
    }

    protected override void TearDown()
    {
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (!string.IsNullOrEmpty(folder) && _strip.Count > 0)
        {
            using var strip = new SKBitmap(Width, Height * _strip.Count);
            using (var canvas = new SKCanvas(strip))
                for (var i = 0; i < _strip.Count; i++)
                    canvas.DrawImage(SKImage.FromBitmap(_strip[i]), 0, i * Height, SKSamplingOptions.Default);
            using var file = File.Create(Path.Combine(folder, "construction.png"));
            strip.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        foreach (var frame in _strip)
            frame.Dispose();
    }

    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += 1 / 60.0)
            Frame();
    }

    private SKBitmap Render()
    {
        using var view = new SKBitmap(Width, ViewHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(view))
            Scene.Rendering.Render(canvas);
        using var middle = new SKBitmap();
        view.ExtractSubset(middle, SKRectI.Create(0, (ViewHeight - Height) / 2, Width, Height));
        var band = middle.Copy();
        _strip.Add(band);
        return band;
    }

    private static int Differing(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    n++;
        return n;
    }

    [Fact]
    public void The_site_goes_up_knocks_while_it_waits_and_leaves_nothing_behind_when_the_room_is_done()
    {
        _site.AnimationState.SetAnimation(0, "ready", false);
        _site.AnimationState.AddAnimation(0, "idle", true, 0);
        Run(0.2);
        var rising = Render();
        Run(0.8);
        var raised = Render();
        Run(0.45);
        var swung = Render();
        Run(2.4 - 0.45);
        Assert.Equal(["sound_2", "sound_1", "sound_1"], _events);
        // The hammer and the crane move while the site waits: a few hundred pixels change between knocks.
        Assert.InRange(Differing(raised, swung), 300, Width * Height / 4);
        Assert.True(Differing(rising, raised) > Width * Height / 10, "the site goes up over the room");

        _site.AnimationState.SetAnimation(0, "result", false);
        Run(0.3);
        Render();
        Run(0.8);
        Assert.Equal("sound_3", _events[^1]);
        var done = Render();
        // The room's frame leaves a margin where only the backdrop ever shows.
        var backdrop = done.GetPixel(0, 0);
        Assert.NotEqual(backdrop, raised.GetPixel(Width / 2, Height / 2));
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Assert.Equal(backdrop, done.GetPixel(x, y));
    }
}
