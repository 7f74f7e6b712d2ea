using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Desktop;

/// <summary>
/// The notice over the game while the save cannot be written. The host draws it itself, above the
/// scene, so it shows whatever state the game is in.
/// </summary>
internal sealed class SaveBanner : IDisposable
{
    public const string Message = "Progress can't be saved right now. Retrying…";

    // Sizes in interface units of the 640 × 1136 screen.
    private const float ScreenHeightUnits = 1136f;
    private const float MarginUnits = 16f;
    private const float HeightUnits = 64f;
    private const float TextUnits = 24f;
    private const float CornerUnits = 18f;
    private const float OutlineUnits = 3f;

    private readonly SKPaint _fill = new() { IsAntialias = true, Color = new SKColor(0x4a, 0x24, 0x2c, 0xf0) };
    private readonly SKPaint _outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(0xff, 0xc8, 0x5a) };
    private readonly SKPaint _text = new() { IsAntialias = true, Color = new SKColor(0xff, 0xf3, 0xd6) };
    private readonly SKFont _font = new(Fonts.Bold);

    private SKTextBlob? _line;
    private float _lineWidth;
    private float _shapedFor = -1;

    public bool Visible { get; set; }

    public void Draw(SKCanvas canvas, GameArea area)
    {
        if (!Visible)
            return;
        var unit = area.Height / ScreenHeightUnits;
        var box = new SKRect(
            area.X + MarginUnits * unit,
            area.Y + MarginUnits * unit,
            area.X + area.Width - MarginUnits * unit,
            area.Y + (MarginUnits + HeightUnits) * unit);
        canvas.ResetMatrix();
        _outline.StrokeWidth = OutlineUnits * unit;
        canvas.DrawRoundRect(box, CornerUnits * unit, CornerUnits * unit, _fill);
        canvas.DrawRoundRect(box, CornerUnits * unit, CornerUnits * unit, _outline);
        if (_shapedFor != box.Width)
            Shape(unit, box.Width);
        var baseline = box.MidY - (_font.Metrics.Ascent + _font.Metrics.Descent) / 2;
        canvas.DrawText(_line, box.MidX - _lineWidth / 2, baseline, _text);
    }

    /// <summary>Shapes the line for a width of box, shrunk to fit a narrow window rather than run out of it.</summary>
    private void Shape(float unit, float boxWidth)
    {
        _font.Size = TextUnits * unit;
        var room = boxWidth - 2 * MarginUnits * unit;
        var width = _font.MeasureText(Message);
        if (width > room)
            _font.Size *= room / width;
        _line?.Dispose();
        _line = SKTextBlob.Create(Message, _font);
        _lineWidth = _font.MeasureText(Message);
        _shapedFor = boxWidth;
    }

    public void Dispose()
    {
        _fill.Dispose();
        _outline.Dispose();
        _text.Dispose();
        _font.Dispose();
        _line?.Dispose();
    }
}
