using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// Draws the widgets on its node and below it, except those under a nested panel, which draws its
/// own. Panels sort among the scene's renderers by sorting order, then <see cref="Depth"/>; inside
/// a panel widgets sort by their depth. With <see cref="PanelClipping.SoftClip"/> only the clip
/// region is drawn (and hit by the pointer), fading out over <see cref="ClipSoftness"/> at its edges;
/// a nested panel is also cut to the clip regions of the panels above it.
/// </summary>
public sealed class Panel : Renderer
{
    /// <summary>Resolution of the fade across a soft edge.</summary>
    private const int RampSteps = 64;

    private static SKImage? s_ramp;
    private static readonly Comparison<Widget> s_byDepth = static (a, b) =>
    {
        var c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.DrawOrder.CompareTo(b.DrawOrder);
    };

    private readonly List<Widget> _widgets = [];
    private readonly List<Widget> _nodeWidgets = [];
    private readonly SKPaint _maskPaint = new() { BlendMode = SKBlendMode.DstIn, IsAntialias = false };
    private float _alpha = 1;

    /// <summary>Order among panels of the same sorting order; given to the renderer sort.</summary>
    public int Depth { get; set; }

    public override int OrderInLayer => Depth;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>This panel's alpha times that of every panel above it.</summary>
    public float FinalAlpha
    {
        get
        {
            var parent = Parent;
            return parent == null ? _alpha : _alpha * parent.FinalAlpha;
        }
    }

    /// <summary>The nearest panel above this one's node, or null.</summary>
    public Panel? Parent => Node?.Parent == null ? null : Of(Node.Parent);

    public PanelClipping Clipping { get; set; }

    /// <summary>Centre of the clip region in the panel's local units, before the offset.</summary>
    public Vector2 ClipCenter { get; set; }

    /// <summary>Width and height of the clip region.</summary>
    public Vector2 ClipSize { get; set; } = new(300, 200);

    /// <summary>
    /// Moves the clip region inside the panel. A scroll view moves the panel's node one way and the
    /// offset the other, so the region stays put on the screen while the content slides.
    /// </summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>Width of the fading edge on each side, x and y, in interface units.</summary>
    public Vector2 ClipSoftness { get; set; }

    public bool IsClipping => Clipping != PanelClipping.None;

    /// <summary>The clip region after the offset, in the panel's local units.</summary>
    public Rect FinalClipRegion => Rect.FromCenter(ClipCenter + ClipOffset, ClipSize);

    /// <summary>The widgets drawn last frame, in drawing order; for hit tests and tests.</summary>
    public IReadOnlyList<Widget> DrawnWidgets => _widgets;

    /// <summary>The panel that draws what lies on a node: the nearest one on it or above it.</summary>
    public static Panel? Of(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var p = n.GetComponent<Panel>();
            if (p != null)
                return p;
        }
        return null;
    }

    /// <summary>Whether a world point lies inside this panel's clip and those of the panels above it.</summary>
    public bool IsVisible(Vector2 world)
    {
        for (var p = this; p != null; p = p.Parent)
        {
            if (!p.IsClipping)
                continue;
            if (!p.FinalClipRegion.Contains(p.Node.InverseTransformPoint(world)))
                return false;
        }
        return true;
    }

    public override void Render(RenderContext context)
    {
        Gather();
        if (_widgets.Count == 0)
            return;
        var canvas = context.Canvas;
        for (var p = Parent; p != null; p = p.Parent)
            if (p.IsClipping)
            {
                context.SetLocal(p.Node.WorldMatrix);
                canvas.ClipRect(ToSk(p.FinalClipRegion));
            }

        var soft = false;
        var region = FinalClipRegion;
        if (IsClipping)
        {
            context.SetLocal(Node.WorldMatrix);
            canvas.ClipRect(ToSk(region));
            if (ClipSoftness.X > 0 || ClipSoftness.Y > 0)
            {
                soft = true;
                canvas.SaveLayer(ToSk(region), null);
            }
        }

        foreach (var w in _widgets)
        {
            context.SetLocal(w.Node.WorldMatrix);
            w.Draw(context, w.DrawAlpha);
        }

        if (soft)
        {
            context.SetLocal(Node.WorldMatrix);
            FadeEdges(canvas, region);
            canvas.Restore();
        }
    }

    /// <summary>Collects the widgets this panel draws this frame, in drawing order, with their alphas.</summary>
    private void Gather()
    {
        _widgets.Clear();
        Collect(Node, FinalAlpha);
        for (var i = 0; i < _widgets.Count; i++)
            _widgets[i].DrawOrder = i;
        _widgets.Sort(s_byDepth);
        foreach (var w in _widgets)
            w.RebuildIfDirty();
    }

    private void Collect(Node node, float parentAlpha)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node != Node && node.GetComponent<Panel>() != null)
            return;
        var childAlpha = parentAlpha;
        var first = true;
        _nodeWidgets.Clear();
        node.GetComponents(_nodeWidgets);
        foreach (var w in _nodeWidgets)
        {
            var a = w.Alpha * parentAlpha;
            if (first)
            {
                childAlpha = a;
                first = false;
            }
            if (!w.IsActiveAndEnabled || a <= 0)
                continue;
            w.DrawAlpha = a;
            _widgets.Add(w);
        }
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), childAlpha);
    }

    /// <summary>Multiplies the layer's alpha down to nothing across each soft edge.</summary>
    private void FadeEdges(SKCanvas canvas, Rect r)
    {
        var ramp = s_ramp ??= MakeRamp();
        var source = new SKRect(0, 0, RampSteps, 1);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var sx = MathF.Min(ClipSoftness.X, r.Width * 0.5f);
        var sy = MathF.Min(ClipSoftness.Y, r.Height * 0.5f);
        if (sx > 0)
        {
            // Left edge, then the right edge mirrored.
            canvas.DrawImage(ramp, source, new SKRect(r.X, r.Y, r.X + sx, r.YMax), sampling, _maskPaint);
            canvas.Save();
            canvas.Translate(r.X + r.XMax, 0);
            canvas.Scale(-1, 1);
            canvas.DrawImage(ramp, source, new SKRect(r.X, r.Y, r.X + sx, r.YMax), sampling, _maskPaint);
            canvas.Restore();
        }
        if (sy > 0)
        {
            // The ramp turned a quarter so it runs up from the bottom edge, then mirrored for the top.
            canvas.Save();
            canvas.Translate(r.X, r.Y);
            canvas.RotateDegrees(90);
            canvas.Scale(1, -1);
            canvas.DrawImage(ramp, source, new SKRect(0, 0, sy, r.Width), sampling, _maskPaint);
            canvas.Restore();
            canvas.Save();
            canvas.Translate(r.X, r.YMax);
            canvas.RotateDegrees(-90);
            canvas.DrawImage(ramp, source, new SKRect(0, 0, sy, r.Width), sampling, _maskPaint);
            canvas.Restore();
        }
    }

    private static SKImage MakeRamp()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(RampSteps, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var x = 0; x < RampSteps; x++)
            bitmap.SetPixel(x, 0, new SKColor(255, 255, 255, (byte)(255 * x / (RampSteps - 1))));
        return SKImage.FromBitmap(bitmap);
    }

    private static SKRect ToSk(Rect r) => new(r.X, r.Y, r.XMax, r.YMax);
}
