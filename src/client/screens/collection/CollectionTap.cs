using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>A tab button of the collection book; it follows the book's current tab.</summary>
public sealed class CollectionTap : UIParts
{
    public CollectPopup.TapType tapType;
    public CollectPopup? targetWindow;
    public Sprite? frame;
    public Label? label;

    protected override void OnEnable()
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap += OnChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap -= OnChanged;
    }

    private void OnChanged(CollectPopup.TapType _) => Refresh();

    public override void Refresh()
    {
        var current = targetWindow != null && targetWindow.currentTap == tapType;
        if (frame != null)
            frame.SpriteName = current ? KitLook.YellowButton : KitLook.GreyButton;
        if (label != null)
        {
            label.Color = current ? UIManager.textColor_yellowBtn : UIManager.textColor_gray;
            label.OutlineWidth = current ? 0 : KitLook.TextOutlineWidth;
            label.OutlineColor = KitLook.TextOutline;
        }
    }

    public void OnClick()
    {
        WindowSound.Play(WindowSound.Click);
        targetWindow?.ChangeTap(tapType);
    }
}
