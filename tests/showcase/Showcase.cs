/*
 * Builds the demonstration screen in a given scene and records what the player does on it. Build
 * registers the pictures, then BuildTree creates the camera and root panel, the title and
 * greetings, and in turn the list, the card with its slot, and the figure with particles and
 * sound. The Text and Box helpers make the labels and framed boxes. Afterwards control comes back
 * through two handlers: a row click raises Clicks and starts sound and particles, and a drop sets
 * CardInSlot and places the card.
 */
using System.Numerics;
using GlowTrail.Engine.Tests;
using SkiaSharp;

namespace GlowTrail.Engine.Showcase;

/// <summary>
/// One screen that uses every part of the engine at once: a scrolled list of buttons, a card to
/// drag into a slot, text in the six languages, an animated figure, particles and a sound. It
/// proves the engine in the driver and in the real window; the game has nothing of it.
/// </summary>
public sealed class Showcase
{
    public const string Title = "Glow Trail";
    public const int ListRows = 16;
    /// <summary>
    /// The step between rows; each box is 10 shorter, which leaves the gap.
    /// </summary>
    private const float RowHeight = 76;
    /// <summary>
    /// The window report counts plays of this same name as a literal, so the two must change
    /// together.
    /// </summary>
    private const string ClickSound = "effect/btn_main";

    private static readonly Color s_cream = Color.FromHex("fff6e3");
    private static readonly Color s_ink = Color.FromHex("352215");
    private static readonly Color s_plum = Color.FromHex("4b3a5c");
    private static readonly Color s_yellow = Color.FromHex("ffd84a");

    private static readonly (string Language, string Text)[] s_greetings =
    [
        ("ko", "연습생을 모집하세요!"),
        ("ja", "練習生を募集しよう！"),
        ("en", "Recruit new trainees!"),
        ("zh-Hans", "招募新的练习生！"),
        ("zh-Hant", "招募新的練習生！"),
        ("es", "¡Recluta aprendices!"),
    ];

