/*
 * Pins down the order in which the scene calls component hooks, resumes routines, destroys nodes
 * and counts time. Probe components write each hook call to a shared static list, and the tests
 * compare that list after attaching nodes or ticking frames. Many clear it midway, so that only
 * the calls of the step under test remain.
 */
namespace GlowTrail.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly Scene _scene;
    /// <summary>
    /// Static so that the nested Probe can reach it. The constructor empties it, since it outlives
    /// the instance xUnit makes for each test.
    /// </summary>
    private static readonly List<string> s_calls = [];

    public LifecycleTests()
    {
        s_calls.Clear();
        _scene = new Scene(_clock);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Logs its hooks under Tag, which has to be set before the node joins the scene, or the first
    /// calls would carry no name.
    /// </summary>
    private sealed class Probe : Component
    {
        public string Tag = "";
        protected internal override void Awake() => s_calls.Add(Tag + ".Awake");
        protected internal override void OnEnable() => s_calls.Add(Tag + ".OnEnable");
        protected internal override void Start() => s_calls.Add(Tag + ".Start");
        protected internal override void Update() => s_calls.Add(Tag + ".Update");
        protected internal override void OnDisable() => s_calls.Add(Tag + ".OnDisable");
        protected internal override void OnDestroy() => s_calls.Add(Tag + ".OnDestroy");
    }

    private void Frame(double seconds = 1 / 60.0)
    {
        _clock.Advance(seconds);
        _scene.Tick();
    }

    [Fact]
    public void A_detached_tree_wakes_only_when_attached_and_every_wake_runs_before_any_enable()
    {
        var root = new Node("root");
        root.AddComponent(new Probe { Tag = "a" });
        var child = new Node("child");
        child.AddComponent(new Probe { Tag = "b" });
        child.SetParent(root);
        Assert.Empty(s_calls);

        _scene.Add(root);
        // Attaching wakes the whole tree, parent first, and only then enables it, so an OnEnable
        // can rely on every Awake in the tree having run. Start waits for the next frame.
        Assert.Equal(["a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable"], s_calls);

        s_calls.Clear();
        Frame();
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update"], s_calls);
    }

    [Fact]
    public void Switching_a_parent_off_disables_the_subtree_and_ends_its_routines()
    {
        var root = _scene.Add(new Node("root"));
        var probe = new Node("p").AddComponent(new Probe { Tag = "p" });
        probe.Node.SetParent(root);
        var steps = 0;
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                steps++;
                yield return Wait.NextFrame;
            }
        }
        probe.StartRoutine(Count());
        Assert.Equal(1, steps); // the first pass runs inside the start call
        Frame();
        Assert.Equal(2, steps);

        s_calls.Clear();
        // Only the parent is switched off, yet the child's component is disabled and its routine
        // dropped at once, not merely paused: the step count stays at 2 and no routine is left.
        root.SetActive(false);
        Assert.Equal(["p.OnDisable"], s_calls);
        Frame();
        Frame();
        Assert.Equal(2, steps);
        Assert.Equal(0, _scene.RoutineCount);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame()
    {
        var node = _scene.Add(new Node("n"));
        node.AddComponent(new Probe { Tag = "n" });
        Frame();
        s_calls.Clear();
        // Destroy only marks the node. It still gets its Update in the coming frame, and is
        // disabled, destroyed and taken out of the tree when that frame ends.
        Node.Destroy(node);
        Assert.False(node.IsDestroyed);
        Frame();
        Assert.True(node.IsDestroyed);
        Assert.Equal(["n.Update", "n.OnDisable", "n.OnDestroy"], s_calls);
        Assert.Empty(_scene.Root.Children);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        void OnError(string m, Exception? _) => errors.Add(m);
        // The event is static, so the handler is removed in the finally block; left in place it
        // would go on collecting errors from other tests.
        Logger.ErrorLogged += OnError;
        try
        {
            // The failing component is added first, so the good one's Update shows that the frame
            // went on after the throw.
            _scene.Add(new Node("bad")).AddComponent(new Throws());
            _scene.Add(new Node("good")).AddComponent(new Probe { Tag = "g" });
            s_calls.Clear();
            Frame();
            Assert.Contains("g.Update", s_calls);
            Assert.Single(errors);
            Assert.Contains("boom", errors[0]);
        }
        finally
        {
            Logger.ErrorLogged -= OnError;
        }
    }

    private sealed class Throws : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// At double speed each 0.1 second frame adds 0.2 of game time, so the half-second wait ends on
    /// frame 3, at 0.6. Two frames more make frame 5, and the end-of-frame wait finishes within
    /// that same frame.
    /// </summary>
    [Fact]
    public void Waits_follow_game_time_real_time_frames_and_the_end_of_the_frame()
    {
        var host = _scene.Add(new Node("host")).AddComponent(new Probe());
        var log = new List<string>();
        IEnumerator<Wait> Body()
        {
            yield return Wait.Seconds(0.5);
            log.Add($"seconds@{_scene.Time.Time:0.00}");
            yield return Wait.Frames(2);
            log.Add($"frames@{_scene.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            log.Add("end");
        }
        _scene.Time.TimeScale = 2f;
        host.StartRoutine(Body());
        Frame(0.1); // game time 0.2
        Frame(0.1); // 0.4
        Assert.Empty(log);
        Frame(0.1); // 0.6
        Assert.Equal(["seconds@0.60"], log);
        Frame();
        Frame();
        Assert.Equal(["seconds@0.60", "frames@5", "end"], log);
    }

    /// <summary>
    /// Game time is capped per frame while real time is not: a 10 second gap adds 0.333 to the one
    /// and 10 to the other.
    /// </summary>
    [Fact]
    public void A_long_stall_counts_as_a_third_of_a_second_of_game_time()
    {
        Frame(10);
        Assert.Equal(1 / 3.0, _scene.Time.Time, 6);
        Assert.Equal(10, _scene.Time.RealTime, 6);
    }
}
