/*
 * Builds the node trees of four particle effects: the purchase burst, the gold that floats up, the
 * hiring confetti and the heal. RegisterAll hands each builder to the template registry under its
 * key. A builder makes its main system as the root node, then hangs glows, rings, twinkles and
 * further systems under it, with Behind setting their depth. The root's system sets how long the
 * whole effect shows, its run plus one second, so the children's last particles have to die within
 * that time. Colours, size curves and fades are static and shared by the builders.
 */
using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

public static partial class EffectTemplates
{
    /// <summary>
    /// The builders read these colours when they run, after the class's static fields are set. A
    /// static field initializer in another part of this class can't rely on them, because C# leaves
    /// the order of initializers between the parts undefined; s_rockets makes its own colours from
    /// hex.
    /// </summary>
    private static readonly Color s_warmWhite = new(1f, 0.96f, 0.82f);
    private static readonly Color s_gold = Util.hexToColor("ffd84a");
    private static readonly Color s_pink = Util.hexToColor("ff6f8f");
    private static readonly Color s_coral = Util.hexToColor("ff6f5b");
    private static readonly Color s_sky = Util.hexToColor("5fd4ff");
    private static readonly Color s_violet = Util.hexToColor("8a5be0");
    private static readonly Color s_green = Util.hexToColor("4fbf68");
    private static readonly Color s_mint = Util.hexToColor("b6f5c2");

    /// <summary>Lies behind the other systems of its effect: farther in z.</summary>
    private static Node Behind(this Node node, float z = 1f)
    {
        // Only z is replaced, so x and y survive and a second call overwrites the depth instead of
        // adding to it. The node is returned so the call can be chained inside With.
        node.LocalPosition = node.LocalPosition with { Z = z };
        return node;
    }

    /// <summary>A purchase paid: bills and coins burst out of the button with a flash, and slow to a stop.</summary>
    private static Node BuildCashBoom()
    {
        // The bills are the main system; with a multiplier of 1 the effect hides 1 + 0.3 seconds after it shows.
        var root = Particles(CashBoom, new ParticleSystem(12)
        {
            Sprite = "effects/effect_bill",
            Shape = EmitterShape.Circle,
            ShapeRadius = 6,
            StartSpeed = new ValueRange(260, 420),
            Drag = 3.2f,
            StartSize = new ValueRange(34, 42),
            StartLifetime = new ValueRange(0.7f, 1f),
            StartRotation = new ValueRange(-180, 180),
            AngularVelocity = new ValueRange(-360, 360),
            SizeOverLifetime = s_popSize,
            ColorOverLifetime = s_lateFade,
            Duration = 0.3f,
        }, new ParticleBurst(0, 9));
        // The glow at z 2 lies behind the ring at z 1, and both lie behind the bills, coins and
        // sparkles at 0. The last coins leave at 0.06 and live up to 0.95 seconds, so they are
        // gone by 1.01, before the effect hides at 1.3. Each system's count covers its bursts: 11
        // + 4 coins of 16, 8 + 4 sparkles of 12.
        root.With(
            Glow("glow", 130, s_gold.WithAlpha(0.8f), 0.35f).Behind(2),
            Flash("flash", 170, s_gold, 0.35f).Behind(),
            Particles("coins", new ParticleSystem(16)
            {
                Sprite = "effects/effect_coin",
                Shape = EmitterShape.Circle,
                ShapeRadius = 6,
                StartSpeed = new ValueRange(200, 470),
                Drag = 3f,
                StartSize = new ValueRange(18, 24),
                StartLifetime = new ValueRange(0.6f, 0.95f),
                StartRotation = new ValueRange(-30, 30),
                AngularVelocity = new ValueRange(-200, 200),
                SizeOverLifetime = s_popSize,
                ColorOverLifetime = s_lateFade,
                Duration = 0.3f,
            }, new ParticleBurst(0, 11), new ParticleBurst(0.06f, 4)),
            Twinkles("sparkles", 12, 40, 26, s_gold, Util.hexToColor("ffb13a"), 0.6f, 0.3f, new ParticleBurst(0.04f, 8), new ParticleBurst(0.16f, 4)));
        return root;
    }

    /// <summary>Double gold collected: bills and coins float up out of the gold counter.</summary>
    private static Node BuildCashUp()
    {
        // Three small bursts make a stream instead of one pop. The last, at 0.24, falls inside the
        // 0.35 second run, and its bills are gone by 0.24 + 0.95 = 1.19, before the effect hides
        // at 1.35.
        var root = Particles(CashUp, new ParticleSystem(10)
        {
            Sprite = "effects/effect_bill",
            Shape = EmitterShape.Cone,
            ShapeRadius = 36,
            ShapeAngle = 50,
            StartSpeed = new ValueRange(190, 290),
            Drag = 1.6f,
            StartSize = new ValueRange(30, 36),
            StartLifetime = new ValueRange(0.75f, 0.95f),
            StartRotation = new ValueRange(-20, 20),
            AngularVelocity = new ValueRange(-80, 80),
            SizeOverLifetime = s_popSize,
            ColorOverLifetime = s_lateFade,
            Duration = 0.35f,
        }, new ParticleBurst(0, 3), new ParticleBurst(0.12f, 2), new ParticleBurst(0.24f, 2));
        // Each coin burst comes 0.05 seconds after a bill burst (0.05, 0.17, 0.29 against 0, 0.12,
        // 0.24), so the two alternate. At z 0.5 the coins pass behind the bills but in front of
        // the glow at 1.
        root.With(
            Glow("glow", 90, s_green.WithAlpha(0.5f), 0.45f).Behind(),
            Particles("coins", new ParticleSystem(12)
            {
                Sprite = "effects/effect_coin",
                Shape = EmitterShape.Cone,
                ShapeRadius = 40,
                ShapeAngle = 55,
                StartSpeed = new ValueRange(200, 300),
                Drag = 1.6f,
                StartSize = new ValueRange(16, 21),
                StartLifetime = new ValueRange(0.65f, 0.9f),
                SizeOverLifetime = s_popSize,
                ColorOverLifetime = s_lateFade,
                Duration = 0.35f,
            }, new ParticleBurst(0.05f, 4), new ParticleBurst(0.17f, 3), new ParticleBurst(0.29f, 3)).Behind(0.5f),
            Twinkles("sparkles", 8, 34, 22, s_gold, Util.hexToColor("ffb13a"), 0.55f, 0.35f, new ParticleBurst(0.1f, 4), new ParticleBurst(0.3f, 4)));
        return root;
    }

