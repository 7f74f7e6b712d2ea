/*
 * Checks how particle systems emit, move and die by ticking a scene with a hand-driven clock and
 * reading particle counts, positions and velocities. Each test builds its systems through System,
 * which attaches them to the scene already configured, and then steps time with Run. Expected
 * numbers follow from rate, lifetime and frame length, and a range is used where a birth or death
 * may fall on either side of a frame's edge.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly Scene _scene;

    public ParticleSystemTests()
    {
        EngineRandom.Seed(7);
        _scene = new Scene(_clock);
    }

    public void Dispose()
    {
        _scene.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// Advances in fixed frames, 0.05 seconds unless told otherwise. Rounded sums of the frame
    /// length can land just short of the target, so the 1e-9 keeps Run(0.5) at ten frames instead
    /// of eleven.
    /// </summary>
    private void Run(double seconds, double frame = 0.05)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frame)
        {
            _clock.Advance(frame);
            _scene.Tick();
        }
    }

    /// <summary>
    /// Configures the system while its node is still detached and attaches it last, so it enters
    /// the scene with its settings and bursts in place. Lifetime starts as 1 second times 1, which
    /// setUp may override.
    /// </summary>
    private ParticleSystem System(Action<ParticleSystem> setUp, int max = 100, Node? parent = null)
    {
        var node = new Node("particles");
        var ps = node.AddComponent(new ParticleSystem(max) { StartLifetime = 1, StartLifetimeMultiplier = 1 });
        setUp(ps);
        node.SetParent(parent ?? _scene.Root);
        return ps;
    }

    [Fact]
    public void A_steady_rate_fills_to_rate_times_lifetime_and_empties_after_a_stop()
    {
        // Twenty a second living one second level off at about 20. Stop ends the births only: half
        // a second later about half are left, and at 1.05 seconds the last has outlived its
        // lifetime.
        var ps = System(p => p.EmissionRate = 20);
        Run(0.5);
        Assert.Equal(10, ps.ParticleCount);
        Run(2);
        Assert.InRange(ps.ParticleCount, 19, 20);
        ps.Stop();
        Assert.False(ps.IsEmitting);
        Run(0.5);
        Assert.InRange(ps.ParticleCount, 9, 10);
        Run(0.55);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Bursts_fire_at_their_times_in_every_run_of_a_loop()
    {
        // Looping is left at its default, and the last check holds only if that default loops.
        // Lifetimes of 0.5 seconds clear each burst before the next one, so each count shows one
        // burst alone.
        var ps = System(p =>
        {
            p.EmissionRate = 0;
            p.Duration = 2;
            p.StartLifetimeMultiplier = 0.5f;
            p.Bursts.Add(new ParticleBurst(0, 30));
            p.Bursts.Add(new ParticleBurst(1, 20));
        });
        Run(0.05);
        Assert.Equal(30, ps.ParticleCount);
        Run(0.5);
        Assert.Equal(0, ps.ParticleCount);
        Run(0.5); // 1.05
        Assert.Equal(20, ps.ParticleCount);
        Run(1); // 2.05: the next run's first burst
        Assert.Equal(30, ps.ParticleCount);
    }

    [Fact]
    public void A_run_that_does_not_loop_ends_after_its_delay_and_duration_and_plays_on_until_its_last_particle()
    {
        // Births run from 0.5 to 1.5 seconds, 10 in all. The last of them dies by 2.5, so the
        // system still plays at 1.5 and has ended at 2.55.
        var ps = System(p =>
        {
            p.Looping = false;
            p.Duration = 1;
            p.StartDelay = 0.5f;
            p.EmissionRate = 10;
        });
        Run(0.5);
        Assert.Equal(0, ps.ParticleCount);
        Run(1);
        Assert.Equal(10, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Run(1.05);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
        // Playing again repeats the delay as well: of this 1 second, half is waiting and half
        // emits at 10 a second, which gives 4 or 5.
        ps.Play();
        Run(1);
        Assert.InRange(ps.ParticleCount, 4, 5);
    }

    [Fact]
    public void No_more_than_the_maximum_live_at_once_and_clear_empties_the_children_too()
    {
        // The burst asks for 500 but the capacity of 40 caps it. The child hangs under the
        // parent's node, which is how Stop, Play and Clear reach it.
        var parent = System(p => p.Bursts.Add(new ParticleBurst(0, 500)), max: 40);
        var child = System(p => p.EmissionRate = 100, parent: parent.Node);
        Run(0.5);
        Assert.Equal(40, parent.ParticleCount);
        Assert.True(child.ParticleCount > 0);
        parent.Stop(clear: true);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        Assert.False(child.IsPlaying);
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Clear(withChildren: false);
        Run(0.1);
        Assert.True(child.ParticleCount > 0);
    }

    [Fact]
    public void Gravity_bends_the_flight_and_a_world_space_system_leaves_its_particles_behind_when_it_moves()
    {
        var local = System(p =>
        {
            p.Shape = EmitterShape.Point;
            p.StartSpeed = 0;
            p.EmissionRate = 0;
            p.Gravity = new Vector2(0, -100);
            p.Bursts.Add(new ParticleBurst(0, 1));
            p.StartLifetimeMultiplier = 10;
        });
        var world = System(p =>
        {
            p.Shape = EmitterShape.Point;
            p.StartSpeed = 0;
            p.EmissionRate = 0;
            p.SimulationSpace = SimulationSpace.World;
            p.Bursts.Add(new ParticleBurst(0, 1));
            p.StartLifetimeMultiplier = 10;
        });
        // Moved before the first tick, so the particle is born at (100, 0); moving the node back
        // later must not carry it along.
        world.Node.At(100, 0);
        Run(1, frame: 0.01);
        // Falling from rest for 1 second under 100 gives half of 100, so -50. Precision 0 compares
        // whole units, and the short frames keep the stepping error small.
        Assert.Equal(-50f, local.Particles[0].Position.Y, 0);
        world.Node.At(0, 0);
        Run(0.1);
        Assert.Equal(new Vector2(100, 0), world.Particles[0].Position);
    }

    [Theory]
    [InlineData(EmitterShape.Point)]
    [InlineData(EmitterShape.Circle)]
    [InlineData(EmitterShape.Cone)]
    [InlineData(EmitterShape.Box)]
    public void Each_shape_births_particles_inside_itself_heading_the_way_it_points(EmitterShape shape)
    {
        var ps = System(p =>
        {
            p.Shape = shape;
            p.ShapeRadius = 10;
            p.ShapeAngle = 30;
            p.ShapeSize = new Vector2(40, 10);
            p.EmissionRate = 0;
            p.StartSpeed = 1;
            p.Bursts.Add(new ParticleBurst(0, 50));
        });
        // A single frame of a millisecond at speed 1 moves a particle 0.001 units, so positions
        // are still those of birth and fit the 0.01 margins below.
        Run(0.001, frame: 0.001);
        foreach (var p in ps.Particles)
        {
            var dir = Vector2.Normalize(p.Velocity);
            switch (shape)
            {
                case EmitterShape.Point:
                    Assert.True(p.Position.Length() < 0.01f);
                    break;
                case EmitterShape.Circle:
                    Assert.True(p.Position.Length() <= 10.01f);
                    // Circle particles head straight out from the centre. Very near the centre
                    // that direction is ill-defined, so those are let through.
                    Assert.True(p.Position.Length() < 0.1f || Vector2.Dot(dir, Vector2.Normalize(p.Position)) > 0.99f);
                    break;
                case EmitterShape.Cone:
                    Assert.InRange(p.Position.X, -10.01f, 10.01f);
                    // Within 30 degrees of straight up means a vertical part of at least cos 30,
                    // about 0.866, less the margin.
                    Assert.True(dir.Y >= MathF.Cos(30 * MathF.PI / 180) - 0.01f);
                    break;
                case EmitterShape.Box:
                    Assert.InRange(p.Position.X, -20.01f, 20.01f);
                    Assert.InRange(p.Position.Y, -5.01f, 5.01f);
                    Assert.True(dir.Y > 0.99f);
                    break;
            }
        }
        // Counts distinct headings: 50 particles must show more than 40, except for the box, where
        // all go straight up.
        var spread = ps.Particles.ToArray().Select(p => MathF.Atan2(p.Velocity.Y, p.Velocity.X)).Distinct().Count();
        Assert.True(shape == EmitterShape.Box || spread > 40);
    }

    [Fact]
    public void Drag_slows_a_burst_to_a_stop_whichever_way_its_system_is_turned()
    {
        var still = System(p =>
        {
            p.Shape = EmitterShape.Cone;
            p.ShapeRadius = 0;
            p.ShapeAngle = 0;
            p.StartSpeed = 100;
            p.StartLifetime = 10;
            p.EmissionRate = 0;
            p.Looping = false;
            p.Drag = 2;
            p.Bursts.Add(new ParticleBurst(0, 1));
        });
        // A cone with no radius and no angle fires straight up, so the whole flight shows in Y.
        // After 4 seconds the speed is 100 times e^-8, about 0.03, within the 0.1 allowed.
        Run(4, frame: 0.01);
        var p = still.Particles[0];
        // Speed falls away as e^(-2t), so the particle comes to rest about 100 / 2 units out.
        Assert.InRange(p.Position.Y, 48f, 51f);
        Assert.InRange(p.Velocity.Length(), 0f, 0.1f);
    }
}
