/*
 * Sends small generated pictures through PNG into sheet pages and compares the pixels that come
 * back with a plain decode or with a second page. The prefetch and decode counts are static, so
 * StaticState.ResetAll runs after each test to keep one test's pages out of the next one's counts.
 */
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class SheetPageTests : IDisposable
{
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void A_copy_of_a_picture_is_its_rectangle_of_the_page()
    {
        using var full = Pattern(6, 4);
        using var encoded = full.Encode(SKEncodedImageFormat.Png, 100);
        // The right and bottom edges lie outside the rectangle: (2, 1, 5, 3) is 3 by 2 pixels, and
        // its last is page pixel (4, 2).
        var frame = new SpriteFrame("dot", new SheetPage(SKData.CreateCopy(encoded.AsSpan()), 6, 4, halved: false), new SKRectI(2, 1, 5, 3), 2, default);

        // The yardstick is the decoded PNG and not the bitmap drawn, as half-clear premultiplied
        // colours may be rounded on the way into the file.
        using var decoded = SKBitmap.Decode(encoded);

        using var copy = frame.CopyPixels();

        Assert.Equal((3, 2), (copy.Width, copy.Height));
        Assert.Equal(decoded.GetPixel(2, 1), copy.GetPixel(0, 0));
        Assert.Equal(decoded.GetPixel(4, 2), copy.GetPixel(2, 1));
    }

    [Fact]
    public void A_page_decoded_ahead_draws_as_one_decoded_when_first_drawn_and_is_taken_once()
    {
        using var full = Pattern(8, 6);
        using var encoded = full.Encode(SKEncodedImageFormat.Png, 100);
        var ahead = new SheetPage(SKData.CreateCopy(encoded.AsSpan()), 8, 6, halved: true);
        var drawn = new SheetPage(SKData.CreateCopy(encoded.AsSpan()), 8, 6, halved: true);

        ahead.Prefetch();
        // Asking twice must not queue the page twice.
        ahead.Prefetch();
        Assert.Equal(1, SheetPage.PrefetchPending);

        using var early = ahead.CopyPixels(new SKRectI(0, 0, 4, 3));
        using var late = drawn.CopyPixels(new SKRectI(0, 0, 4, 3));
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++)
                Assert.Equal(late.GetPixel(x, y), early.GetPixel(x, y));
        Assert.Equal(2, SheetPage.DecodedCount);
        // Drawn before the frame came to take it, the page is not taken again.
        Assert.False(SheetPage.TakePrefetched());
        Assert.Equal(0, SheetPage.PrefetchPending);
    }

    [Fact]
    public void A_damaged_page_decoded_ahead_fails_where_it_is_drawn()
    {
        var page = new SheetPage(SKData.CreateCopy(new byte[] { 0x89, 0x50, 0x4e, 0x47, 1, 2, 3 }), 8, 6, halved: true);

        page.Prefetch();

        // Prefetch itself stays silent about the damage; the error comes to whoever asks for the
        // image.
        Assert.Throws<InvalidOperationException>(() => page.Image);
    }

    /// <summary>Opaque, half-clear and clear pixels of differing colours, none of them alike.</summary>
    private static SKBitmap Pattern(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        // Alpha follows (x + y) % 3, giving 255, 128 and 0 in turn. At 8 by 6 the largest red is 7
        // * 29 + 5 * 7 = 238, so no channel wraps in its byte.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 29 + y * 7), (byte)(y * 37), (byte)(200 - x * 11), (byte)((x + y) % 3 == 0 ? 255 : (x + y) % 3 == 1 ? 128 : 0)));
        return bitmap;
    }
}
