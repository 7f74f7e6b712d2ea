using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>The pieces the stand-ins' screens are built of: pictures, texts and chunky buttons in the game's look.</summary>
public static class LocalScreenParts
{
    public static readonly Color Ink = Color.FromBytes(0x35, 0x22, 0x15);
    public static readonly Color Cream = Color.FromBytes(0xff, 0xf6, 0xe3);
    public static readonly Color Yellow = Color.FromBytes(0xff, 0xd8, 0x4a);
    public static readonly Color Night = Color.FromBytes(0x2a, 0x1f, 0x33);
    public static readonly Color ButtonInk = Color.FromBytes(0x76, 0x45, 0x15);
    public static readonly Color Mint = Color.FromBytes(0x8f, 0xe8, 0xa3);

    /// <summary>Larger than the tallest and widest screen, for layers that cover everything.</summary>
    public const float CoverSize = 4000;

    public static Node Picture(string name, string sprite, float width, float height, int depth, SpriteKind kind = SpriteKind.Simple)
    {
        var node = new Node(name);
        node.AddComponent(new Sprite { SpriteName = sprite, Kind = kind, Width = width, Height = height, Depth = depth });
        return node;
    }

    /// <summary>A flat layer over the whole screen that takes every press, so nothing below it hears one.</summary>
    public static Node Cover(string name, Color color)
    {
        var node = new Node(name);
        node.AddComponent(new Sprite { Width = CoverSize, Height = CoverSize, Color = color });
        node.AddComponent(new BoxCollider());
        return node;
    }

    public static Node Text(string name, string term, float size, Color color, float width, float height, int depth, out LocalizedLabel label)
    {
        var node = new Node(name);
        label = node.AddComponent(new LocalizedLabel
        {
            FontSize = size,
            Color = color,
            Width = width,
            Height = height,
            Depth = depth,
        });
        label.Term = term;
        return node;
    }

    /// <summary>A text that is not a term: a name, a number.</summary>
    public static Node Plain(string name, float size, Color color, float width, float height, int depth, out Label label)
    {
        var node = new Node(name);
        label = node.AddComponent(new Label { FontSize = size, Color = color, Width = width, Height = height, Depth = depth, MaxLines = 1 });
        return node;
    }

    public static Node Text(string name, string term, float size, Color color, float width, float height, int depth) =>
        Text(name, term, size, color, width, height, depth, out _);

    /// <summary>A chunky button with its text; a press plays the click, then runs <paramref name="clicked"/>.</summary>
    public static Node Button(string name, string sprite, string term, Color textColor, float width, float height, int depth, Action clicked)
    {
        var node = Picture(name, sprite, width, height, depth, SpriteKind.Sliced);
        node.AddComponent(new BoxCollider());
        var button = node.AddComponent(new Button());
        button.Clicked += () =>
        {
            LocalScreens.Click();
            clicked();
        };
        // The text sits on the face, above the shade band along the bottom.
        node.AddChild(Text("Label", term, 28, textColor, width - 36, height - 24, depth + 1).At(0, 3));
        return node;
    }

    /// <summary>A round button showing only a picture, with a press area of at least <paramref name="touchSize"/> each way.</summary>
    public static Node IconButton(string name, string sprite, float size, float touchSize, int depth, Action clicked)
    {
        var node = Picture(name, sprite, size, size, depth);
        node.AddComponent(new BoxCollider { FollowsWidget = false, Size = new(touchSize, touchSize) });
        var button = node.AddComponent(new Button());
        button.Clicked += () =>
        {
            LocalScreens.Click();
            clicked();
        };
        return node;
    }
}
