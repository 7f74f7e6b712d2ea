/*
 * Draws a small particle scene off screen to check its pixels, and checks that running and drawing
 * it allocates no managed memory per frame. The constructor builds the scene afresh for each test,
 * as xUnit makes a new instance every time. Run moves the comet and ticks the scene by a
 * hand-driven clock, Render paints the state the last tick left, and Lit reads pixels back in
 * scene units.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

/// <summary>
/// A fountain, a burst and a comet with a trail, drawn at two pixels a unit. Set
/// GLOWTRAIL_SAVE_PICTURES to a folder to keep the picture.
/// </summary>
public sealed class ParticlePictureTests : IDisposable
{
    /// <summary>
    /// The camera's OrthographicSize of 80 is half the height in units, so 160 units fill 320
    /// pixels; the factor 2 in Lit rests on that ratio.
    /// </summary>
    private const int Width = 240;
    private const int Height = 320;
    private static readonly Color s_sky = new(0.16f, 0.13f, 0.25f);

    private readonly ManualClock _clock = new();
    private readonly Scene _scene;
    private readonly Node _comet;
    private float _angle;

    public ParticlePictureTests()
    {
        // A fixed seed, set before any particle is born, keeps the random speeds and directions
        // the same from run to run, so the pixel checks do not vary.
        EngineRandom.Seed(11);
        _scene = new Scene(_clock) { Viewport = new Viewport(Width, Height) };
        _scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = 80, Background = s_sky });

        _scene.Add(new Node("fountain").At(-30, -70)).AddComponent(new ParticleSystem(200)
        {
            Shape = EmitterShape.Cone,
            ShapeRadius = 3,
            ShapeAngle = 18,
            StartSpeed = new ValueRange(150, 175),
            StartSize = new ValueRange(5, 9),
            StartLifetime = new ValueRange(1.2f, 1.6f),
            StartLifetimeMultiplier = 1,
            EmissionRate = 80,
            Gravity = new Vector2(0, -200),
            StartColor = new Color(1f, 0.9f, 0.4f),
            StartColorAlt = new Color(1f, 0.6f, 0.3f),
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
        });

        var burst = _scene.Add(new Node("burst").At(25, 45)).AddComponent(new ParticleSystem(60)
        {
            Shape = EmitterShape.Circle,
            ShapeRadius = 4,
            StartSpeed = new ValueRange(40, 70),
            StartSize = 10,
            StartLifetime = 1.5f,
            StartLifetimeMultiplier = 1,
            EmissionRate = 0,
            Looping = false,
            Duration = 1,
            StartColor = new Color(1f, 0.55f, 0.75f),
            StartColorAlt = new Color(0.6f, 0.85f, 1f),
            SizeOverLifetime = Curve.Linear(0, 1, 1, 0.3f),
            ColorOverLifetime = new ColorGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0))),
        });
        // The emission rate is 0, so these 40 are all the burst has. They keep full alpha for 70%
        // of 1.5 seconds, so they are still bright when the picture is taken at 0.67 seconds.
        burst.Bursts.Add(new ParticleBurst(0, 40));

        _comet = _scene.Add(new Node("comet"));
        _comet.AddComponent(new TrailRenderer { Time = 0.6f, StartWidth = 12, EndWidth = 2, StartColor = new Color(0.5f, 1f, 0.8f), EndColor = new Color(0.3f, 0.5f, 1f, 0f) });
        MoveComet();
    }

    public void Dispose()
    {
        _scene.Dispose();
        StaticState.ResetAll();
    }

    private void MoveComet() => _comet.At(20 + 28 * MathF.Cos(_angle), -20 + 28 * MathF.Sin(_angle));

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The comet moves before the tick so that the trail sees its new place in the same
            // frame. Forty frames turn it 3.2 radians, a little over half the circle.
            _angle += 0.08f;
            MoveComet();
            _clock.Advance(1 / 60.0);
            _scene.Tick();
        }
    }

    private SKBitmap Render()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        _scene.Rendering.Render(canvas);
        return bitmap;
    }

    /// <summary>
    /// Looks for a sampled pixel, in a square round a scene point, whose red, green and blue differ
    /// from the sky by more than 120 in sum. Scene y points up and picture y down, hence the
    /// subtraction: (-30, -20) lands on pixel (60, 200).
    /// </summary>
    private static bool Lit(SKBitmap b, float x, float y, float radius)
    {
        var sky = new SKColor(s_sky.ToArgb());
        for (var dy = -radius; dy <= radius; dy++)
            for (var dx = -radius; dx <= radius; dx++)
            {
                var c = b.GetPixel((int)(Width / 2f + (x + dx) * 2), (int)(Height / 2f - (y + dy) * 2));
                if (Math.Abs(c.Red - sky.Red) + Math.Abs(c.Green - sky.Green) + Math.Abs(c.Blue - sky.Blue) > 120)
                    return true;
            }
        return false;
    }

    [Fact]
    public void Fountain_burst_and_trail_draw_where_they_fly()
    {
        // After 0.67 seconds at 40 to 70 units a second, the burst is some 27 to 47 units out.
        Run(40);
        using var picture = Render();
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            using var image = SKImage.FromBitmap(picture);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, "particles.png"), data.ToArray());
        }
        Assert.True(Lit(picture, -30, -20, 4)); // the fountain's rising column
        Assert.False(Lit(picture, 25, 45, 3)); // the burst has left its centre...
        Assert.True(Lit(picture, 25, 75, 10) || Lit(picture, 55, 45, 10)); // ...for a ring round it
        Assert.True(Lit(picture, _comet.LocalPosition.X, _comet.LocalPosition.Y, 2)); // the trail's head
        Assert.False(Lit(picture, 20, -20, 4)); // the middle of the comet's circle stays dark
    }

    [Fact]
    public void Running_and_drawing_particles_and_trails_allocates_nothing_per_frame()
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Run(1);
                _scene.Rendering.Render(canvas);
            }
        }
        // These 200 frames, 3.3 seconds, outlast the fountain's longest lifetime of 1.6 seconds,
        // so its particle count has levelled off and first-use allocations are over before
        // measuring starts.
        Frames(200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
