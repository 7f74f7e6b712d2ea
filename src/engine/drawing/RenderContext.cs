using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// What a renderer draws with: a Skia canvas whose matrix maps the current node's local units
/// (y up) to the surface's pixels (y down), and the camera that is drawing.
/// </summary>
public sealed class RenderContext
{
    private readonly SKPaint _imagePaint = new() { IsAntialias = true };
    private readonly SKPaint _fillPaint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private Matrix3x2 _view;

    internal RenderContext() { }

    public SKCanvas Canvas { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>World to pixels for the current camera.</summary>
    public Matrix3x2 View => _view;

    /// <summary>Pixels per world unit of the current camera.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>Sampling for pictures drawn at half their pixels or more: linear.</summary>
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// Sampling for pictures drawn smaller than that: linear between mipmaps, which keeps a small
    /// icon smooth where linear alone would skip pixels. Only such drawing makes a picture's
    /// mipmaps, so a page that is never shown that small never pays their third more memory.
    /// </summary>
    public static readonly SKSamplingOptions SmallSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>The sampling for a rectangle of picture pixels drawn into a local box of this size, at the canvas's matrix.</summary>
    public SKSamplingOptions SamplingFor(SKRect source, float width, float height)
    {
        var m = Canvas.TotalMatrix;
        var pixelsX = width * MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        var pixelsY = height * MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY);
        return source.Width > 2 * MathF.Abs(pixelsX) || source.Height > 2 * MathF.Abs(pixelsY) ? SmallSampling : Sampling;
    }

    internal void Begin(SKCanvas canvas, Camera camera, Matrix3x2 view, float pixelsPerUnit)
    {
        Canvas = canvas;
        Camera = camera;
        _view = view;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Sets the canvas matrix to draw in the local space given by a world matrix.</summary>
    public void SetLocal(in Matrix3x2 world) => Canvas.SetMatrix(ToSk(world * _view));

    public static SKMatrix ToSk(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Draws part of an image into a local rectangle (y up) with a tint. The image's top row lands
    /// at the rectangle's top edge.
    /// </summary>
    public void DrawImage(SKImage image, SKRect source, Rect local, Color tint)
    {
        if (tint.A <= 0)
            return;
        Canvas.Save();
        // Flip so the picture stands upright in a y-up space.
        Canvas.Translate(local.X, local.YMax);
        Canvas.Scale(1, -1);
        ApplyTint(tint);
        Canvas.DrawImage(image, source, new SKRect(0, 0, local.Width, local.Height), SamplingFor(source, local.Width, local.Height), _imagePaint);
        Canvas.Restore();
    }

    /// <summary>
    /// The context's image paint set up for a tint, for widgets that draw several parts of one picture.
    /// It is shared: set it up again after any other draw through this context.
    /// </summary>
    public SKPaint TintedImagePaint(Color tint)
    {
        ApplyTint(tint);
        return _imagePaint;
    }

    /// <summary>Fills a local rectangle with a flat colour.</summary>
    public void FillRect(Rect local, Color color)
    {
        if (color.A <= 0)
            return;
        _fillPaint.Color = new SKColor(color.ToArgb());
        Canvas.DrawRect(new SKRect(local.X, local.Y, local.XMax, local.YMax), _fillPaint);
    }

    /// <summary>Tint filters kept by colour, so that figures with several palette colours draw without making new ones.</summary>
    private const int MaxTintFilters = 256;

    private readonly Dictionary<uint, SKColorFilter> _tintFilters = [];

    private void ApplyTint(Color tint)
    {
        _imagePaint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp(tint.A * 255f, 0, 255));
        if (tint.R >= 1 && tint.G >= 1 && tint.B >= 1)
        {
            _imagePaint.ColorFilter = null;
            return;
        }
        // Keyed by the opaque colour in bytes; alpha is carried by the paint.
        var key = tint.WithAlpha(1).ToArgb();
        if (!_tintFilters.TryGetValue(key, out var filter))
        {
            if (_tintFilters.Count >= MaxTintFilters)
            {
                _imagePaint.ColorFilter = null;
                foreach (var f in _tintFilters.Values)
                    f.Dispose();
                _tintFilters.Clear();
            }
            var c = new SKColor(key);
            float r = c.Red / 255f, g = c.Green / 255f, b = c.Blue / 255f;
            // Multiplies each channel.
            filter = SKColorFilter.CreateColorMatrix(
            [
                r, 0, 0, 0, 0,
                0, g, 0, 0, 0,
                0, 0, b, 0, 0,
                0, 0, 0, 1, 0,
            ]);
            _tintFilters[key] = filter;
        }
        _imagePaint.ColorFilter = filter;
    }

    /// <summary>A world point in this camera's pixels.</summary>
    public Vector2 WorldToPixel(Vector2 world) => Vector2.Transform(world, _view);
}
