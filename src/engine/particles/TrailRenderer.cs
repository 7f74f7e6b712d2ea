using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// A ribbon that follows its node through the scene: the node leaves a point behind each time it
/// has moved <see cref="MinVertexDistance"/>, and each point lasts <see cref="Time"/> seconds.
/// From the node back to the oldest point the width runs from <see cref="StartWidth"/> to
/// <see cref="EndWidth"/> and the colour from <see cref="StartColor"/> to <see cref="EndColor"/>.
/// It is drawn as overlapping soft stamps whose alpha is lowered so that the overlaps add up to
/// the colour asked for; every buffer is made when the trail is built.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>Stamps overlap by this share of their width.</summary>
    private const float StampSpacing = 0.25f;

    /// <summary>Narrower than this, in interface units, nothing is drawn.</summary>
    private const float MinVisibleWidth = 0.5f;

    private readonly Vector2[] _points;
    private readonly double[] _births;
    private readonly SKRotationScaleMatrix[] _transforms;
    private readonly SKColor[] _colors;
    private readonly SKRect[] _sources;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private int _oldest;
    private int _count;
    private int _stamps;
    private int _drawn;

    public TrailRenderer(int maxPoints = 64, int maxStamps = 256)
    {
        _points = new Vector2[Math.Max(2, maxPoints)];
        _births = new double[_points.Length];
        _transforms = new SKRotationScaleMatrix[Math.Max(8, maxStamps)];
        _colors = new SKColor[_transforms.Length];
        _sources = new SKRect[_transforms.Length];
        Array.Fill(_sources, SoftDot.Rect);
    }

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>Width at the node, in interface units.</summary>
    public float StartWidth { get; set; } = 20f;

    /// <summary>Width at the oldest point.</summary>
    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>When set, the colour along the trail from the node (0) to its end (1), in place of the two colours.</summary>
    public ColorGradient? ColorOverLength { get; set; }

    /// <summary>How far the node moves, in its scene's units, before it leaves another point.</summary>
    public float MinVertexDistance { get; set; } = 4f;

    /// <summary>Whether the node leaves new points; the old ones fade either way.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => _count;

    /// <summary>Forgets every point, as when an effect is moved away at once.</summary>
    public void Clear() => _count = 0;

    protected internal override void OnEnable() => Clear();

    protected internal override void Animate()
    {
        var now = Scene!.Time.Time;
        while (_count > 0 && now - _births[_oldest] >= Time)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }
        if (!Emitting)
            return;
        var here = Node.Position2;
        if (_count > 0 && Vector2.Distance(here, _points[Index(_count - 1)]) < MinVertexDistance)
            return;
        if (_count == _points.Length)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }
        var i = Index(_count);
        _points[i] = here;
        _births[i] = now;
        _count++;
    }

    private int Index(int n) => (_oldest + n) % _points.Length;

    public override void Render(RenderContext context)
    {
        _stamps = 0;
        if (_count > 0 && Time > 0f)
            Stamp();
        for (var i = _stamps; i < _drawn; i++)
            _transforms[i] = default;
        _drawn = _stamps;
        if (_drawn == 0)
            return;
        context.SetLocal(Matrix3x2.Identity);
        context.Canvas.Scale(1, -1);
        context.Canvas.DrawAtlas(SoftDot.Image, _sources, _transforms, _colors, SKBlendMode.Modulate, RenderContext.Sampling, _paint);
    }

    /// <summary>Lays stamps from the node back along the points, evenly spaced.</summary>
    private void Stamp()
    {
        var now = Scene!.Time.Time;
        var head = Node.Position2;
        var length = 0f;
        var prev = head;
        for (var n = _count - 1; n >= 0; n--)
        {
            var p = _points[Index(n)];
            length += Vector2.Distance(prev, p);
            prev = p;
        }
        // A node standing still shows no trail, not a dot.
        if (length <= 0f || Math.Max(StartWidth, EndWidth) < MinVisibleWidth)
            return;
        var spacing = Math.Max(Math.Max(Math.Min(StartWidth, EndWidth), MinVisibleWidth) * StampSpacing, length / _transforms.Length);

        var carry = 0f;
        prev = head;
        var prevAge = 0f;
        for (var n = _count - 1; n >= 0; n--)
        {
            var p = _points[Index(n)];
            var age = (float)(now - _births[Index(n)]);
            var segment = Vector2.Distance(prev, p);
            while (carry <= segment && _stamps < _transforms.Length)
            {
                var f = segment > 0f ? carry / segment : 0f;
                AddStamp(Vector2.Lerp(prev, p, f), Math.Clamp((prevAge + (age - prevAge) * f) / Time, 0f, 1f), spacing);
                carry += spacing;
            }
            carry -= segment;
            prev = p;
            prevAge = age;
        }
    }

    private void AddStamp(Vector2 at, float t, float spacing)
    {
        var width = StartWidth + (EndWidth - StartWidth) * t;
        if (width < MinVisibleWidth)
            return;
        var color = ColorOverLength?.Evaluate(t) ?? Color.Lerp(StartColor, EndColor, t);
        if (color.A <= 0f)
            return;
        // Over a point, about width / spacing stamps overlap; each takes the share that makes them add up to the alpha.
        var overlap = Math.Max(1f, width / spacing);
        color = color.WithAlpha(1f - MathF.Pow(1f - Math.Min(color.A, 0.999f), 1f / overlap));
        var i = _stamps++;
        const float half = SoftDot.Pixels * 0.5f;
        _transforms[i] = SKRotationScaleMatrix.Create(width / SoftDot.Pixels, 0, at.X, -at.Y, half, half);
        _colors[i] = new SKColor(color.ToArgb());
    }
}
