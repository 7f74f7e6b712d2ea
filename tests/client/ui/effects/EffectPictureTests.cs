/*
 * Renders effects offscreen and judges them by counting pixels that differ from the background or
 * from a reference picture. Shows turns the template keys into test rows, s_looks and PlaceOf say
 * how to frame and place each one, and the private Frame sets up viewport and camera before
 * anything is drawn. The tests then step the clock from moment to moment and paint the pictures
 * side by side into a strip, which Save may write to disk. The last test draws too, but measures
 * the memory its frames allocate.
 */
using System.Numerics;
using GlowTrail.Engine;
using Quorval;
using SkiaSharp;

namespace GlowTrail.Client.Tests.UI.Effects;

/// <summary>
/// Every effect of the game on its own, drawn at moments of its life side by side: it must draw
/// where it is placed, hide itself and leave nothing behind. GLOWTRAIL_SAVE_PICTURES keeps the strips.
/// </summary>
public sealed class EffectPictureTests : EffectTest
{
    /// <summary>What an effect is seen in: a box of interface units, drawn at a scale, on a background, at moments in seconds.</summary>
    private sealed record Look(float Width, float Height, float PixelsPerUnit, Color Background, params double[] Moments);

    /// <summary>
    /// The two colors must stay above s_looks, because static fields are initialized in textual
    /// order and the table copies their values. Drawn counts what stands out from the background,
    /// so a background close to an effect's own colors would hide it from the count.
    /// </summary>
    private static readonly Color s_room = Util.hexToColor("fff6e3");
    private static readonly Color s_dim = Util.hexToColor("4b3a5c");

    /// <summary>
    /// Each key in EffectTemplates.Keys needs an entry, or its row fails at the lookup. Moments
    /// must ascend, since the clock is advanced by their differences, and the last must come before
    /// the effect hides itself. CashBoom, for example, gives a 450 by 600 pixel viewport and, with
    /// six moments, a strip 2700 pixels wide.
    /// </summary>
    private static readonly Dictionary<string, Look> s_looks = new()
    {
        [EffectTemplates.CashBoom] = new(300, 400, 1.5f, s_room, 0.05, 0.15, 0.3, 0.55, 0.9, 1.2),
        [EffectTemplates.Double] = new(210, 280, 2, s_room, 0.05, 0.15, 0.3, 0.6, 1.0, 1.2),
        [EffectTemplates.CashUp] = new(210, 280, 2, s_room, 0.05, 0.2, 0.4, 0.6, 0.9, 1.15),
        [EffectTemplates.Touch] = new(150, 200, 2.5f, s_room, 0.05, 0.15, 0.3, 0.5, 0.7, 0.85),
        [EffectTemplates.BoosterScene] = new(640, 1136, 0.5f, s_dim, 0.2, 0.5, 0.8, 1.1, 1.5, 2.1),
        [EffectTemplates.BuildingUpgrade] = new(300, 400, 1.5f, s_room, 0.1, 0.3, 0.5, 0.8, 1.2, 1.75),
        [EffectTemplates.TrainerRecruit] = new(600, 800, 0.6f, s_dim, 0.05, 0.15, 0.35, 0.6, 0.9, 1.3),
        [EffectTemplates.StampFired] = new(180, 240, 2, s_room, 0.08, 0.18, 0.3, 0.5, 1.0, 1.35),
        [EffectTemplates.StampDeploy] = new(180, 240, 2, s_room, 0.08, 0.18, 0.3, 0.5, 1.0, 1.35),
        [EffectTemplates.Firecracker] = new(640, 1136, 0.5f, s_dim, 0.3, 0.6, 0.95, 1.3, 1.7, 2.4),
        [EffectTemplates.Heal] = new(180, 240, 2, s_dim, 0.1, 0.3, 0.5, 0.8, 1.1, 1.35),
    };

