/*
 * Checks a SkeletonAnimation inside a running scene: how it starts, follows the clock, draws and
 * reports a missing animation. Time comes from a manual clock, which Frame advances before it
 * ticks the scene, so a test decides how far each frame goes. Figure builds the node under test,
 * and the tests then read the entry on track 0, the bones or rendered pixels. Dispose ends the
 * scene and resets the static state, so that neither reaches the next test.
 */
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly Scene _scene;
    private readonly SkeletonData _data = TestRig.Load();

    public SkeletonAnimationTests()
    {
        TestRig.AddPictures();
        _scene = new Scene(_clock) { Viewport = new Viewport(240, 320) };
        // A half height of 80 units on 320 pixels makes two pixels a unit, with the origin at
        // pixel (120, 160). The drawing test relies on both.
        _scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = 80 });
    }

    public void Dispose()
    {
        _scene.Dispose();
        StaticState.ResetAll();
    }

    private void Frame(double seconds = 1 / 60.0)
    {
        _clock.Advance(seconds);
        _scene.Tick();
    }

    /// <summary>A figure built detached, as a template builds it, then attached.</summary>
    private SkeletonAnimation Figure(string animation = "walk", bool loop = true)
    {
        var node = new Node("figure");
        var figure = SkeletonAnimation.AddTo(node, _data);
        figure.AnimationName = animation;
        figure.Loop = loop;
        figure.SkinName = "bob";
        // Attaching comes last because it starts the animation: the name and loop flag have to be
        // set by then.
        _scene.Add(node);
        return figure;
    }

    [Fact]
    public void A_template_figure_starts_its_animation_as_it_wakes_and_moves_in_the_animation_step()
    {
        var figure = Figure();
        var entry = figure.AnimationState.GetCurrent(0)!;
        Assert.Equal(("walk", true), (entry.AnimationName, entry.Loop));
        var leg = figure.Skeleton.FindBone("leg_l")!;
        Assert.Equal(-22f, leg.Rotation, 3); // posed at once, before the first frame
        Frame(0.2);
        Assert.Equal(0.2f, entry.TrackTime, 4);
        Assert.NotEqual(-22f, leg.Rotation);
    }

    [Fact]
    public void Time_scale_speeds_it_up_a_disabled_figure_holds_and_advance_moves_it_at_once()
    {
        var figure = Figure();
        var entry = figure.AnimationState.GetCurrent(0)!;
        figure.TimeScale = 1.5f;
        Frame(0.2);
        // 0.2 × 1.5 = 0.3.
        Assert.Equal(0.3f, entry.TrackTime, 4);

        figure.Enabled = false;
        Frame(0.2);
        Assert.Equal(0.3f, entry.TrackTime, 4);

        figure.TimeScale = 1;
        // Advance works on a disabled figure too: 0.3 + 1.3 = 1.6, twice the walk's 0.8 s, so the
        // leg is back at its first angle.
        figure.Advance(1.3f);
        Assert.Equal(1.6f, entry.TrackTime, 4);
        Assert.Equal(-22f, figure.Skeleton.FindBone("leg_l")!.Rotation, 3); // two full strides on
    }

    [Fact]
    public void Tint_and_flip_reach_the_pose_and_the_drawing()
    {
        var figure = Figure("idle");
        figure.Node.At(0, -70);
        figure.FlipX = true;
        Frame();
        var arm = figure.Skeleton.FindBone("arm_r")!;
        // M31 is the x offset of the world matrix. The arm sits at x 19 on the body, so a negative
        // value means that the pose itself is mirrored.
        Assert.True(arm.World.M31 < 0); // the right arm is drawn on the left

        using var bitmap = new SKBitmap(240, 320);
        using (var canvas = new SKCanvas(bitmap))
            _scene.Rendering.Render(canvas);
        // A point 23 units above the centre of the view, 93 above the node at -70; pixel rows
        // count downwards, hence the minus.
        var face = bitmap.GetPixel(120, 160 - 2 * 23);
        Assert.True(face.Red > 200 && face.Blue < 200, $"face {face}");
        figure.Color = new Color(1, 1, 1, 0);
        // The same bitmap is drawn again, so the background must also cover the face from the
        // first drawing.
        using (var canvas = new SKCanvas(bitmap))
            _scene.Rendering.Render(canvas);
        Assert.Equal(bitmap.GetPixel(2, 2), bitmap.GetPixel(120, 160 - 2 * 23)); // only the background
    }

    [Fact]
    public void A_missing_animation_named_on_a_template_is_a_warning_and_the_figure_stays_at_rest()
    {
        var warnings = new List<string>();
        var sink = new ListSink(warnings);
        // Attached before the figure exists, as the warning can come while it is being added;
        // detached even if an assertion fails, since the logger is static.
        Logger.Attach(sink);
        try
        {
            var figure = Figure("dance");
            Frame();
            Assert.Null(figure.AnimationState.GetCurrent(0));
            Assert.Contains(warnings, w => w.Contains("\"dance\""));
        }
        finally
        {
            Logger.Detach(sink);
        }
    }

    private sealed class ListSink(List<string> lines) : ILogSink
    {
        /// <summary>
        /// The level is ignored, so the list can hold other messages too; the test therefore looks
        /// for one that matches.
        /// </summary>
        public void Write(LogLevel level, string message, Exception? exception) => lines.Add(message);
    }

    [Fact]
    public void Animating_and_drawing_figures_allocates_nothing_per_frame()
    {
        var steps = 0;
        // The two remainders give all four pairs: walk spiky, idle bob, walk bob, idle spiky.
        for (var i = 0; i < 4; i++)
        {
            var f = Figure(i % 2 == 0 ? "walk" : "idle");
            f.SkinName = i % 3 == 0 ? "spiky" : "bob";
            f.AnimationState.Event += (_, _) => steps++;
        }
        using var bitmap = new SKBitmap(240, 320);
        using var canvas = new SKCanvas(bitmap);
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Frame();
                _scene.Rendering.Render(canvas);
            }
        }
        // A warm-up, so that one-time costs such as compiling methods on first use fall outside
        // the measurement.
        Run(200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ticking and rendering are measured apart, so a failure tells which of them allocates.
        for (var i = 0; i < 120; i++)
            Frame();
        var mid = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            _scene.Rendering.Render(canvas);
        Assert.Equal((0L, 0L), (mid - before, GC.GetAllocatedBytesForCurrentThread() - mid));
        // Figures that stand still could pass the check above as well. The 320 ticks cover about
        // 5.3 s, more than six walks, so the walking figures must have raised events.
        Assert.True(steps > 5);
    }
}
