using GlowTrail.Client.UI.Dropdown;

namespace Quorval;

/// <summary>A button of the main menu's fold-out: the dropdown's own click, then the action bound to it.</summary>
public sealed class MainMenuBtn : DropdownMenuBtn
{
    public Action? btnClickAction;

    protected override void _BtnClick()
    {
        base._BtnClick();
        btnClickAction?.Invoke();
    }
}
