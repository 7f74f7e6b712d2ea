using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Lays rows side by side from the left edge of a width, each as wide as its items print, again
/// whenever one changes; hidden rows take no room.
/// </summary>
public sealed class LeftRow : Component
{
    public Node[] items = [];
    public float width;
    public float gap = KitLook.IconGap;

    protected override void LateUpdate()
    {
        var x = -width / 2;
        foreach (var item in items)
        {
            if (!item.ActiveSelf || item.GetComponent<RowFit>() is not { } fit)
                continue;
            var w = fit.RowWidth;
            item.LocalPosition2 = new System.Numerics.Vector2(x + w / 2, item.LocalPosition2.Y);
            x += w + gap;
        }
    }
}
