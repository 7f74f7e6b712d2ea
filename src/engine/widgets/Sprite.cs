using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// A widget that draws a packaged picture (a <see cref="SpriteFrame"/>) into its box, simple,
/// nine-sliced, tiled or partly filled, tinted by its colour. Without a picture it draws its colour
/// flat, which serves for dim layers, bars and blocks of colour.
/// </summary>
public class Sprite : Widget
{
    /// <summary>Sheet pixels that a stretched slice keeps clear of its edges.</summary>
    private const float StretchInset = 0.5f;

    private static SKImage? s_white;
    private SpriteFrame? _frame;
    private string? _spriteName;
    private bool _missingLogged;
    private float _fillAmount = 1;
    private readonly SKPathBuilder _pieBuilder = new();
    private SKPath? _pie;
    private (Rect Rect, float Amount, bool Invert) _pieKey;

    /// <summary>The picture drawn; setting it also sets <see cref="SpriteName"/>.</summary>
    public SpriteFrame? Frame
    {
        get
        {
            if (_frame == null && _spriteName != null)
                _frame = SpriteLibrary.Find(_spriteName);
            return _frame;
        }
        set
        {
            if (_frame == value)
                return;
            _frame = value;
            _spriteName = value?.Name;
            MarkDirty();
        }
    }

