/*
 * Loads one picture from the sprite library at two screen densities and compares the frames. At
 * one pixel per unit the sheet must come back at half its pixels while size, border and look in
 * interface units stay as they were; at 1.5 it must come back whole. The density is a static
 * setting that the library reads when it loads, so a test resets the static state, sets the
 * density and only then calls Get. Look draws a frame at its size in units, which makes frames
 * from sheets of different detail comparable.
 */
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Client.Tests.UI;

/// <summary>A screen of one pixel per interface unit cannot show the sheets' double detail: they are kept at half size.</summary>
public sealed class HalvedSheetTests : IDisposable
{
    private const string Picture = "ui/new_bt_yellow";

    public HalvedSheetTests() => StaticState.ResetAll();

    public void Dispose()
    {
        // The density is static and would carry over into later tests, so it goes back to a value
        // that no finite detail exceeds.
        PackagedResources.ScreenPixelsPerUnit = float.PositiveInfinity;
        StaticState.ResetAll();
    }

    [Fact]
    public void A_halved_sheet_keeps_each_picture_at_its_size_and_its_look()
    {
        var full = SpriteLibrary.Get(Picture);
        var (fullPixels, fullScale, fullLook) = (full.Pixels, full.Scale, Look(full));

        StaticState.ResetAll();
        PackagedResources.ScreenPixelsPerUnit = 1;
        var half = SpriteLibrary.Get(Picture);

        Assert.Equal(full.Size, half.Size);
        Assert.Equal(full.Border, half.Border);
        Assert.Equal(fullScale / 2, half.Scale);
        // Halving may round an odd edge up: a width of 101 pixels may become 50 or 51.
        Assert.InRange(half.Pixels.Width, fullPixels.Width / 2, fullPixels.Width / 2 + 1);
        Assert.InRange(half.Pixels.Height, fullPixels.Height / 2, fullPixels.Height / 2 + 1);
        var halfLook = Look(half);
        Assert.Equal((full.Sheet.Width + 1) / 2, half.Sheet.Width);
        for (var i = 0; i < fullLook.Length; i++)
        {
            // Colour channels are bytes, but their difference is an int and may be negative, so
            // the range of 12 levels out of 255 holds both ways. Filtering a halved sheet cannot
            // give identical colours.
            Assert.InRange(halfLook[i].Red - fullLook[i].Red, -12, 12);
            Assert.InRange(halfLook[i].Green - fullLook[i].Green, -12, 12);
            Assert.InRange(halfLook[i].Blue - fullLook[i].Blue, -12, 12);
            Assert.InRange(halfLook[i].Alpha - fullLook[i].Alpha, -12, 12);
        }
    }

    [Fact]
    public void A_screen_that_shows_the_detail_keeps_the_sheets_whole()
    {
        var whole = SpriteLibrary.Get(Picture);
        StaticState.ResetAll();
        PackagedResources.ScreenPixelsPerUnit = 1.5f;
        Assert.Equal(whole.Pixels, SpriteLibrary.Get(Picture).Pixels);
    }

    /// <summary>The picture drawn at its size in units, one pixel each, sampled at a few points across its middle.</summary>
    private static SKColor[] Look(SpriteFrame frame)
    {
        // Points lie at k/8 of the width for k from 1 to 7, on the middle row: a width of 80 gives
        // x = 10, 20 up to 70. Leaving out 0 and 8 keeps clear of the left edge and of x = w,
        // which is outside the bitmap.
        var (w, h) = ((int)frame.Size.X, (int)frame.Size.Y);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawImage(frame.Sheet, SKRect.Create(frame.Pixels.Left, frame.Pixels.Top, frame.Pixels.Width, frame.Pixels.Height),
            new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return [.. Enumerable.Range(1, 7).Select(k => bitmap.GetPixel(w * k / 8, h / 2))];
    }
}
