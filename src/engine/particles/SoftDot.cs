using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>The picture of particles and trails that name none: a white disc whose edge fades out.</summary>
internal static class SoftDot
{
    /// <summary>Pixels across; the dot is scaled to each particle's size.</summary>
    public const int Pixels = 64;

    private static SKImage? s_image;

    public static SKImage Image => s_image ??= Make();

    public static SKRect Rect => new(0, 0, Pixels, Pixels);

    private static SKImage Make()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        const float r = Pixels / 2f;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(r, r), r, [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        surface.Canvas.DrawCircle(r, r, r, paint);
        return surface.Snapshot();
    }
}
