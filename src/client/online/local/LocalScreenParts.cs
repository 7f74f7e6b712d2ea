using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>What the stand-ins' screens add to the window kit: their colours, a cover that takes every press, and buttons that click.</summary>
public static class LocalScreenParts
{
    public static readonly Color Yellow = Color.FromBytes(0xff, 0xd8, 0x4a);
    public static readonly Color Night = Color.FromBytes(0x2a, 0x1f, 0x33);
    public static readonly Color Mint = Color.FromBytes(0x8f, 0xe8, 0xa3);
    public static readonly Color Dim = Color.Black.WithAlpha(0.6f);

    /// <summary>Larger than the tallest and widest screen, for layers that cover everything.</summary>
    public const float CoverSize = 4000;

    /// <summary>A flat layer over the whole screen that takes every press, so nothing below it hears one.</summary>
    public static Node Cover(string name, Color color)
    {
        var node = new Node(name);
        node.AddComponent(new Sprite { Width = CoverSize, Height = CoverSize, Color = color });
        node.AddComponent(new BoxCollider());
        return node;
    }

    /// <summary>A kit button whose press plays the click before it acts, as every button of the game does.</summary>
    public static Node Button(string term, Action clicked, ButtonStyle style, float width, float height, string name) =>
        Kit.Button(term, () =>
        {
            LocalScreens.Click();
            clicked();
        }, style, width, height, name);

    /// <summary>The kit's close button, with the click.</summary>
    public static Node CloseButton(Action clicked) => Kit.CloseButton(() =>
    {
        LocalScreens.Click();
        clicked();
    });
}
