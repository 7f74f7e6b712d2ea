using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Layout;

/// <summary>
/// Moves an anchored widget inside the screen's safe area (notches, rounded corners), once, when it
/// first runs: its anchor's pixel offset becomes the safe area's inset on the anchored side, with
/// <see cref="offsetY"/> more room on a top or bottom side that has an inset.
/// </summary>
public sealed class SetAnchorSafeArea : Component
{
    public const float DefaultOffsetY = 20;

    public bool ApplyXPos;

    public bool ApplyYPos = true;

    /// <summary>Pixels of room kept beyond a top or bottom inset.</summary>
    public float offsetY = DefaultOffsetY;

    /// <summary>The screen's safe area in pixels, origin at the bottom-left.</summary>
    public static Rect GetSafeArea() => Util.GetSafeArea();

    protected override void Start()
    {
        var anchor = GetComponent<Anchor>();
        if (anchor == null || !Platform.HasOS)
            return;
        var r = GetSafeArea();
        var screen = Scene!.Viewport;
        var x = 0f;
        if (ApplyXPos)
            x = anchor.IsRight ? r.X + r.Width - screen.Width : anchor.IsLeft ? r.X : 0;
        var y = 0f;
        if (ApplyYPos)
        {
            y = anchor.IsTop ? r.Y + r.Height - screen.Height : anchor.IsBottom ? r.Y : 0;
            // The extra room lies away from the edge: down from the top, up from the bottom.
            if (y != 0)
                y += anchor.IsTop ? -offsetY : offsetY;
        }
        anchor.PixelOffset = new Vector2(x, y);
        anchor.Enabled = true;
    }
}
