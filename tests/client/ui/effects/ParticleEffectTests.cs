/*
 * Checks how particle effects end, restart and pass settings on to their systems, and covers three
 * neighbors: the sound of dying particles, the trail scaler and the dropped coin. Effects come
 * from the pool by template key, while the sound and scaler tests put components straight on a
 * node. Advance moves the clock to just before and just after a computed instant. Tests that count
 * sounds call QuietClips first, so that silent clips stand in under the sounds' names.
 */
using System.Numerics;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Effects;

public sealed class ParticleEffectTests : EffectTest
{
    [Fact]
    public void A_run_that_does_not_loop_hides_after_its_lifetime_multiplier_plus_its_duration()
    {
        // The effect should hide at 0.5 + 1 = 1.5 seconds, and the checks at 1.45 and 1.55 lie on
        // either side of that.
        RegisterParticles("burst", duration: 1f, lifetimeMultiplier: 0.5f, looping: false);
        var ended = 0;
        var effect = (ParticleEffect)Pool.ShowObject("burst", true, () => ended++)!;
        Assert.True(effect.mainParticle!.IsPlaying);

        Advance(1.45);
        Assert.True(effect.isShow);
        Advance(0.1);
        Assert.False(effect.isShow);
        Assert.Equal(1, ended);
        Assert.Equal(0, effect.mainParticle.ParticleCount);
        Assert.False(effect.mainParticle.IsPlaying);
        Assert.Contains(effect, Pool.idleEffectDic["burst"]);
    }

    [Fact]
    public void A_reshown_effect_keeps_its_full_time_whatever_an_earlier_show_had_left()
    {
        RegisterParticles("burst", duration: 1f, lifetimeMultiplier: 0.5f, looping: false);
        var effect = Pool.ShowObject("burst", true, null)!;
        // The first show is cut off with 0.5 seconds left. If that remainder still counted, the
        // reused effect would vanish halfway through the next full second, but it must last until
        // 1.5.
        Advance(1);
        effect.HideObject();
        Assert.Same(effect, Pool.ShowObject("burst", true, null));

        Advance(1);
        Assert.True(effect.isShow);
        Advance(0.6);
        Assert.False(effect.isShow);
    }

