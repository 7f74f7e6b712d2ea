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
        var frame = new SpriteFrame("dot", new SheetPage(SKData.CreateCopy(encoded.AsSpan()), 6, 4, halved: false), new SKRectI(2, 1, 5, 3), 2, default);

        using var decoded = SKBitmap.Decode(encoded);

        using var copy = frame.CopyPixels();

        Assert.Equal((3, 2), (copy.Width, copy.Height));
        Assert.Equal(decoded.GetPixel(2, 1), copy.GetPixel(0, 0));
        Assert.Equal(decoded.GetPixel(4, 2), copy.GetPixel(2, 1));
    }

    /// <summary>Opaque, half-clear and clear pixels of differing colours, none of them alike.</summary>
    private static SKBitmap Pattern(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 29 + y * 7), (byte)(y * 37), (byte)(200 - x * 11), (byte)((x + y) % 3 == 0 ? 255 : (x + y) % 3 == 1 ? 128 : 0)));
        return bitmap;
    }
}
