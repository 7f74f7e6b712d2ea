using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Dropdown;

public partial class DropdownMenuBtn
{
    public const float ButtonWidth = 196;
    public const float ButtonHeight = 64;

    /// <summary>
    /// A menu button in the game's look: the kit's chunky yellow button captioned with the term
    /// <paramref name="term"/>; a click plays the button sound and reaches <paramref name="logic"/>.
    /// </summary>
    public static Node Template(string term, DropdownMenuBtn logic)
    {
        var node = Kit.Button(term, () =>
        {
            WindowSound.Play(WindowSound.Click);
            logic.OnClickBtn();
        }, ButtonStyle.Main, ButtonWidth, ButtonHeight);
        node.AddComponent(logic);
        return node;
    }
}
