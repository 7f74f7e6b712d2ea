using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Keeps its node at a side, corner or the centre of what its camera shows, moved by
/// <see cref="PixelOffset"/> surface pixels (y up), so a wider window puts corner buttons further out
/// and shows more in between. It places the node each frame after the update, and as it is enabled.
/// </summary>
public sealed class Anchor : Component
{
    public AnchorSide Side { get; set; } = AnchorSide.Center;

    /// <summary>Surface pixels added after anchoring, y up: a safe-area inset, for one.</summary>
    public Vector2 PixelOffset { get; set; }

    /// <summary>The camera whose view is anchored to; by default the topmost one that draws the node's layer.</summary>
    public Camera? Camera { get; set; }

    public bool IsLeft => Side is AnchorSide.BottomLeft or AnchorSide.Left or AnchorSide.TopLeft;

    public bool IsRight => Side is AnchorSide.BottomRight or AnchorSide.Right or AnchorSide.TopRight;

    public bool IsTop => Side is AnchorSide.TopLeft or AnchorSide.Top or AnchorSide.TopRight;

    public bool IsBottom => Side is AnchorSide.BottomLeft or AnchorSide.Bottom or AnchorSide.BottomRight;

    protected internal override void OnEnable() => Place();

    protected internal override void LateUpdate() => Place();

    /// <summary>Puts the node in place now.</summary>
    public void Place()
    {
        var scene = Scene;
        var camera = Camera ?? CameraFor(Node);
        if (scene == null || camera == null)
            return;
        var area = scene.Rendering.Area;
        var fx = IsLeft ? 0f : IsRight ? 1f : 0.5f;
        var fy = IsTop ? 0f : IsBottom ? 1f : 0.5f;
        var pixel = new Vector2(area.X + area.Width * fx + PixelOffset.X, area.Y + area.Height * fy - PixelOffset.Y);
        Node.Position2 = camera.PixelToWorld(pixel, area);
    }

    /// <summary>The topmost camera that draws a node's layer, or null.</summary>
    public static Camera? CameraFor(Node node)
    {
        Camera? best = null;
        var cameras = node.Scene?.Rendering.Cameras;
        if (cameras == null)
            return null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.IsActiveAndEnabled && c.Draws(node.Layer) && (best == null || c.Depth > best.Depth))
                best = c;
        }
        return best;
    }
}
