using GlowTrail.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>Gives the window the packaged picture "app_icon" as its icon; without one it keeps the system's.</summary>
internal static unsafe class WindowIcon
{
    public const string PictureName = "app_icon";

    public static void Apply(SDL_Window* window)
    {
        SpriteFrame? frame;
        try
        {
            frame = PackagedResources.Sprite(PictureName);
        }
        catch (ResourceException e)
        {
            Logger.Warning($"No window icon: {e.Message}");
            return;
        }
        if (frame == null)
            return;
        var size = frame.Pixels.Size;
        // Rgba8888 is R, G, B, A in memory, which SDL calls ABGR8888 on a little-endian machine.
        using var copy = frame.CopyPixels();
        using var pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!copy.PeekPixels().ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0))
            return;
        var surface = SDL_CreateSurfaceFrom(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);
        if (surface == null)
            return;
        if (!SDL_SetWindowIcon(window, surface))
            Logger.Warning($"No window icon: {SDL_GetError()}");
        SDL_DestroySurface(surface);
    }
}
