/*
 * Drives tweens through a scene with a manual clock, so each test decides exactly how much time
 * passes. Tweens are created on a node or component, configured by chained calls, and advanced
 * only when Frame ticks the scene. The tests cover timing, delays, loops, time scale, killing,
 * chaining and allocations. Most use a linear ease so that the expected values are plain fractions
 * of the run.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly Scene _scene;

    public TweenTests() => _scene = new Scene(_clock);

    public void Dispose() => _scene.Dispose();

    /// <summary>Frames of at most 0.25 s, below the engine's cap on one frame.</summary>
    private void Frame(double seconds = 0.1)
    {
        // The tolerance stops rounding left over from the subtractions from adding a sliver of a
        // frame. Frame(0.55) ticks 0.25, 0.25 and 0.05.
        for (; seconds > 0.25 + 1e-9; seconds -= 0.25)
        {
            _clock.Advance(0.25);
            _scene.Tick();
        }
        _clock.Advance(seconds);
        _scene.Tick();
    }

    /// <summary>
    /// The least a colour tween needs: a component exposing IColored. It starts white and opaque,
    /// so a fade begins at alpha 1.
    /// </summary>
    private sealed class Tint : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void A_move_starts_next_frame_follows_its_ease_and_completes_once_at_its_end()
    {
        var node = _scene.Add(new Node("n"));
        // The target has only two dimensions, so this depth of 3 must survive the move.
        node.LocalPosition = new Vector3(0, 0, 3);
        var done = 0;
        node.MoveTo(new Vector2(10, 20), 1f).SetEase(EaseKind.Linear).OnComplete(() => done++);
        Frame(0.25);
        Assert.Equal(new Vector3(2.5f, 5f, 3), node.LocalPosition);
        Frame(0.5);
        Assert.Equal(7.5f, node.LocalPosition.X, 4);
        // Brings the total to 1.25 s of a 1 s run; the position must stop exactly on the target.
        Frame(0.5);
        Assert.Equal(new Vector3(10, 20, 3), node.LocalPosition);
        Assert.Equal(1, done);
        Frame();
        Assert.Equal(1, done);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_ends_then_the_rest_of_the_frame_counts()
    {
        var node = _scene.Add(new Node("n"));
        var tween = node.ScaleTo(new Vector2(3, 3), 1f).SetEase(EaseKind.Linear).SetDelay(0.5f);
        // 0.45 s in all, just short of the 0.5 s delay.
        Frame(0.25);
        Frame(0.2);
        Assert.Equal(Vector2.One, node.LocalScale);
        node.LocalScale = new Vector2(2, 2); // taken as the start when the delay ends
        // The first 0.25 s tick outlasts the delay by 0.2 s. Were that remainder dropped, the run
        // would be only 0.3 in and the scale 2.3, not 2.5.
        Frame(0.55); // 0.5 into the run
        Assert.Equal(2.5f, node.LocalScale.X, 4);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Loops_restart_or_ping_pong_and_a_ping_pong_of_two_ends_where_it_began()
    {
        var a = _scene.Add(new Node("a"));
        var b = _scene.Add(new Node("b"));
        var completed = new List<string>();
        a.RotateTo(100, 1f).SetEase(EaseKind.Linear).SetLoops(2).OnComplete(() => completed.Add("a"));
        b.RotateTo(100, 1f).SetEase(EaseKind.Linear).SetLoops(2, LoopType.PingPong).OnComplete(() => completed.Add("b"));
        Frame(0.3);
        Frame(1.0); // 1.3: second loop, 0.3 in
        Assert.Equal(30f, a.LocalRotation, 3);
        Assert.Equal(70f, b.LocalRotation, 3);
        // At 2.1 s both loops are over. The restarting tween rests at its target, the ping-pong at
        // its start, and each reports completion once, not once a loop.
        Frame(0.8);
        Assert.Equal(100f, a.LocalRotation);
        Assert.Equal(0f, b.LocalRotation);
        Assert.Equal(["a", "b"], completed);
    }

    [Fact]
    public void Real_time_tweens_run_while_game_time_stands_still()
    {
        var node = _scene.Add(new Node("n"));
        var values = new List<float>();
        node.TweenValue(0.1f, 0.7f, 0.35f, values.Add).SetEase(EaseKind.Linear).SetRealTime();
        node.MoveTo(new Vector2(5, 0), 0.35f);
        _scene.Time.TimeScale = 0;
        Frame(0.175);
        Frame(0.175);
        // The first value received is already the halfway one, 0.1 + 0.6 / 2, so the setter was
        // not called with the start value beforehand.
        Assert.Equal(0.4f, values[0], 4);
        Assert.Equal(0.7f, values[^1], 4);
        Assert.Equal(0f, node.LocalPosition.X);
    }

    [Fact]
    public void Killing_stops_without_completion_unless_asked_and_destroying_the_node_ends_its_tweens()
    {
        var node = _scene.Add(new Node("n"));
        var done = 0;
        var tween = node.MoveTo(new Vector2(10, 0), 1f).OnComplete(() => done++);
        Frame();
        tween.Kill();
        var x = node.LocalPosition.X;
        Frame();
        Assert.Equal(x, node.LocalPosition.X);
        Assert.Equal(0, done);

        node.MoveTo(new Vector2(4, 4), 1f).OnComplete(() => done++);
        // Completing jumps to the end and runs the callback within this call; no frame passes
        // before the asserts.
        node.KillTweens(complete: true);
        Assert.Equal(new Vector2(4, 4), node.LocalPosition2);
        Assert.Equal(1, done);

        var looping = node.MoveTo(new Vector2(9, 9), 1f).SetLoops(-1).OnComplete(() => done++);
        Frame();
        Node.Destroy(node);
        Frame();
        Assert.False(looping.IsActive);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Colour_and_alpha_tweens_change_what_exposes_a_colour_and_an_inactive_node_waits()
    {
        var node = _scene.Add(new Node("n"));
        var tint = node.AddComponent(new Tint());
        tint.FadeTo(0f, 1f).SetEase(EaseKind.Linear);
        Frame(0.5);
        Assert.Equal(0.5f, tint.Color.A, 4);
        Assert.Equal(1f, tint.Color.R);

        node.SetActive(false);
        // Twenty ticks go by without progress. The fade then resumes from 0.5 instead of catching
        // up.
        Frame(5);
        Assert.Equal(0.5f, tint.Color.A, 4);
        node.SetActive(true);
        Frame(0.25);
        Assert.Equal(0.25f, tint.Color.A, 4);

        // The fade had 0.25 s left at this point, so the longer colour tween must decide the final
        // alpha of 1.
        tint.ColorTo(new Color(0, 0, 1, 1), 0.5f).SetEase(EaseKind.Linear);
        var sprite = _scene.Add(new Node("s")).AddComponent(new Sprite());
        sprite.FadeTo(0.2f, 0.5f);
        Frame(1);
        Assert.Equal(new Color(0, 0, 1, 1), tint.Color);
        Assert.Equal(0.2f, sprite.Color.A, 4);
    }

    [Fact]
    public void A_completion_may_chain_the_next_tween_which_starts_on_the_following_frame()
    {
        var node = _scene.Add(new Node("n"));
        node.MoveTo(new Vector2(1, 0), 0.1f).SetEase(EaseKind.Linear)
            .OnComplete(() => node.MoveTo(new Vector2(1, 1), 0.1f).SetEase(EaseKind.Linear));
        Frame(0.1);
        Assert.Equal(new Vector2(1, 0), node.LocalPosition2);
        Frame(0.05);
        Assert.Equal(0.5f, node.LocalPosition.Y, 4);

        // Completing a chain that restarts itself ends it once instead of looping within the call.
        var rounds = 0;
        // Each call starts a tween whose completion calls this again. Completing the first makes
        // the second, which the same kill must leave running; hence two rounds and a node still
        // tweening.
        void Again() => node.MoveTo(new Vector2(rounds++, 0), 1f).OnComplete(Again);
        Again();
        node.KillTweens(complete: true);
        Assert.Equal(2, rounds);
        Assert.True(node.IsTweening());
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var nodes = Enumerable.Range(0, 20).Select(i => _scene.Add(new Node($"n{i}"))).ToArray();
        foreach (var n in nodes)
        {
            n.MoveTo(new Vector2(100, 0), 1f).SetLoops(-1, LoopType.PingPong);
            n.AddComponent(new Tint()).FadeTo(0, 1f).SetLoops(-1);
        }
        // Two frames get first-run allocations out of the way before measuring. With them the 50
        // short frames reach about 1.03 s, so the turn of a loop is measured too.
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            Frame(1 / 60.0);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
