using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Effects;

/// <summary>
/// A fresh start for each test: static state reset, preferences in memory, a headless host on a
/// hand-driven clock, and the test rig and its effect templates. A logged error fails the test.
/// </summary>
public abstract class EffectTest : HostTest
{
    protected EffectTest()
    {
        StartHost();
        Rig = SkeletonData.Parse(EffectRig.Source, "effect-rig");
    }

    protected SkeletonData Rig { get; }

    protected EffectObjectPool Pool => EffectObjectPool.Instance!;

    /// <summary>One frame of that many seconds; the preferences changed in it are committed.</summary>
    protected void Frame(double seconds = HeadlessHost.DefaultFrameSeconds)
    {
        Host.Frame(seconds);
        Preferences.Commit();
    }

    /// <summary>A node in the scene to put effects under.</summary>
    protected Node Place(string name = "place") => Scene.Add(new Node(name));

    /// <summary>An effect template of a skeleton alone: the pool gives it a skeleton effect.</summary>
    protected void RegisterSkeleton(string key, string? startAnimation = null, bool loop = false) =>
        Templates.Register(EffectObject.TemplateFolder + key, () =>
        {
            var node = new Node(key);
            var skeleton = SkeletonAnimation.AddTo(node, Rig);
            skeleton.Loop = loop;
            skeleton.AnimationName = startAnimation;
            return node;
        });

    /// <summary>An effect template of one particle system: the pool gives it a particle effect.</summary>
    protected void RegisterParticles(string key, float duration, float lifetimeMultiplier, bool looping, int children = 0) =>
        Templates.Register(EffectObject.TemplateFolder + key, () =>
        {
            var node = new Node(key);
            node.AddComponent(new ParticleSystem(8) { PlayOnAwake = false, Duration = duration, StartLifetimeMultiplier = lifetimeMultiplier, StartLifetime = 1, Looping = looping, EmissionRate = 5 });
            for (var i = 0; i < children; i++)
                node.AddChild(new Node($"child{i}")).AddComponent(new ParticleSystem(4) { PlayOnAwake = false, Looping = looping, Duration = duration });
            return node;
        });

    /// <summary>Every effect sound is a tenth of a second of silence under its own name.</summary>
    protected static void QuietClips() =>
        PackagedResources.RegisterLoader(static path => new AudioClip(path, new float[4410], 1, 44100));

    /// <summary>How many times a sound started ("gold_get" for "effect/gold_get").</summary>
    protected int Played(string name) => Host.Sounds.StartCount("effect/" + name);
}
