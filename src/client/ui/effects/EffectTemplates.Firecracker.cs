using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

public static partial class EffectTemplates
{
    /// <summary>The sound of each rocket bursting into sparks.</summary>
    public const string FirecrackerSound = "boom";

    /// <summary>Seconds a rocket climbs before it bursts.</summary>
    private const float RocketSeconds = 0.6f;

    /// <summary>Where the rockets start: the bottom of the screen, from its centre.</summary>
    private const float LaunchY = -560f;

    /// <summary>Dots along a rocket's climb, and sparks of its burst.</summary>
    private const int StreakDots = 30;
    private const int Sparks = 60;

    /// <summary>Where the confetti starts falling: the top of the screen.</summary>
    private const float ConfettiY = 590f;

    /// <summary>Each rocket: where it goes up, when, how high it bursts, and its sparks' two colours.</summary>
    private static readonly (float X, float At, float Top, Color A, Color B)[] s_rockets =
    [
        (-160, 0f, 260, Util.hexToColor("ff8fb8"), Util.hexToColor("ffd84a")),
        (150, 0.35f, 330, Util.hexToColor("8fe3ff"), Color.White),
        (10, 0.7f, 170, Util.hexToColor("9ff0a8"), Util.hexToColor("ffd84a")),
    ];

    /// <summary>
    /// The reward popup's fireworks: three rockets streak up the screen and burst into sparks and
    /// stars, each with a bang, while confetti flutters down from the top.
    /// </summary>
    private static Node BuildFirecracker()
    {
        // The main system only keeps time: its 1.7 s run and lives of 1 s make the effect last 2.7 s.
        var root = Particles(Firecracker, new ParticleSystem(1) { EmissionRate = 0, Duration = 1.7f });
        root.AddChild(Particles("confetti", new ParticleSystem(80)
        {
            Sprite = "effects/effect_confetti",
            Shape = EmitterShape.Box,
            ShapeSize = new Vector2(640, 10),
            ShapeRotation = 180,
            StartSpeed = new ValueRange(320, 480),
            Gravity = new Vector2(0, -160),
            StartSize = new ValueRange(16, 24),
            StartLifetime = new ValueRange(0.7f, 1f),
            StartRotation = new ValueRange(-180, 180),
            AngularVelocity = new ValueRange(-540, 540),
            StartColor = Util.hexToColor("ffd84a"),
            StartColorAlt = Util.hexToColor("ff6f8f"),
            ColorOverLifetime = s_lateFade,
            EmissionRate = 40,
            StartDelay = 0.4f,
            Duration = 1.3f,
        }).At(0, ConfettiY));
        foreach (var (x, at, top, a, b) in s_rockets)
            root.AddChild(Rocket(x, at, top, a, b));
        return root;
    }

    private static Node Rocket(float x, float at, float top, Color a, Color b)
    {
        var speed = (top - LaunchY) / RocketSeconds;
        var rocket = new Node($"rocket_{x}").At(x, LaunchY);
        var head = Particles("head", new ParticleSystem(1)
        {
            Shape = EmitterShape.Cone,
            ShapeRadius = 0,
            ShapeAngle = 0,
            StartSpeed = speed,
            StartSize = 26,
            StartLifetime = RocketSeconds,
            StartColor = s_warmWhite,
            Duration = at + 0.1f,
        }, new ParticleBurst(at, 1));
        // As the head dies, its bang.
        head.AddComponent(new ParticleBirthSound { SoundName = FirecrackerSound });
        // The streak: particles set off together at speeds up to the head's, so they lie along its climb.
        var streak = Particles("streak", new ParticleSystem(StreakDots)
        {
            Shape = EmitterShape.Cone,
            ShapeRadius = 0,
            ShapeAngle = 0,
            StartSpeed = new ValueRange(speed * 0.2f, speed * 0.98f),
            StartSize = new ValueRange(10, 14),
            StartLifetime = RocketSeconds,
            StartColor = new Color(1f, 0.84f, 0.5f),
            SizeOverLifetime = Curve.Linear(0, 1, 1, 0.3f),
            ColorOverLifetime = s_fade,
            Duration = at + 0.1f,
        }, new ParticleBurst(at, StreakDots));
        var burstAt = at + RocketSeconds;
        var burst = new Node("burst").At(0, top - LaunchY);
        burst.With(
            Glow("glow", 360, a.WithAlpha(0.7f), 0.45f, burstAt).Behind(2),
            Particles("sparks", new ParticleSystem(Sparks)
            {
                Shape = EmitterShape.Circle,
                ShapeRadius = 6,
                StartSpeed = new ValueRange(300, 540),
                Drag = 1.5f,
                Gravity = new Vector2(0, -140),
                StartSize = new ValueRange(16, 26),
                StartLifetime = new ValueRange(0.9f, 1.3f),
                StartColor = a,
                StartColorAlt = b,
                SizeOverLifetime = Curve.Linear(0, 1, 1, 0.4f),
                ColorOverLifetime = s_lateFade,
                Duration = burstAt + 0.1f,
            }, new ParticleBurst(burstAt, Sparks)),
            Particles("stars", new ParticleSystem(6)
            {
                Sprite = "effects/effect_star",
                Shape = EmitterShape.Circle,
                ShapeRadius = 4,
                StartSpeed = new ValueRange(200, 340),
                Drag = 2f,
                Gravity = new Vector2(0, -80),
                StartSize = new ValueRange(30, 42),
                StartLifetime = new ValueRange(0.8f, 1.1f),
                AngularVelocity = new ValueRange(-180, 180),
                SizeOverLifetime = s_popSize,
                ColorOverLifetime = s_lateFade,
                Duration = burstAt + 0.1f,
            }, new ParticleBurst(burstAt, 6)),
            Twinkles("twinkles", 8, 170, 34, Color.White, b, 0.5f, burstAt + 0.5f, new ParticleBurst(burstAt + 0.25f, 4), new ParticleBurst(burstAt + 0.4f, 4)));
        return rocket.With(streak, head, burst);
    }
}