    /// <summary>The picture by name in the <see cref="SpriteLibrary"/>; looked up when first drawn.</summary>
    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            if (_spriteName == value)
                return;
            _spriteName = value;
            _frame = value == null ? null : SpriteLibrary.Find(value);
            _missingLogged = false;
            MarkDirty();
        }
    }

    public SpriteKind Kind { get; set; }

    /// <summary>Mirrors the picture inside the box (an arrow that points the other way); fills mirror with it.</summary>
    public SpriteFlip Flip { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Fills from the other side, or anticlockwise for a radial fill.</summary>
    public bool FillInvert { get; set; }

    /// <summary>Makes the box the picture's natural size.</summary>
    public void SnapToFrame()
    {
        if (Frame is { } f)
            Size = f.Size;
    }

    protected internal override void Draw(RenderContext context, float alpha)
    {
        var frame = Frame;
        if (frame == null && _spriteName != null)
        {
            if (!_missingLogged)
            {
                _missingLogged = true;
                Logger.Warning($"Sprite on \"{Node.PathName}\" has no picture named \"{_spriteName}\".");
                ContentMisses.Report(ContentKind.Sprite, _spriteName, Node.PathName);
            }
            return;
        }
        var rect = LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var image = frame?.Sheet ?? (s_white ??= MakeWhite());
        var source = frame == null ? new SKRect(0, 0, 1, 1) : SKRect.Create(frame.Pixels.Left, frame.Pixels.Top, frame.Pixels.Width, frame.Pixels.Height);
        var canvas = context.Canvas;
        var paint = context.TintedImagePaint(Color with { A = alpha });
        canvas.Save();
        if (Flip != SpriteFlip.None)
        {
            var c = rect.Center;
            canvas.Translate(c.X, c.Y);
            canvas.Scale(Flip is SpriteFlip.Horizontally or SpriteFlip.Both ? -1 : 1, Flip is SpriteFlip.Vertically or SpriteFlip.Both ? -1 : 1);
            canvas.Translate(-c.X, -c.Y);
        }
        // Pictures stand upright in the y-up local space: draw in a space flipped once more.
        canvas.Scale(1, -1);
        // A tiled picture is drawn at its own size however large the box.
        var sampling = Kind == SpriteKind.Tiled && frame != null
            ? context.SamplingFor(source, frame.Size.X, frame.Size.Y)
            : context.SamplingFor(source, rect.Width, rect.Height);
        switch (Kind)
        {
            case SpriteKind.Sliced when frame != null && !frame.Border.IsZero:
                DrawSliced(canvas, image, source, frame, rect, sampling, paint);
                break;
            case SpriteKind.Tiled when frame != null:
                DrawTiled(canvas, image, source, frame, rect, sampling, paint);
                break;
            case SpriteKind.Filled:
                DrawFilled(canvas, image, source, rect, sampling, paint);
                break;
            default:
                DrawPart(canvas, image, source, rect.X, rect.Y, rect.XMax, rect.YMax, sampling, paint);
                break;
        }
        canvas.Restore();
    }

    /// <summary>Draws a part of the sheet into a local box given y-up, on the flipped canvas.</summary>
    private static void DrawPart(SKCanvas canvas, SKImage image, SKRect source, float x0, float y0, float x1, float y1,
        SKSamplingOptions sampling, SKPaint paint)
    {
        if (x1 <= x0 || y1 <= y0 || source.Width <= 0 || source.Height <= 0)
            return;
        canvas.DrawImage(image, source, new SKRect(x0, -y1, x1, -y0), sampling, paint);
    }

    private static void DrawSliced(SKCanvas canvas, SKImage image, SKRect source, SpriteFrame frame, Rect rect,
        SKSamplingOptions sampling, SKPaint paint)
    {
        var b = frame.Border;
        // Borders in sheet pixels, and in local units shrunk evenly when the box is smaller than they are.
        float pl = b.Left * frame.Scale, pr = b.Right * frame.Scale, pt = b.Top * frame.Scale, pb = b.Bottom * frame.Scale;
        var kx = b.Left + b.Right > rect.Width ? rect.Width / (b.Left + b.Right) : 1;
        var ky = b.Top + b.Bottom > rect.Height ? rect.Height / (b.Top + b.Bottom) : 1;
        float l = b.Left * kx, r = b.Right * kx, t = b.Top * ky, bo = b.Bottom * ky;

        Span<float> sx = [source.Left, source.Left + pl, source.Right - pr, source.Right];
        // Sheet rows run down from the picture's top; local rows run up from the box's bottom.
        Span<float> sy = [source.Bottom, source.Bottom - pb, source.Top + pt, source.Top];
        Span<float> dx = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> dy = [rect.Y, rect.Y + bo, rect.YMax - t, rect.YMax];
        var aa = paint.IsAntialias;
        // Antialiased slices leave hairline seams where they meet.
        paint.IsAntialias = false;
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var src = new SKRect(sx[col], sy[row + 1], sx[col + 1], sy[row]);
                // The stretched parts sample half a pixel inside their own edges, so the border's
                // colour does not smear across a long middle.
                if (col == 1 && src.Width > 1)
                    src = new SKRect(src.Left + StretchInset, src.Top, src.Right - StretchInset, src.Bottom);
                if (row == 1 && src.Height > 1)
                    src = new SKRect(src.Left, src.Top + StretchInset, src.Right, src.Bottom - StretchInset);
                DrawPart(canvas, image, src, dx[col], dy[row], dx[col + 1], dy[row + 1], sampling, paint);
            }
        paint.IsAntialias = aa;
    }

    private static void DrawTiled(SKCanvas canvas, SKImage image, SKRect source, SpriteFrame frame, Rect rect,
        SKSamplingOptions sampling, SKPaint paint)
    {
        var tile = frame.Size;
        if (tile.X <= 0 || tile.Y <= 0)
            return;
        for (var y = rect.Y; y < rect.YMax; y += tile.Y)
        {
            var h = MathF.Min(tile.Y, rect.YMax - y);
            for (var x = rect.X; x < rect.XMax; x += tile.X)
            {
                var w = MathF.Min(tile.X, rect.XMax - x);
                // A cut tile keeps the picture's bottom-left part.
                var src = new SKRect(source.Left, source.Bottom - source.Height * (h / tile.Y),
                    source.Left + source.Width * (w / tile.X), source.Bottom);
                DrawPart(canvas, image, src, x, y, x + w, y + h, sampling, paint);
            }
        }
    }

    private void DrawFilled(SKCanvas canvas, SKImage image, SKRect source, Rect rect, SKSamplingOptions sampling, SKPaint paint)
    {
        var a = _fillAmount;
        if (a <= 0)
            return;
        switch (FillDirection)
        {
            case FillDirection.Horizontal:
                {
                    var w = rect.Width * a;
                    var sw = source.Width * a;
                    if (FillInvert)
                        DrawPart(canvas, image, new SKRect(source.Right - sw, source.Top, source.Right, source.Bottom),
                            rect.XMax - w, rect.Y, rect.XMax, rect.YMax, sampling, paint);
                    else
                        DrawPart(canvas, image, new SKRect(source.Left, source.Top, source.Left + sw, source.Bottom),
                            rect.X, rect.Y, rect.X + w, rect.YMax, sampling, paint);
                    break;
                }
            case FillDirection.Vertical:
                {
                    var h = rect.Height * a;
                    var sh = source.Height * a;
                    if (FillInvert)
                        DrawPart(canvas, image, new SKRect(source.Left, source.Top, source.Right, source.Top + sh),
                            rect.X, rect.YMax - h, rect.XMax, rect.YMax, sampling, paint);
                    else
                        DrawPart(canvas, image, new SKRect(source.Left, source.Bottom - sh, source.Right, source.Bottom),
                            rect.X, rect.Y, rect.XMax, rect.Y + h, sampling, paint);
                    break;
                }
            default:
                {
                    if (a < 1)
                    {
                        canvas.Save();
                        canvas.ClipPath(Pie(rect, a), antialias: true);
                    }
                    DrawPart(canvas, image, source, rect.X, rect.Y, rect.XMax, rect.YMax, sampling, paint);
                    if (a < 1)
                        canvas.Restore();
                    break;
                }
        }
    }

    /// <summary>The clip of a radial fill, built again only when the box or the amount changes.</summary>
    private SKPath Pie(Rect rect, float amount)
    {
        var key = (rect, amount, FillInvert);
        if (_pie != null && _pieKey == key)
            return _pie;
        // A pie from twelve o'clock; on the flipped canvas angles run clockwise from +x.
        var c = rect.Center;
        var radius = MathF.Max(rect.Width, rect.Height);
        _pieBuilder.Reset();
        _pieBuilder.MoveTo(c.X, -c.Y);
        _pieBuilder.ArcTo(new SKRect(c.X - radius, -c.Y - radius, c.X + radius, -c.Y + radius),
            -90, FillInvert ? -360 * amount : 360 * amount, false);
        _pieBuilder.Close();
        _pie?.Dispose();
        _pie = _pieBuilder.Snapshot();
        _pieKey = key;
        return _pie;
    }

    private static SKImage MakeWhite()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.SetPixel(0, 0, SKColors.White);
        return SKImage.FromBitmap(bitmap);
    }
}
