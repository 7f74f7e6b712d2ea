using GlowTrail.Client.UI;

namespace Quorval;

/// <summary>A tab button of the collection book; it follows the book's current tab.</summary>
public sealed class CollectionTap : TabFollower<CollectPopup.TapType>
{
    public CollectPopup? targetWindow;

    protected override CollectPopup.TapType? CurrentTab => targetWindow?.currentTap;

    protected override void Listen(Action<CollectPopup.TapType> onChanged)
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap += onChanged;
    }

    protected override void StopListening(Action<CollectPopup.TapType> onChanged)
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap -= onChanged;
    }

    protected override void Select(CollectPopup.TapType tab) => targetWindow?.ChangeTap(tab);
}
