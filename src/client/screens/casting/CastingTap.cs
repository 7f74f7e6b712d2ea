using GlowTrail.Client.UI;

namespace Quorval;

/// <summary>A tab button of the casting popup; it follows the popup's current tab.</summary>
public sealed class CastingTap : TabFollower<CastingPopup.TapType>
{
    public CastingPopup? targetWindow;

    protected override CastingPopup.TapType? CurrentTab => targetWindow?.currentTap;

    protected override void Listen(Action<CastingPopup.TapType> onChanged)
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap += onChanged;
    }

    protected override void StopListening(Action<CastingPopup.TapType> onChanged)
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap -= onChanged;
    }

    protected override void Select(CastingPopup.TapType tab) => targetWindow?.ChangeTap(tab);
}