    private Showcase(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    /// <summary>
    /// This and the other null! properties are filled by BuildTree. The constructor is private and
    /// Build runs both, so callers receive them set.
    /// </summary>
    public Node List { get; private set; } = null!;

    public ScrollView Scroll { get; private set; } = null!;

    public Node Card { get; private set; } = null!;

    public Node Slot { get; private set; } = null!;

    public SkeletonAnimation Figure { get; private set; } = null!;

    public ParticleSystem Sparkles { get; private set; } = null!;

    public AudioSource Voice { get; private set; } = null!;

    public List<Label> Greetings { get; } = [];

    /// <summary>What the player has done so far, for the window check and the tests.</summary>
    public int Clicks { get; private set; }

    public bool CardInSlot { get; private set; }

    public static Showcase Build(Scene scene)
    {
        // Registered before the tree is built, because Box refers to the rounded frame by name.
        Pictures.Add();
        TestRig.AddPictures();
        var s = new Showcase(scene);
        s.BuildTree();
        return s;
    }

    private void BuildTree()
    {
        var ui = Scene.Add(new Node("UIRoot"));
        ui.AddComponent(new Camera { Background = s_cream });
        ui.AddComponent<UiRoot>();
        ui.AddComponent<Panel>();

        Text(ui, "title", Title, 0, 500, 44, s_ink, 500);

        // Each greeting sits 40 lower than the last, so the six run from 420 down to 220.
        var y = 420f;
        foreach (var (language, text) in s_greetings)
        {
            var label = Text(ui, "greeting_" + language, text, -140, y, 26, s_plum, 300);
            // The language is set per label because the Japanese and Chinese texts share
            // characters whose shapes differ between them.
            label.Language = language;
            Greetings.Add(label);
            y -= 40;
        }

        BuildList(ui);
        BuildCard(ui);
        BuildFigure(ui);
    }

    private void BuildList(Node ui)
    {
        var frame = Box(ui, "list_frame", 170, 210, 270, 420, s_plum, depth: 1);
        frame.Node.AddComponent(new Panel { Depth = 1 });
        List = frame.Node.AddChild(new Node("list"));
        // The clip area is 20 smaller than the 270 by 420 frame in each direction, which leaves
        // the frame's edge outside it.
        List.AddComponent(new Panel { Depth = 2, Clipping = PanelClipping.SoftClip, ClipSize = new Vector2(250, 400), ClipSoftness = new Vector2(0, 12) });
        Scroll = List.AddComponent(new ScrollView());
        for (var i = 0; i < ListRows; i++)
        {
            // Row 0 is at 160, row 1 at 84 and row 15 at -980, far below the frame, so the last
            // rows are reached only by scrolling.
            var row = Box(List, $"row{i}", 0, 160 - i * RowHeight, 236, RowHeight - 10, i % 2 == 0 ? s_yellow : s_cream, depth: 3);
            row.Node.AddComponent<BoxCollider>();
            row.Node.AddComponent<DragScrollView>();
            var button = row.Node.AddComponent(new Button());
            button.Clicked += OnRowClicked;
            Text(row.Node, "label", $"Row {i + 1}", 0, 0, 24, s_ink, 200, depth: 4);
        }
    }

    /// <summary>
    /// Shared by all rows, so Clicks is a total and does not tell which row was pressed. Voice and
    /// Sparkles are created after the list, in BuildFigure, so a click must not be raised while the
    /// tree is being built.
    /// </summary>
    private void OnRowClicked()
    {
        Clicks++;
        Voice.Play();
        Sparkles.Play();
    }

    private void BuildCard(Node ui)
    {
        var slotBox = Box(ui, "slot", -140, -200, 150, 150, Color.FromHex("e9dcc6"), depth: 1);
        Slot = slotBox.Node;
        Slot.AddComponent<BoxCollider>();
        var target = Slot.AddComponent(new DropTarget { Highlight = slotBox });
        // Card and slot are both children of the UI root, so the slot's position can be assigned
        // directly: the card goes from (-140, 20) to (-140, -200). Nothing here sets CardInSlot
        // back to false.
        target.Dropped += dragged =>
        {
            CardInSlot = true;
            dragged.Position2 = Slot.Position2;
        };
        Text(ui, "hint", "Drop here", -140, -300, 22, s_plum, 200);

        // Depths rise from the slot at 1 through the card at 5 and its label at 6 to the carried
        // copy at 7 and 8, so these layers stay distinct where they overlap.
        var cardBox = Box(ui, "card", -140, 20, 140, 140, s_yellow, depth: 5);
        Card = cardBox.Node;
        Card.AddComponent<BoxCollider>();
        Text(Card, "label", "Hold & drag", 0, 0, 22, s_ink, 124, depth: 6);

        // What the pointer carries is a lighter copy; the card itself moves only when it lands.
        var icon = Box(ui, "carried", 0, 0, 140, 140, s_yellow.WithAlpha(0.85f), depth: 7).Node;
        Text(icon, "label", "Hold & drag", 0, 0, 22, s_ink, 124, depth: 8);
        // The copy starts inactive, so it is not seen lying on the screen before a drag.
        icon.SetActive(false);
        Card.AddComponent(new DragDropItem { DragTarget = icon });
    }

    private void BuildFigure(Node ui)
    {
        var stage = ui.AddChild(new Node("figure").At(130, -420));
        stage.LocalScale = new Vector2(2.2f, 2.2f);
        Figure = SkeletonAnimation.AddTo(stage, TestRig.Load());
        Figure.SkinName = "bob";
        Figure.AnimationState.SetAnimation(0, "walk", true);
        // At 30 particles a second, each living at most 1.4 seconds, about 42 are alive at once,
        // below the 120 given to the constructor.
        Sparkles = ui.AddChild(new Node("sparkles").At(130, -150)).AddComponent(new ParticleSystem(120)
        {
            Shape = EmitterShape.Circle,
            ShapeRadius = 40,
            StartSpeed = new ValueRange(30, 80),
            StartSize = new ValueRange(8, 16),
            StartLifetime = new ValueRange(0.8f, 1.4f),
            StartLifetimeMultiplier = 1,
            EmissionRate = 30,
            Gravity = new Vector2(0, 40),
            StartColor = s_yellow,
            StartColorAlt = Color.FromHex("ff6f5b"),
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SortingOrder = 10,
        });
        Voice = stage.AddComponent(new AudioSource { Clip = PackagedResources.Clip(ClickSound) });
    }

    /// <summary>
    /// The height follows the font size: 44 gives 70.4, room for the single line allowed.
    /// </summary>
    private static Label Text(Node parent, string name, string text, float x, float y, float size, Color color, float width, int depth = 2)
    {
        var node = parent.AddChild(new Node(name).At(x, y));
        return node.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color,
            Width = width,
            Height = size * 1.6f,
            Depth = depth,
            MaxLines = 1,
        });
    }

    /// <summary>
    /// Slicing lets one 64-pixel picture serve boxes from 140 by 140 to 270 by 420 without
    /// stretching its corners.
    /// </summary>
    private static Sprite Box(Node parent, string name, float x, float y, float w, float h, Color color, int depth)
    {
        var node = parent.AddChild(new Node(name).At(x, y));
        return node.AddComponent(new Sprite
        {
            SpriteName = Pictures.Rounded,
            Kind = SpriteKind.Sliced,
            Width = w,
            Height = h,
            Color = color,
            Depth = depth,
        });
    }

    /// <summary>A rounded white frame with a dark outline, tinted by each box.</summary>
    private static class Pictures
    {
        public const string Rounded = "showcase_rounded";

        public static void Add()
        {
            const int px = 64;
            using var surface = SKSurface.Create(new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul));
            var c = surface.Canvas;
            c.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // The stroke is centred on the path, so it reaches 2.5 pixels outwards; with the path
            // inset by 4, 1.5 pixels stay clear at the picture's edge.
            using var outline = new SKPaint { Color = new SKColor(0x35, 0x22, 0x15), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
            c.DrawRoundRect(4, 4, px - 8, px - 8, 18, 18, fill);
            // Drawn after the fill, so that the inner half of the stroke covers the white edge.
            c.DrawRoundRect(4, 4, px - 8, px - 8, 18, 18, outline);
            // The snapshot is an image of its own and stays valid after the surface is disposed at
            // the end of this method.
            SpriteLibrary.Add(new SpriteFrame(Rounded, surface.Snapshot(), new SKRectI(0, 0, px, px), 2, new Thickness(14, 14, 14, 14)));
        }
    }
}
