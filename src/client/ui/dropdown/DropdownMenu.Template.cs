using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Dropdown;

public partial class DropdownMenu
{
    /// <summary>The round toggle, and the arrow on it.</summary>
    public const float ToggleSize = 96;

    /// <summary>How far the frame's top tucks under the toggle: the closed frame.</summary>
    public const int TuckedHeight = 16;

    /// <summary>The band each button takes in the frame, and the button inside it.</summary>
    public const float BandHeight = 80;

    public const float FrameWidth = 260;

    /// <summary>Room below the last button for the frame's shade.</summary>
    private const float BottomPadding = 14;

    /// <summary>
    /// A dropdown in the game's look: a round yellow toggle with an arrow, and under it the kit's cream tray
    /// that folds out to hold <paramref name="buttons"/> (made by <see cref="DropdownMenuBtn.Template"/>),
    /// one band each, top first. The node's origin is the toggle's centre.
    /// </summary>
    public static Node Template(params Node[] buttons)
    {
        var root = new Node("DropdownMenu");
        var frameTop = -ToggleSize / 2 + TuckedHeight;
        var frameNode = Kit.Plate(KitLook.PopupBody, out var frameSprite, FrameWidth, TuckedHeight, name: "Frame").At(0, frameTop);
        // The tray hangs from its top edge, so it grows downwards.
        frameSprite.Pivot = new(0.5f, 1);
        frameNode.SetActive(false);

        var list = new Node("Buttons");
        var logic = new List<DropdownMenuBtn>();
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            button.LocalPosition = new(0, frameTop - TuckedHeight - BandHeight * i - BandHeight / 2, 0);
            button.SetActive(false);
            list.AddChild(button);
            logic.Add(button.GetComponent<DropdownMenuBtn>()
                ?? throw new ArgumentException($"The button \"{button.Name}\" has no dropdown button on it.", nameof(buttons)));
        }

        var toggle = Kit.Picture("dropdown_toggle", ToggleSize, ToggleSize, "Toggle");
        toggle.AddComponent(new BoxCollider());
        var press = toggle.AddComponent(new Button());
        toggle.AddChild(Kit.Picture("dropdown_arrow", out var arrow, 40, 28, "Arrow").At(0, -4));

        var menu = root.AddComponent(new DropdownMenu
        {
            btnList = logic,
            menuHeight = BandHeight,
            frame = frameSprite,
            arrow = arrow,
            closeFrameHeight = TuckedHeight,
            openFrameHeight = (int)(TuckedHeight + BandHeight * buttons.Length + BottomPadding),
        });
        press.Clicked += menu.ToggleMenu;
        return Kit.Ordered(root.With(frameNode, list, toggle));
    }
}
