using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>Keeps the live cameras and renderers of a scene and draws a frame with them.</summary>
public sealed class SceneRendering
{
    private readonly Scene _scene;
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Renderer> _visible = [];
    private readonly RenderContext _context = new();
    private readonly Comparison<Renderer> _byOrder = Compare;
    private readonly Comparison<Camera> _byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    private readonly SKPaint _backgroundPaint = new();
    private long _sequence;

    internal SceneRendering(Scene scene) => _scene = scene;

    /// <summary>Colour of the bars beside a portrait game area.</summary>
    public Color BarColor { get; set; } = Color.FromBytes(0x24, 0x1a, 0x30);

    public IReadOnlyList<Camera> Cameras => _cameras;

    public int RendererCount => _renderers.Count;

    public GameArea Area => GameArea.For(_scene.Viewport);

    /// <summary>
    /// Where a node shows on the surface, in pixels: its widget's centre (or its position) through the
    /// topmost camera that draws its layer.
    /// </summary>
    public System.Numerics.Vector2 PixelOf(Node node)
    {
        var point = node.GetComponent<Widget>() is { } w ? node.TransformPoint(w.LocalCenter) : node.Position2;
        Camera? best = null;
        foreach (var camera in _cameras)
            if (camera.IsActiveAndEnabled && camera.Draws(node.Layer) && (best == null || camera.Depth > best.Depth))
                best = camera;
        if (best == null)
            throw new InvalidOperationException($"No camera draws \"{node.Name}\".");
        return System.Numerics.Vector2.Transform(point, best.ViewMatrix(Area, out _));
    }

    internal void Add(Renderer r)
    {
        r.Sequence = ++_sequence;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void AddCamera(Camera c) => _cameras.Add(c);

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    /// <summary>The cameras from the topmost (highest depth) down, for input.</summary>
    public void CamerasTopFirst(List<Camera> into)
    {
        into.Clear();
        into.AddRange(_cameras);
        into.Sort(_byDepth);
        into.Reverse();
    }

    /// <summary>The drawing order of two renderers: negative when <paramref name="a"/> draws first.</summary>
    internal static int Compare(Renderer a, Renderer b)
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
            return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
            return c;
        c = a.OrderInLayer.CompareTo(b.OrderInLayer);
        if (c != 0)
            return c;
        c = b.Node.WorldZ.CompareTo(a.Node.WorldZ);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>Draws the scene on a canvas of the scene's viewport size.</summary>
    public void Render(SKCanvas canvas)
    {
        var area = Area;
        canvas.ResetMatrix();
        canvas.Clear(new SKColor(BarColor.ToArgb()));
        canvas.Save();
        canvas.ClipRect(new SKRect(area.X, area.Y, area.X + area.Width, area.Y + area.Height));
        _cameras.Sort(_byDepth);
        foreach (var camera in _cameras)
        {
            var view = camera.ViewMatrix(area, out var ppu);
            _context.Begin(canvas, camera, view, ppu);
            if (camera.Background is { } bg)
            {
                canvas.ResetMatrix();
                _backgroundPaint.Color = new SKColor(bg.ToArgb());
                canvas.DrawRect(area.X, area.Y, area.Width, area.Height, _backgroundPaint);
            }
            _visible.Clear();
            foreach (var r in _renderers)
                if (camera.Draws(r.Node.Layer) && r.IsActiveAndEnabled)
                    _visible.Add(r);
            _visible.Sort(_byOrder);
            foreach (var r in _visible)
            {
                try
                {
                    canvas.Save();
                    r.Render(_context);
                }
                catch (Exception e)
                {
                    Logger.Exception(e, $"Render of {r}");
                }
                finally
                {
                    canvas.Restore();
                }
            }
        }
        canvas.Restore();
        canvas.ResetMatrix();
    }
}
