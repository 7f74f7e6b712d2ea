using SkiaSharp;

/// <summary>
/// Clears the four corners of a picture outside quarter ellipses of radii r × width and r × height,
/// tracing each arc column by column; a cleared pixel is white with no alpha.
/// </summary>
public static class RoundedCorners
{
    private const float Pi = 3.141593f;
    private const int StepsPerColumn = 10;

    public static SKImage Apply(SKImage source, float radius)
    {
        int w = source.Width, h = source.Height;
        using var copy = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var pixels = copy.PeekPixels())
            source.ReadPixels(pixels, 0, 0);
        var clear = new SKColor(255, 255, 255, 0);
        float rx = radius * w, ry = radius * h;
        var step = 1f / (StepsPerColumn * w);
        for (var t = 0f; t <= 1f; t += step)
        {
            var angle = 2 * Pi * t;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            // Rows count from the bottom edge here, as the arcs are traced.
            if (t <= 0.25f)
                ClearBottom(copy, (int)(w - rx + rx * cos), ry * sin + h - ry, h, clear);
            if (t >= 0.25f && t <= 0.5f)
                ClearBottom(copy, (int)(rx + rx * cos), ry * sin + h - ry, h, clear);
            if (t >= 0.5f && t <= 0.75f)
                ClearTop(copy, (int)(rx + rx * cos), ry + ry * sin, h, clear);
            if (t >= 0.75f)
                ClearTop(copy, (int)(w - rx + rx * cos), ry + ry * sin, h, clear);
        }
        return SKImage.FromBitmap(copy);
    }

    /// <summary>Clears rows h − y − 1 (from the bottom) for y from y0 up to h.</summary>
    private static void ClearBottom(SKBitmap bitmap, int column, float y0, int h, SKColor clear)
    {
        if (y0 > h)
            return;
        for (var y = y0; y <= h; y++)
            Clear(bitmap, column, (int)(h - y - 1), clear);
    }

    /// <summary>Clears rows h − k − 1 (from the bottom) for k from 0 up to the arc's height.</summary>
    private static void ClearTop(SKBitmap bitmap, int column, float height, int h, SKColor clear)
    {
        if (height < 0)
            return;
        for (var k = 0; k <= height; k++)
            Clear(bitmap, column, h - k - 1, clear);
    }

    private static void Clear(SKBitmap bitmap, int column, int rowFromBottom, SKColor clear)
    {
        var row = bitmap.Height - 1 - rowFromBottom;
        if (column >= 0 && column < bitmap.Width && row >= 0 && row < bitmap.Height)
            bitmap.SetPixel(column, row, clear);
    }
}
