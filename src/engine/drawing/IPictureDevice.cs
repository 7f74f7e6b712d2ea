using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>The graphics device a window draws on, which can keep pictures in its own memory.</summary>
public interface IPictureDevice
{
    /// <summary>A copy of the picture kept on the device, or null when the device cannot take it.</summary>
    SKImage? Upload(SKImage picture);

    /// <summary>Reads a rectangle of a picture kept on the device into the bitmap, which is that rectangle's size.</summary>
    bool ReadPixels(SKImage picture, SKRectI rect, SKBitmap into);
}
