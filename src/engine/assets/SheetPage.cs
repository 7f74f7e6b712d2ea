using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// One page of a sheet, decoded from its PNG the first time a picture on it is drawn. A page whose
/// detail the screen cannot show is kept at half its size each way, a quarter of the memory.
/// </summary>
public sealed class SheetPage
{
    private readonly bool _halved;
    private SKData? _encoded;
    private SKImage? _image;

    /// <param name="encoded">The page's PNG; the page holds it until it is decoded.</param>
    /// <param name="width">The PNG's width in pixels.</param>
    /// <param name="height">The PNG's height in pixels.</param>
    /// <param name="halved">Keep the page at half its size.</param>
    public SheetPage(SKData encoded, int width, int height, bool halved)
    {
        _encoded = encoded;
        _halved = halved;
        Width = halved ? (width + 1) / 2 : width;
        Height = halved ? (height + 1) / 2 : height;
    }

    /// <summary>The page as kept, in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Kept pixels per pixel of the PNG: 1, or ½ for a halved page.</summary>
    public float Factor => _halved ? 0.5f : 1f;

    public SKImage Image => _image ??= Decode();

    static SheetPage() => StaticState.Register(() => (DecodedCount, DecodedBytes) = (0, 0));

    /// <summary>Pages decoded since the last fresh start, and the bytes of those kept halved; for measuring.</summary>
    public static int DecodedCount { get; private set; }

    public static long DecodedBytes { get; private set; }

    private SKImage Decode()
    {
        var encoded = _encoded!;
        SKImage? image;
        if (!_halved)
        {
            // Skia decodes it when it is first drawn.
            image = SKImage.FromEncodedData(encoded);
        }
        else
        {
            using var full = SKBitmap.Decode(encoded);
            image = full == null ? null : Halve(full);
        }
        _encoded = null;
        encoded.Dispose();
        DecodedCount++;
        if (_halved)
            DecodedBytes += (long)Width * Height * 4;
        return image ?? throw new InvalidOperationException("A sheet's page cannot be decoded.");
    }

    /// <summary>Each pixel the average of a square of four, which is what linear sampling at the half gives.</summary>
    private SKImage Halve(SKBitmap full)
    {
        var half = new SKBitmap(new SKImageInfo(Width, Height, full.ColorType, full.AlphaType));
        full.ScalePixels(half, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        half.SetImmutable();
        return SKImage.FromBitmap(half);
    }
}