    /// <summary>A trainer hired: confetti in the game's colours and a few stars burst up and flutter down.</summary>
    private static Node BuildTrainerRecruit()
    {
        // Each call makes a new system, which the three confetti nodes need: Particles adds bursts
        // to the system it is given and attaches it to one node. Without drag, a piece sent
        // straight up at 520 would turn after 520 / 700, about 0.74 seconds; drag brings that
        // forward, so it is already falling before its life of at least 1 second ends.
        ParticleSystem Confetti(Color a, Color b) => new(24)
        {
            Sprite = "effects/effect_confetti",
            Shape = EmitterShape.Cone,
            ShapeRadius = 60,
            ShapeAngle = 65,
            StartSpeed = new ValueRange(520, 900),
            Gravity = new Vector2(0, -700),
            Drag = 0.7f,
            StartSize = new ValueRange(16, 24),
            StartLifetime = new ValueRange(1f, 1.4f),
            StartRotation = new ValueRange(-180, 180),
            AngularVelocity = new ValueRange(-540, 540),
            StartColor = a,
            StartColorAlt = b,
            ColorOverLifetime = s_lateFade,
            Duration = 0.5f,
        };
        var root = Particles(TrainerRecruit, Confetti(s_gold, s_pink), new ParticleBurst(0, 22));
        // The three confetti bursts start 0.05 seconds apart. The last leaves at 0.1 and lives up
        // to 1.4 seconds, ending at 1.5, exactly when the effect hides (0.5 + 1). A later burst or
        // a longer life needs a longer Duration in Confetti, or its pieces are cut off.
        root.With(
            Glow("glow", 320, s_gold.WithAlpha(0.6f), 0.5f).Behind(2),
            Flash("flash", 420, s_warmWhite, 0.45f).Behind(),
            Particles("confetti_cool", Confetti(s_sky, s_violet), new ParticleBurst(0.05f, 20)),
            Particles("confetti_warm", Confetti(s_green, s_coral), new ParticleBurst(0.1f, 18)),
            Particles("stars", new ParticleSystem(8)
            {
                Sprite = "effects/effect_star",
                Shape = EmitterShape.Circle,
                ShapeRadius = 10,
                StartSpeed = new ValueRange(320, 480),
                Drag = 2.2f,
                StartSize = new ValueRange(34, 46),
                StartLifetime = new ValueRange(0.9f, 1.2f),
                StartRotation = new ValueRange(-30, 30),
                AngularVelocity = new ValueRange(-200, 200),
                SizeOverLifetime = s_popSize,
                ColorOverLifetime = s_lateFade,
                Duration = 0.5f,
            }, new ParticleBurst(0, 8)));
        return root;
    }

    /// <summary>A heal: green crosses and twinkles rise out of a soft green glow.</summary>
    private static Node BuildHeal()
    {
        // With no gravity or drag the crosses keep their speed, travelling between 60 × 0.7 = 42
        // and 120 × 1 = 120 units. The last are gone by 0.3 + 1 = 1.3, before the effect hides at
        // 1.4.
        var root = Particles(Heal, new ParticleSystem(10)
        {
            Sprite = "effects/effect_plus",
            Shape = EmitterShape.Cone,
            ShapeRadius = 52,
            ShapeAngle = 20,
            StartSpeed = new ValueRange(60, 120),
            StartSize = new ValueRange(20, 28),
            StartLifetime = new ValueRange(0.7f, 1f),
            SizeOverLifetime = s_popSize,
            ColorOverLifetime = s_lateFade,
            Duration = 0.4f,
        }, new ParticleBurst(0, 3), new ParticleBurst(0.15f, 2), new ParticleBurst(0.3f, 3));
        // The glow's 0.9 seconds match the end of the last twinkles, 0.3 + 0.6.
        root.With(
            Glow("glow", 120, s_green.WithAlpha(0.55f), 0.9f).Behind(2),
            Flash("ring", 110, s_mint, 0.5f).Behind(),
            Twinkles("sparkles", 10, 44, 18, Color.White, s_mint, 0.6f, 0.4f, new ParticleBurst(0.05f, 5), new ParticleBurst(0.3f, 5)));
        return root;
    }
}
