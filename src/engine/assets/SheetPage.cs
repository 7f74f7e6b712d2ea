using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// One page of a sheet, decoded from its PNG the first time a picture on it is drawn. A page whose
/// detail the screen cannot show is kept at half its size each way, a quarter of the memory. Where
/// the host draws on a graphics device, a decoded page is moved there and kept nowhere else.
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

    /// <summary>The page for drawing: in memory, or on the host's graphics device when it has one.</summary>
    public SKImage Image => _image ??= Decode();

    static SheetPage() => StaticState.Register(() => (DecodedCount, DecodedBytes, Device) = (0, 0, null));

    /// <summary>
    /// The graphics device that the window draws on, set by its host before the first frame; pages
    /// decoded from then on are kept there only. Null keeps them in memory.
    /// </summary>
    public static IPictureDevice? Device { get; set; }

    /// <summary>Pages decoded since the last fresh start, and the bytes of those kept halved; for measuring.</summary>
    public static int DecodedCount { get; private set; }

    public static long DecodedBytes { get; private set; }

    /// <summary>
    /// A copy in memory of a rectangle of the page, for work that is not drawing on the window (an
    /// icon, a picture handed to other code); the caller owns the bitmap.
    /// </summary>
    public SKBitmap CopyPixels(SKRectI rect) => Copy(Image, rect);

    /// <summary>A rectangle of a picture copied into memory, read back from the device where it lives there.</summary>
    internal static SKBitmap Copy(SKImage image, SKRectI rect)
    {
        var bitmap = new SKBitmap(new SKImageInfo(rect.Width, rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var read = image.IsTextureBacked
            ? Device?.ReadPixels(image, rect, bitmap) == true
            : image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, rect.Left, rect.Top);
        if (!read)
        {
            bitmap.Dispose();
            throw new InvalidOperationException("A picture cannot be read back from where it is kept.");
        }
        return bitmap;
    }

    private SKImage Decode()
    {
        var encoded = _encoded!;
        // Skia decodes a whole page itself when it is first drawn, and keeps it on the device it is drawn on.
        var image = _halved ? DecodeHalved(encoded) : SKImage.FromEncodedData(encoded);
        _encoded = null;
        encoded.Dispose();
        if (image == null)
            throw new InvalidOperationException("A sheet's page cannot be decoded.");
        DecodedCount++;
        if (_halved)
        {
            DecodedBytes += (long)Width * Height * 4;
            if (Device?.Upload(image) is { } uploaded)
            {
                image.Dispose();
                image = uploaded;
            }
        }
        return image;
    }

    private SKImage? DecodeHalved(SKData encoded)
    {
        using var full = SKBitmap.Decode(encoded);
        if (full == null)
            return null;
        // Each pixel the average of a square of four, which is what linear sampling at the half gives.
        // The image shares the pixels and keeps them; the bitmap lets go of them at once, not when collected.
        using var half = new SKBitmap(new SKImageInfo(Width, Height, full.ColorType, full.AlphaType));
        full.ScalePixels(half, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        half.SetImmutable();
        return SKImage.FromBitmap(half);
    }
}
