using SkiaSharp;

namespace GlowTrail.Desktop;

/// <summary>How a frame reaches the window: a Skia surface of the window's pixel size, then a present.</summary>
internal interface IWindowCanvas : IDisposable
{
    /// <summary>"OpenGL" or "raster", for the log.</summary>
    string Kind { get; }

    /// <summary>A canvas of the given pixel size, valid until <see cref="Present"/>; null when the window has none now.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();

    /// <summary>Bytes of pictures the drawing keeps on its device (textures, layers); 0 where it keeps none of its own.</summary>
    long CachedBytes { get; }
}
