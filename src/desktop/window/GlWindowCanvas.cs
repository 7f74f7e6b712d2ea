using GlowTrail.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>
/// Draws with Skia on the window's OpenGL framebuffer and swaps it on present. Sheet pages are kept
/// as its textures alone: a copy in memory as well would double what the pictures cost.
/// </summary>
internal sealed unsafe class GlWindowCanvas : IWindowCanvas, IPictureDevice
{
    /// <summary>Skia clips and paths with the stencil buffer; without one it falls back to slow paths.</summary>
    public const int StencilBits = 8;

    /// <summary>GL_RGBA8, the default framebuffer's format.</summary>
    private const uint FramebufferFormat = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _interface;
    private readonly GRContext _gr;
    private readonly int _stencil;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private int _width, _height;

    private GlWindowCanvas(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gr, int stencil)
    {
        _window = window;
        _context = context;
        _interface = glInterface;
        _gr = gr;
        _stencil = stencil;
    }

    public string Kind => "OpenGL";

    /// <summary>Asks for the framebuffer that Skia wants; call before the window is created.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>A canvas over the window's GL context, or null (with the reason) when the machine has no usable OpenGL.</summary>
    public static GlWindowCanvas? TryCreate(SDL_Window* window, out string? failure)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            failure = $"no OpenGL context ({SDL_GetError()})";
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        // Vsync paces the loop; adaptive first, so a late frame tears instead of waiting a whole refresh.
        if (!SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(1);
        // Skia looks up EGL entry points too; answering them through GLX crashes on some drivers.
        var glInterface = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var gr = glInterface == null ? null : GRContext.CreateGl(glInterface);
        if (gr == null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            failure = "Skia could not draw on this OpenGL";
            return null;
        }
        int stencil;
        if (!SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil))
            stencil = StencilBits;
        failure = null;
        return new GlWindowCanvas(window, context, glInterface!, gr, stencil);
    }

    public SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        if (_surface == null || width != _width || height != _height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(width, height, 0, _stencil, new GRGlFramebufferInfo(0, FramebufferFormat));
            _surface = SKSurface.Create(_gr, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _width = width;
            _height = height;
            if (_surface == null)
                return null;
        }
        return _surface.Canvas;
    }

    public long CachedBytes
    {
        get
        {
            _gr.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>Without mipmaps: Skia makes them for a page the first time it is drawn small.</summary>
    public SKImage? Upload(SKImage picture) => picture.ToTextureImage(_gr, mipmapped: false, budgeted: true);

    /// <summary>Draws the rectangle on a surface of the device, which reads its pixels back.</summary>
    public bool ReadPixels(SKImage picture, SKRectI rect, SKBitmap into)
    {
        using var surface = SKSurface.Create(_gr, false, new SKImageInfo(rect.Width, rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null)
            return false;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(picture, SKRect.Create(rect.Left, rect.Top, rect.Width, rect.Height), new SKRect(0, 0, rect.Width, rect.Height), SKSamplingOptions.Default);
        return surface.ReadPixels(into.Info, into.GetPixels(), into.RowBytes, 0, 0);
    }

    public void Present()
    {
        _gr.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _gr.AbandonContext(false);
        _gr.Dispose();
        _interface.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
