/*
 * Measures managed allocation over 600 frames of a scene with 50 spinning nodes, each with a child
 * and a running routine, and expects none. A warm-up run comes first, because one-time costs would
 * otherwise be counted.
 */
namespace GlowTrail.Engine.Tests;

public sealed class FrameAllocationTests
{
    /// <summary>
    /// Turns its node in every frame, in two hooks: Update adds up the angle and Animate applies
    /// it.
    /// </summary>
    private sealed class Spinner : Component
    {
        public float Angle;

        protected internal override void Update() => Angle += Scene!.Time.DeltaTime;

        protected internal override void Animate() => Node.LocalRotation = Angle;
    }

    private sealed class Waiter : Component
    {
        public int Ticks;

        protected internal override void Start() => StartRoutine(Loop());

        /// <summary>
        /// Each pass goes through three kinds of wait, so all of them fall within the measured
        /// frames.
        /// </summary>
        private IEnumerator<Wait> Loop()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
                yield return Wait.Seconds(0.05);
                yield return Wait.EndOfFrame;
            }
        }
    }

    [Fact]
    public void Frames_of_updates_routines_and_moving_nodes_allocate_nothing()
    {
        var clock = new ManualClock();
        using var scene = new Scene(clock);
        for (var i = 0; i < 50; i++)
        {
            var node = scene.Add(new Node($"n{i}"));
            node.AddComponent<Spinner>();
            node.AddComponent<Waiter>();
            node.AddChild(new Node("child"));
        }
        void Run(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                clock.Advance(1 / 60.0);
                scene.Tick();
            }
        }
        Run(120); // warm up: first passes, list growth, JIT

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Proves that the routines really ran, as idle ones would allocate nothing either. A pass
        // takes about four or five frames, so 720 frames give well over 100.
        Assert.True(scene.Root.GetChild(0).GetComponent<Waiter>()!.Ticks > 100);
    }
}
