/*
 * Checks which sampling a render context picks for a 100 by 100 source, given the canvas's turn
 * and scale and the size drawn. The size that counts is units times the scale without its sign:
 * 0.3 * 100 = 30 is small, 2 * 30 = 60 is not, and exactly 50 is not either.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class RenderContextTests
{
    /// <summary>Mipmaps only where a picture lands on fewer than half its pixels along either side.</summary>
    [Theory]
    [InlineData(1f, 0f, 100f, false)]
    [InlineData(1f, 0f, 50f, false)]
    [InlineData(1f, 0f, 49f, true)]
    [InlineData(0.3f, 0f, 100f, true)]
    [InlineData(-1f, 0f, 100f, false)]
    [InlineData(1f, 90f, 100f, false)]
    [InlineData(0.4f, 90f, 100f, true)]
    [InlineData(2f, 0f, 30f, false)]
    public void A_picture_drawn_below_half_its_pixels_is_sampled_from_mipmaps(float scale, float degrees, float units, bool small)
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var context = new RenderContext();
        context.Begin(surface.Canvas, null!, Matrix3x2.Identity, 1);
        // Begin was given the identity, so the turn and scale can reach SamplingFor through the
        // canvas alone.
        surface.Canvas.RotateDegrees(degrees);
        surface.Canvas.Scale(scale, scale);

        var sampling = context.SamplingFor(new SKRect(0, 0, 100, 100), units, units);

        Assert.Equal(small ? RenderContext.SmallSampling : RenderContext.Sampling, sampling);
    }
}