    [Fact]
    public void A_looping_effect_plays_until_it_is_hidden_and_its_systems_follow_its_depth_and_layer()
    {
        // Two children and the main system make three, so childParticles includes the main one and
        // depth, layer and stopping reach it too.
        RegisterParticles("rain", duration: 1f, lifetimeMultiplier: 1f, looping: true, children: 2);
        var effect = (ParticleEffect)Pool.ShowObject("rain", true, null)!;
        effect.SetDepth(19);

        // Ten times the duration, far past the moment at which a run without looping would have
        // hidden itself.
        Advance(10);
        Assert.True(effect.isShow);
        Assert.Equal(3, effect.childParticles.Count);
        Assert.All(effect.childParticles, s => Assert.Equal(19, s.SortingOrder));
        Assert.All(effect.childParticles, s => Assert.True(s.IsPlaying));

        effect.SetLayer(5);
        Assert.All(effect.childParticles, s => Assert.Equal(5, s.Node.Layer));

        effect.HideObject();
        Assert.All(effect.childParticles, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void An_effect_template_without_a_particle_system_gets_an_empty_one()
    {
        Templates.Register(EffectObject.TemplateFolder + "bare", () =>
        {
            var node = new Node("bare");
            // The template brings its own effect component, so the pool has a class to use
            // although there is no particle system to choose by. The missing system is then added
            // on the effect's own node.
            node.AddComponent(new ParticleEffect());
            return node;
        });
        var effect = (ParticleEffect)Pool.ShowObject("bare", true, null)!;

        Assert.NotNull(effect.mainParticle);
        Assert.Same(effect.Node, effect.mainParticle.Node);
    }

    [Fact]
    public void A_burst_sounds_once_as_its_particles_begin_to_die()
    {
        QuietClips();
        var node = Place();
        // The emission rate is 0, so particles come from the two bursts alone: 20 at the start and
        // 5 at 0.1 seconds. Living 0.3 seconds, they die at 0.3 and 0.4, and the checks fall at
        // 0.2, 0.35 and 0.45.
        var system = node.AddComponent(new ParticleSystem(40) { Looping = false, Duration = 0.5f, EmissionRate = 0, StartLifetime = 0.3f, StartLifetimeMultiplier = 1 });
        system.Bursts.Add(new ParticleBurst(0f, 20));
        system.Bursts.Add(new ParticleBurst(0.1f, 5));
        node.AddComponent(new ParticleBirthSound { SoundName = "boom" });

        Advance(0.2);
        Assert.Equal(25, system.ParticleCount);
        Assert.Equal(0, Played("boom"));
        Advance(0.15);
        Assert.Equal(5, system.ParticleCount);
        Assert.Equal(1, Played("boom"));
        Advance(0.1);
        // The last five die too, but the record went back to 0: no second sound.
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(1, Played("boom"));

        // Takes the clock to 0.55 seconds, past the 0.5 second duration, so Play begins a new run.
        // Its first burst dies 0.3 seconds in and sounds for the second time.
        Advance(0.1);
        system.Play();
        Advance(0.4);
        Assert.Equal(2, Played("boom"));
    }

    [Fact]
    public void The_scaler_widens_the_trails_under_it()
    {
        var node = Place();
        var trail = node.AddChild(new Node("trail")).AddComponent(new TrailRenderer { StartWidth = 10, EndWidth = 2 });
        var scaler = node.AddComponent(new QVParticleScaler { particleScale = 2 });
        Frame();

        // Widths are multiplied by the factor passed in, 10 * 1.5 and 2 * 1.5, not by
        // particleScale, and PrevScale stays at 2.
        scaler.ScaleTrailRenderers(1.5f);
        Assert.Equal(15f, trail.StartWidth);
        Assert.Equal(3f, trail.EndWidth);
        Assert.Equal(2f, scaler.PrevScale);
    }

    [Fact]
    public void A_dropped_coin_appears_after_its_delay_hops_lands_with_a_sound_and_goes_after_its_end()
    {
        QuietClips();
        Templates.Register(EffectObject.TemplateFolder + "coin", () =>
        {
            var node = new Node("coin");
            var pop = node.AddComponent(new PopEffect());
            pop.skeleton = SkeletonAnimation.AddTo(node, Rig);
            return node;
        });
        var ended = 0;
        var coin = (PopEffect)Pool.ShowObject_LocalPosition("coin", Place(), Vector3.Zero, true, () => ended++)!;
        // During the delay the coin is already active and playing "idle", but a scale of zero
        // keeps it out of sight. The checks at 0.45 and 0.55 seconds enclose the moment it
        // appears.
        coin.StartDropItem(startHeight: 40, delayShow: 0.5f);

        Assert.Equal(Vector2.Zero, coin.Node.LocalScale);
        Assert.Equal("idle", coin.skeleton!.AnimationState.GetCurrent(0)!.AnimationName);
        Advance(0.45);
        Assert.Equal(0, Played("droptem_ready"));
        Advance(0.1);
        Assert.Equal(1, Played("droptem_ready"));
        Assert.Equal(Vector2.One, coin.Node.LocalScale);
        // It starts high and falls in while it hops.
        Assert.InRange(coin.Node.LocalPosition.Y, 35f, 45f);

        // At 1.65 seconds the coin has landed and plays "end", yet its end action is still
        // waiting. That animation lasts 0.3 seconds in the rig, so another 0.35 is enough to
        // finish it.
        Advance(1.1);
        Assert.Equal(1, Played("gold_get"));
        Assert.Equal("end", coin.skeleton.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal(0, ended);
        Advance(0.35);
        Assert.Equal(1, ended);
        Assert.False(coin.isShow);
    }
}
