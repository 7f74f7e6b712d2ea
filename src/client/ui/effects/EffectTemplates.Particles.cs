using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

public static partial class EffectTemplates
{
    /// <summary>Grows in fast, holds, and shrinks a little at the end of a life.</summary>
    private static readonly Curve s_popSize = Curve.Smooth(new Vector2(0, 0.3f), new Vector2(0.12f, 1.1f), new Vector2(0.3f, 1f), new Vector2(1, 0.7f));

    /// <summary>Flashes big, then shrinks to nothing: twinkles.</summary>
    private static readonly Curve s_twinkleSize = Curve.Smooth(new Vector2(0, 0), new Vector2(0.25f, 1.2f), new Vector2(1, 0));

    /// <summary>A ring or glow that spreads out from a point.</summary>
    private static readonly Curve s_spread = Curve.Linear(0, 0.35f, 1, 1);

    /// <summary>Swells a little past its size and settles: a glow.</summary>
    private static readonly Curve s_glowSize = Curve.Smooth(new Vector2(0, 0.6f), new Vector2(0.3f, 1.1f), new Vector2(1, 0.9f));

    /// <summary>Full colour for most of a life, then gone.</summary>
    private static readonly ColorGradient s_lateFade = new((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0)));

    /// <summary>Gone from the start of a life to its end.</summary>
    private static readonly ColorGradient s_fade = ColorGradient.FadeOut(Color.White);

    /// <summary>
    /// One particle system on its own node, still until the effect is shown, on a run that does not
    /// loop. Given bursts, it emits them and nothing else; without, at the rate the system sets.
    /// Lifetimes are set in seconds (a multiplier of 1), so an effect hides one second after its main
    /// system's run.
    /// </summary>
    private static Node Particles(string name, ParticleSystem system, params ReadOnlySpan<ParticleBurst> bursts)
    {
        var node = new Node(name);
        system.PlayOnAwake = false;
        system.Looping = false;
        system.StartLifetimeMultiplier = 1;
        if (bursts.Length > 0)
            system.EmissionRate = 0;
        foreach (var burst in bursts)
            system.Bursts.Add(burst);
        node.AddComponent(system);
        return node;
    }

    /// <summary>A ring that flashes out from the centre once.</summary>
    private static Node Flash(string name, float size, Color color, float lifetime, float at = 0f) =>
        Once(name, "effects/effect_ring", s_spread, size, color, lifetime, at);

    /// <summary>A soft glow behind a burst.</summary>
    private static Node Glow(string name, float size, Color color, float lifetime, float at = 0f) =>
        Once(name, "effects/effect_glow", s_glowSize, size, color, lifetime, at);

    /// <summary>One picture at the centre, <paramref name="at"/> seconds in, growing by a curve as it fades.</summary>
    private static Node Once(string name, string sprite, Curve growth, float size, Color color, float lifetime, float at) =>
        Particles(name, new ParticleSystem(1)
        {
            Sprite = sprite,
            Shape = EmitterShape.Point,
            StartSpeed = 0,
            StartSize = size,
            StartLifetime = lifetime,
            StartColor = color,
            SizeOverLifetime = growth,
            ColorOverLifetime = s_fade,
            Duration = 0.1f + at,
        }, new ParticleBurst(at, 1));

    /// <summary>Twinkles that pop around a point.</summary>
    private static Node Twinkles(string name, int count, float radius, float size, Color color, Color alt, float lifetime, float duration, params ReadOnlySpan<ParticleBurst> bursts) =>
        Particles(name, new ParticleSystem(count)
        {
            Sprite = "effects/effect_sparkle",
            Shape = EmitterShape.Circle,
            ShapeRadius = radius,
            StartSpeed = new ValueRange(10, 40),
            StartSize = new ValueRange(size * 0.6f, size),
            StartLifetime = new ValueRange(lifetime * 0.6f, lifetime),
            StartRotation = new ValueRange(0, 90),
            AngularVelocity = new ValueRange(-120, 120),
            StartColor = color,
            StartColorAlt = alt,
            SizeOverLifetime = s_twinkleSize,
            Duration = duration,
        }, bursts);
}
