using System.Numerics;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class Title
{
    /// <summary>The night behind the city.</summary>
    private static readonly Color Night = Color.FromBytes(0x2a, 0x1d, 0x4a);

    /// <summary>The prompt's light ink, and how its light breathes: lowest alpha, seconds to it.</summary>
    private static readonly Color PromptInk = Color.FromBytes(0xff, 0xf6, 0xe3);
    private const float PromptSize = 36, PromptWidth = 520, PromptLowAlpha = 0.35f, PromptBreath = 0.9f;

    /// <summary>The art is 640 wide; it is stretched to this so a window as wide as 3:4 shows no gap.</summary>
    private const float ArtWidth = 900;

    /// <summary>Where the pieces stand, in interface units from the screen's centre.</summary>
    private const float StageY = -418, SkylineY = -128, ValanceY = 493, CurtainX = 350, CurtainY = 78;
    private const float LogoY = 250, PromptY = -500, SpotX = 170, SpotY = 190, SpotTilt = 14, SpotSway = 6, SpotSwaySeconds = 3.2f;
    private const float RiserY = -340, SideRiserX = 200, SideRiserY = -372;

    /// <summary>A figure's feet go on the middle of a riser's top face (20 and 14 deep).</summary>
    private const float RiserTopAboveCentre = 35 - 10, SmallRiserTopAboveCentre = 25 - 7;

    /// <summary>Larger than any game area.</summary>
    private const float TouchSize = 4000;

    private const float StarScale = 1.55f, SideScale = 1.3f;

    /// <summary>Figures stand in front of the window's pictures and the confetti falls in front of them.</summary>
    public const int FigureOrder = 2;
    private const int ConfettiOrder = 3;

    private static readonly string[] Confetti = ["title_confetti_1", "title_confetti_2", "title_confetti_3", "title_confetti_4"];

    public static void RegisterTemplate() =>
        Templates.Register(UIManager.TemplatePath(UIManager.UIWindowType.Title), Template);

    /// <summary>
    /// A night stage between curtains: the city behind, the logo in its glow, three trainees on
    /// risers under swaying spotlights, confetti, and the prompt to tap anywhere.
    /// </summary>
    private static Node Template()
    {
        var figures = new List<SkeletonAnimation>();
        var confetti = new List<ParticleSystem>();
        var root = Kit.Screen<Title>(Night, title =>
        {
            var star = Figure("Star", UnitModels.TemplatePath("trainee"), "singer_4", "action_2", 0, RiserY + RiserTopAboveCentre, StarScale, false, figures);
            title.mainCharacter = star;
            var prompt = Kit.Text("Title_Touch", out var promptLabel, PromptWidth, PromptSize, color: PromptInk, name: "TouchToStart").At(0, PromptY);
            Kit.Outlined(promptLabel);
            promptLabel.FadeTo(PromptLowAlpha, PromptBreath).SetLoops(-1, LoopType.PingPong).SetEase(EaseKind.InOutSine);
            title.touchObj = prompt;
            // An invisible widget over everything, so a tap anywhere lands on the touch area.
            var touch = new Node("TouchArea");
            touch.AddComponent(new Area { Width = TouchSize, Height = TouchSize });
            title.touchCollider = touch.AddComponent(new BoxCollider());
            touch.AddComponent(new TitleTouch { title = title });
            return
            [
                Picture("Skyline", "title_skyline", 0, SkylineY, ArtWidth, 320),
                Spotlight("SpotLeft", -SpotX, -SpotTilt),
                Spotlight("SpotRight", SpotX, SpotTilt),
                Picture("Stage", "title_stage", 0, StageY, ArtWidth, 300),
                Picture("Glow", "title_glow", 0, LogoY, 400, 400),
                Picture("Logo", "title_logo", 0, LogoY, 560, 330),
                Picture("RiserLeft", "title_riser_small", -SideRiserX, SideRiserY, 140, 50),
                Picture("Riser", "title_riser", 0, RiserY, 200, 70),
                Picture("RiserRight", "title_riser_small", SideRiserX, SideRiserY, 140, 50),
                Figure("Left", UnitModels.TemplatePath("trainee"), "guitarist_4", "action_1", -SideRiserX, SideRiserY + SmallRiserTopAboveCentre, SideScale, false, figures),
                star,
                Figure("Right", UnitModels.TemplatePath("trainee"), "dancer_4", "action_1", SideRiserX, SideRiserY + SmallRiserTopAboveCentre, SideScale, true, figures),
                ConfettiFall(confetti),
                Picture("CurtainLeft", "title_curtain", -CurtainX, CurtainY, 220, 980),
                Flipped(Picture("CurtainRight", "title_curtain", CurtainX, CurtainY, 220, 980)),
                Picture("Valance", "title_valance", 0, ValanceY, ArtWidth, 150),
                prompt,
                touch,
            ];
        });
        var window = root.GetComponent<UIWindow>()!;
        window.childSkeletonObj.AddRange(figures);
        var screen = root.GetComponent<Title>()!;
        foreach (var figure in figures)
            if (figure.GetComponent<SkeletonRenderer>() is { } renderer)
                screen.figures.Add(renderer);
        window.childParticleObj.AddRange(confetti);
        return root;
    }

    private static Node Picture(string name, string picture, float x, float y, float width, float height)
    {
        var node = new Node(name).At(x, y);
        node.AddComponent(new Sprite { SpriteName = picture, Width = width, Height = height });
        return node;
    }

    private static Node Flipped(Node node)
    {
        node.GetComponent<Sprite>()!.Flip = SpriteFlip.Horizontally;
        return node;
    }

    /// <summary>A beam from above that sways slowly about its top.</summary>
    private static Node Spotlight(string name, float x, float tilt)
    {
        var pivot = new Node(name).At(x, SpotY + 380);
        pivot.LocalRotation = tilt;
        var beam = new Node("Beam").At(0, -380);
        beam.AddComponent(new Sprite { SpriteName = "title_spotlight", Width = 260, Height = 760, Color = Color.White.WithAlpha(0.7f) });
        pivot.RotateTo(tilt - Math.Sign(tilt) * SpotSway * 2, SpotSwaySeconds).SetLoops(-1, LoopType.PingPong).SetEase(EaseKind.InOutSine);
        return pivot.With(beam);
    }

    /// <summary>A trainee from the figure rig, dressed and playing one looping animation.</summary>
    private static Node Figure(string name, string template, string skin, string animationName, float x, float feetY, float scale, bool flip, List<SkeletonAnimation> figures)
    {
        var node = new Node(name).At(x, feetY);
        node.LocalScale = new Vector2(scale, scale);
        var model = Templates.Find(template)?.Build();
        if (model == null)
            return node;
        node.AddChild(model);
        if (model.GetComponentInChildren<SkeletonAnimation>(includeInactive: true) is { } animation)
        {
            if (animation.Data.FindSkin(skin) != null)
            {
                animation.Skeleton.SetSkin(skin);
                animation.Skeleton.SetToSetupPose();
            }
            animation.AnimationName = animationName;
            animation.Loop = true;
            animation.FlipX = flip;
            if (animation.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder = FigureOrder;
            figures.Add(animation);
        }
        return node;
    }

    /// <summary>Paper confetti drifting down over the stage, one system per colour.</summary>
    private static Node ConfettiFall(List<ParticleSystem> systems)
    {
        var top = new Node("Confetti").At(0, 600);
        foreach (var piece in Confetti)
        {
            var system = new Node(piece).AddComponent(new ParticleSystem(24)
            {
                Sprite = piece,
                Shape = EmitterShape.Box,
                ShapeSize = new Vector2(ArtWidth, 10),
                ShapeRotation = 180,
                StartSpeed = new ValueRange(30, 80),
                Gravity = new Vector2(0, -40),
                Drag = 0.4f,
                StartSize = new ValueRange(14, 22),
                StartLifetime = new ValueRange(8, 11),
                StartLifetimeMultiplier = 1,
                StartRotation = new ValueRange(-180, 180),
                AngularVelocity = new ValueRange(-160, 160),
                EmissionRate = 1.6f,
                Looping = true,
                SortingOrder = ConfettiOrder,
            });
            systems.Add(system);
            top.AddChild(system.Node);
        }
        return top;
    }
}