    /// <summary>Where each effect is placed in its box, as its callers place it.</summary>
    private static Vector2 PlaceOf(string key) => key switch
    {
        EffectTemplates.Touch => new Vector2(0, -95),
        EffectTemplates.BuildingUpgrade => new Vector2(0, -150),
        EffectTemplates.CashUp => new Vector2(0, -80),
        EffectTemplates.StampFired or EffectTemplates.StampDeploy => new Vector2(0, -30),
        EffectTemplates.Heal => new Vector2(0, -60),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Rows come from the template keys, so a new template is tested as soon as it is listed there.
    /// An empty animation name means the effect plays what it starts with.
    /// </summary>
    public static TheoryData<string, string> Shows()
    {
        var data = new TheoryData<string, string>();
        foreach (var key in EffectTemplates.Keys)
        {
            // The touch has one animation per grade group, so it gets three rows, each naming the
            // animation to play.
            if (key == EffectTemplates.Touch)
            {
                foreach (var grade in new[] { "s", "ab", "cdef" })
                    data.Add(key, grade);
            }
            else
            {
                data.Add(key, "");
            }
        }
        return data;
    }

    /// <summary>
    /// Overloads the inherited Frame that steps the clock; a call without a Look still reaches that
    /// one.
    /// </summary>
    private void Frame(Look look)
    {
        Host.Resize((int)(look.Width * look.PixelsPerUnit), (int)(look.Height * look.PixelsPerUnit));
        // The orthographic size is half the visible height, so the box fills the picture with the
        // origin at its center. A 200 unit box runs from -100 to 100, which puts the touch at -95
        // just above the lower edge.
        Scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = look.Height / 2, Background = look.Background });
    }

    [Theory]
    [MemberData(nameof(Shows))]
    public void Each_effect_draws_where_it_is_placed_then_hides_itself_and_leaves_nothing(string key, string animation)
    {
        var look = s_looks[key];
        Frame(look);
        var place = Place().At(PlaceOf(key).X, PlaceOf(key).Y);
        var ended = 0;
        var effect = Pool.ShowObject_LocalPosition(key, place, Vector3.Zero, true, () => ended++);
        Assert.NotNull(effect);
        // Replaces the start animation with the row's own, played once and hiding the effect at
        // its end.
        if (animation.Length > 0)
            Assert.NotNull(Assert.IsType<SkeletonEffect>(effect).PlayAnimation(animation, false, true));
        effect.SetDepth(6);

        var width = Scene.Viewport.Width;
        var height = Scene.Viewport.Height;
        using var strip = new SKBitmap(width * look.Moments.Length, height);
        using var canvas = new SKCanvas(strip);
        var now = 0.0;
        // Keeps the largest count over the moments, because an effect may rightly cover little as
        // it starts or fades. For a 450 by 600 viewport the bar is 270000 / 40 = 6750 pixels.
        var most = 0;
        for (var i = 0; i < look.Moments.Length; i++)
        {
            // Moments are counted from the showing while Advance takes a step, so the time already
            // passed is subtracted.
            Advance(look.Moments[i] - now);
            now = look.Moments[i];
            Assert.True(effect.isShow, $"{key} hid itself before {now} s");
            using var image = Host.Draw().Snapshot();
            canvas.DrawImage(image, i * width, 0, SKSamplingOptions.Default);
            most = Math.Max(most, Drawn(image, look.Background));
        }
        // Saved before the coverage check, so the strip is there to look at when that check fails.
        Save($"effect-{key}{(animation.Length > 0 ? "-" + animation : "")}", strip);
        // At its fullest an effect covers a good part of its box.
        Assert.True(most > width * height / 40, $"{key} drew only {most} pixels");

        // Gives the effect 2.5 seconds past its last moment to end by itself. The end action must
        // have run exactly once, and the empty picture shows that nothing is left on screen.
        Advance(2.5);
        Assert.False(effect.isShow);
        Assert.Equal(1, ended);
        using var after = Host.Draw().Snapshot();
        Assert.Equal(0, Drawn(after, look.Background));
    }

    [Theory]
    [InlineData("s")]
    [InlineData("ab")]
    [InlineData("cdef")]
    public void A_touch_rises_over_the_figure_s_head_and_leaves_its_face_clear(string grade)
    {
        // The box is 260 units high and runs from -130 to 130, so the feet stand 10 units above
        // its lower edge and the middle of the head lies at -20.
        const float feet = -120;
        const float headMiddle = feet + 100;
        var look = new Look(195, 260, 2, s_room, 0.1, 0.25, 0.45, 0.7);
        Frame(look);
        var figure = Place("figure").At(0, feet);
        var model = SkeletonAnimation.AddTo(figure, PackagedResources.Skeleton("skeletons/figure")!);
        model.SkinName = "singer_1";
        // Freezes the figure. Otherwise its own movement would differ from the reference picture
        // and be counted as part of the touch.
        model.TimeScale = 0;
        Frame();
        // The reference must be drawn before the touch is shown, since later frames are compared
        // with it pixel by pixel.
        using var alone = SKBitmap.FromImage(Host.Draw().Snapshot());

        var effect = (SkeletonEffect)Pool.ShowObject_LocalPosition(EffectTemplates.Touch, figure, new Vector3(0, 42, 0), true, null)!;
        effect.PlayAnimation(grade, false, true);
        effect.SetDepth(6);
        var width = Scene.Viewport.Width;
        var height = Scene.Viewport.Height;
        // Turns the head's middle into a picture row. Rows count downward from the top, so (130 +
        // 20) * 2 = 300, and smaller rows lie above it.
        var line = (int)((look.Height / 2 - headMiddle) * look.PixelsPerUnit);
        using var strip = new SKBitmap(width * look.Moments.Length, height);
        using var canvas = new SKCanvas(strip);
        var now = 0.0;
        var above = 0;
        var below = 0;
        for (var i = 0; i < look.Moments.Length; i++)
        {
            Advance(look.Moments[i] - now);
            now = look.Moments[i];
            using var image = Host.Draw().Snapshot();
            canvas.DrawImage(image, i * width, 0, SKSamplingOptions.Default);
            using var frame = SKBitmap.FromImage(image);
            // Looks at every second pixel in both directions, so the totals are samples, a quarter
            // of the pixels.
            for (var y = 0; y < height; y += 2)
                for (var x = 0; x < width; x += 2)
                    if (Differs(frame.GetPixel(x, y), alone.GetPixel(x, y)))
                    {
                        if (y < line)
                            above++;
                        else
                            below++;
                    }
        }
        Save($"effect-touch-on-figure-{grade}", strip);
        Assert.True(above > 200, $"the touch drew only {above} samples over the head");
        Assert.True(above > below * 4, $"the touch covers the face: {above} samples over the head, {below} under its middle");
    }

    /// <summary>
    /// Sums the differences of the three color channels and ignores alpha. A change of 20 in each
    /// channel gives 60 and does not count yet, so faint tints pass as equal.
    /// </summary>
    private static bool Differs(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 60;

    [Fact]
    public void Frames_of_warm_effects_in_flight_allocate_nothing()
    {
        // Has no moments, because this look serves just to frame the scene.
        var look = new Look(640, 1136, 0.25f, s_dim);
        Frame(look);
        EffectObject[] ShowAll() =>
        [
            Pool.ShowObject_LocalPosition(EffectTemplates.CashBoom, Place(), Vector3.Zero, true, null)!,
            Pool.ShowObject_LocalPosition(EffectTemplates.StampFired, Place(), Vector3.Zero, true, null)!,
            Pool.ShowObject_LocalPosition(EffectTemplates.Firecracker, Place(), Vector3.Zero, true, null)!,
            Pool.ShowObject_LocalPosition(EffectTemplates.BoosterScene, Place(), Vector3.Zero, true, null)!,
        ];
        // Draws after every step, so both updating and rendering are measured. It calls the host
        // directly, which keeps the preference commit of the inherited Frame out of the
        // measurement.
        void Run(double seconds)
        {
            for (var t = 0.0; t < seconds; t += HeadlessHost.DefaultFrameSeconds)
            {
                Host.Frame();
                Host.Draw();
            }
        }
        // The first round plays the effects through, so whatever is set up on first use is paid
        // for before measuring. The second round then asks for the same keys.
        ShowAll();
        Run(3.5);
        var again = ShowAll();
        // Lets the start of the second round pass, so the measured stretch runs from about 0.1 to
        // 0.5 seconds of its life.
        Run(0.1);

        // Counts this thread's allocations alone, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Before the first rocket bursts (its bang is a new sound) and before any effect ends.
        Run(0.4);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the four effects were still in flight, since frames without them would
        // prove nothing.
        Assert.All(again, e => Assert.True(e.isShow));
    }

    /// <summary>Pixels that differ plainly from the background.</summary>
    private static int Drawn(SKImage image, Color background)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var bg = new SKColor(background.ToArgb());
        // Samples every second pixel in each direction and counts each hit as 4, which estimates
        // the full pixel count: 100 hits give 400. The threshold is the same as in Differs.
        var count = 0;
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                if (Math.Abs(c.Red - bg.Red) + Math.Abs(c.Green - bg.Green) + Math.Abs(c.Blue - bg.Blue) > 60)
                    count += 4;
            }
        return count;
    }

    /// <summary>
    /// Does nothing unless the variable names a folder. The folder is created when needed, and a
    /// picture of the same name is overwritten.
    /// </summary>
    private static void Save(string name, SKBitmap strip)
    {
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (string.IsNullOrEmpty(folder))
            return;
        Directory.CreateDirectory(folder);
        using var image = SKImage.FromBitmap(strip);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), data.ToArray());
    }
}
