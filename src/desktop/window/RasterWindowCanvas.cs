using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>
/// Draws with Skia's raster into the window's own surface, for machines without OpenGL. When the
/// surface is not in a 32-bit layout Skia can draw into, it draws into a surface of its own and
/// lets SDL convert on the copy.
/// </summary>
internal sealed unsafe class RasterWindowCanvas(SDL_Window* window) : IWindowCanvas
{
    private SDL_Surface* _target;
    private SDL_Surface* _own;
    private SKSurface? _skia;
    private int _width, _height;

    public string Kind => "raster";

    public SKCanvas? Begin(int width, int height)
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null || target->w <= 0 || target->h <= 0)
            return null;
        if (_skia == null || target != _target || target->w != _width || target->h != _height)
            Wrap(target);
        return _skia?.Canvas;
    }

    private void Wrap(SDL_Surface* target)
    {
        _skia?.Dispose();
        _skia = null;
        if (_own != null)
        {
            SDL_DestroySurface(_own);
            _own = null;
        }
        _target = target;
        _width = target->w;
        _height = target->h;
        var drawn = target;
        var colorType = ColorTypeOf(target->format);
        if (colorType == SKColorType.Unknown || SDL_MUSTLOCK(target))
        {
            _own = SDL_CreateSurface(_width, _height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
            drawn = _own;
            colorType = SKColorType.Bgra8888;
        }
        var info = new SKImageInfo(_width, _height, colorType, SKAlphaType.Premul);
        _skia = SKSurface.Create(info, drawn->pixels, drawn->pitch);
    }

    /// <summary>The Skia layout of an SDL pixel format, in little-endian memory order.</summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => SKColorType.Unknown,
    };

    public long CachedBytes => 0;

    public void Present()
    {
        if (_skia == null)
            return;
        _skia.Flush();
        if (_own != null)
            SDL_BlitSurface(_own, null, _target, null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _skia?.Dispose();
        if (_own != null)
            SDL_DestroySurface(_own);
    }
}
