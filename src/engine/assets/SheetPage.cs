using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// One page of a sheet, decoded from its PNG the first time a picture on it is drawn, or ahead of
/// that on a background thread when asked (<see cref="Prefetch"/>). A page whose detail the screen
/// cannot show is kept at half its size each way, a quarter of the memory. Where the host draws on
/// a graphics device, a decoded page is moved there and kept nowhere else.
/// </summary>
public sealed class SheetPage
{
    private static readonly Queue<SheetPage> s_prefetched = new();
    private static Task s_decoder = Task.CompletedTask;

    private readonly bool _halved;
    private SKData? _encoded;
    private SKImage? _image;
    private Task<SKImage?>? _decoding;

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

    static SheetPage() => StaticState.Register(() =>
    {
        (DecodedCount, DecodedBytes, Device) = (0, 0, null);
        s_prefetched.Clear();
    });

    /// <summary>
    /// Starts decoding the page on a background thread, after the pages asked for before it, so
    /// that the frame that first draws it finds it ready. One page is decoded at a time: the
    /// decoding buffers of a whole page are large. Call on the frame loop's thread.
    /// </summary>
    public void Prefetch()
    {
        if (_image != null || _decoding != null)
            return;
        var encoded = _encoded!;
        var halved = _halved;
        var (width, height) = (Width, Height);
        var decoding = s_decoder.ContinueWith(_ => DecodePixels(encoded, halved, width, height), TaskScheduler.Default);
        _decoding = decoding;
        s_decoder = decoding;
        s_prefetched.Enqueue(this);
    }

    /// <summary>
    /// Moves the first prefetched page whose decoding has finished to where it is drawn from (the
    /// graphics device), one a call, so that no frame takes on more than one page's upload. Call
    /// once a frame on the frame loop's thread; false when none was ready.
    /// </summary>
    public static bool TakePrefetched()
    {
        while (s_prefetched.TryPeek(out var page))
        {
            if (page._image != null)
            {
                s_prefetched.Dequeue();
                continue;
            }
            if (page._decoding is not { IsCompleted: true })
                return false;
            s_prefetched.Dequeue();
            _ = page.Image;
            return true;
        }
        return false;
    }

    /// <summary>Pages asked for ahead that are not yet where they are drawn from.</summary>
    public static int PrefetchPending => s_prefetched.Count;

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
        SKImage? image;
        if (_decoding is { } decoding)
        {
            // A page asked for ahead: its decoding may still be running, and this frame waits for it.
            image = decoding.GetAwaiter().GetResult();
            _decoding = null;
        }
        else
        {
            image = DecodePixels(encoded, _halved, Width, Height);
        }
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

    /// <summary>The page's picture from its PNG; touches nothing shared, so it may run on any thread.</summary>
    private static SKImage? DecodePixels(SKData encoded, bool halved, int width, int height) =>
        // Skia decodes a whole page itself when it is first drawn, and keeps it on the device it is drawn on.
        halved ? DecodeHalved(encoded, width, height) : SKImage.FromEncodedData(encoded);

    private static SKImage? DecodeHalved(SKData encoded, int width, int height)
    {
        using var full = SKBitmap.Decode(encoded);
        if (full == null)
            return null;
        // Each pixel the average of a square of four, which is what linear sampling at the half gives.
        // The image shares the pixels and keeps them; the bitmap lets go of them at once, not when collected.
        using var half = new SKBitmap(new SKImageInfo(width, height, full.ColorType, full.AlphaType));
        full.ScalePixels(half, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        half.SetImmutable();
        return SKImage.FromBitmap(half);
    }
}
