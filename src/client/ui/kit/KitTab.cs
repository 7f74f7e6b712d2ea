using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI;

/// <summary>
/// A tab of a tabbed popup: the chosen one shows the yellow face with the yellow button's text
/// colour, the others the grey face with the grey text colour.
/// </summary>
public sealed class KitTab : Component
{
    public Button? button;
    public Sprite? face;
    public Label? label;

    private bool _selected;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (face != null)
                face.SpriteName = value ? KitLook.YellowButton : KitLook.GreyButton;
            if (label != null)
            {
                label.Color = value ? UIManager.textColor_yellowBtn : UIManager.textColor_gray;
                // Light text on the grey face takes the soft outline, dark text on yellow none.
                label.OutlineWidth = value ? 0 : KitLook.TextOutlineWidth;
                label.OutlineColor = KitLook.TextOutline;
            }
        }
    }
}
