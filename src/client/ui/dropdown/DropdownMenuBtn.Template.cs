using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Dropdown;

public partial class DropdownMenuBtn
{
    public const float ButtonWidth = 236;
    public const float ButtonHeight = 64;

    /// <summary>An entry's icon, drawn as the dock draws its own, in a column down the buttons' left side.</summary>
    public const float IconSize = 46;
    private const float IconInset = 10;

    /// <summary>The caption's room beside the icon, and how far it sits above the button's middle.</summary>
    private const float CaptionGap = 6, CaptionInset = 12, CaptionLift = 3;

    /// <summary>
    /// A menu button in the game's look: the kit's chunky yellow button captioned with the term
    /// <paramref name="term"/>, and the picture <paramref name="icon"/> before the caption when one is
    /// given; a click plays the button sound and reaches <paramref name="logic"/>.
    /// </summary>
    public static Node Template(string term, DropdownMenuBtn logic, string? icon = null)
    {
        var node = Kit.Button(term, () =>
        {
            WindowSound.Play(WindowSound.Click);
            logic.OnClickBtn();
        }, out _, out var caption, ButtonStyle.Main, ButtonWidth, ButtonHeight);
        if (icon != null)
        {
            var left = -ButtonWidth / 2 + IconInset;
            node.AddChild(Kit.Icon(icon, IconSize, "Icon").At(left + IconSize / 2, CaptionLift));
            var captionLeft = left + IconSize + CaptionGap;
            var captionRight = ButtonWidth / 2 - CaptionInset;
            caption.Width = captionRight - captionLeft;
            caption.Node.LocalPosition = new((captionLeft + captionRight) / 2, CaptionLift, 0);
        }
        node.AddComponent(logic);
        return node;
    }
}
