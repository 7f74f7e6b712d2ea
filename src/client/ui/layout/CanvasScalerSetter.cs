using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Layout;

/// <summary>
/// Chooses, once when it wakes, whether the interface root beside it scales by width (a screen
/// narrower than the root's manual size) or by height, and holds the root to that choice.
/// </summary>
public sealed class CanvasScalerSetter : Component
{
    protected override void Awake()
    {
        var root = GetComponent<UiRoot>();
        var screen = Scene!.Viewport;
        if (root == null || screen.Height <= 0 || root.ManualHeight <= 0)
            return;
        root.MatchWidthOrHeight = (float)screen.Width / screen.Height < root.ManualWidth / root.ManualHeight ? 0 : 1;
        root.Apply();
    }
}
