using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// The whole engine without a window: a scene on a hand-driven clock, drawn into memory, with
/// pointer and key input pushed as a host would push it. Tests, the gallery and the benchmark run
/// the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame length of <see cref="Advance"/>: a 60 Hz display.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    private SKSurface? _surface;
    private Viewport _surfaceSize;

    public HeadlessHost(int width = 640, int height = 1136, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        Scene = new Scene(Clock) { Viewport = new Viewport(width, height) };
    }

    public ManualClock Clock { get; }

    public Scene Scene { get; }

    public double FrameSeconds { get; set; } = DefaultFrameSeconds;

    /// <summary>What the scene's mixer started, stopped and finished.</summary>
    public AudioRecorder Sounds => Scene.Audio.Recorder;

    /// <summary>Changes the surface size, as a resized window would.</summary>
    public void Resize(int width, int height) => Scene.Viewport = new Viewport(width, height);

    /// <summary>Moves the clock on by one frame and runs it.</summary>
    public void Frame(double seconds)
    {
        Clock.Advance(seconds);
        Scene.Tick();
    }

    public void Frame() => Frame(FrameSeconds);

    /// <summary>Runs whole frames of <see cref="FrameSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void Advance(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (var i = 0; i < frames; i++)
            Frame();
    }

    // ---- pictures -----------------------------------------------------------------------

    /// <summary>Draws the current frame and returns the surface's picture (valid until the next draw or resize).</summary>
    public SKSurface Draw()
    {
        var size = Scene.Viewport;
        if (_surface == null || _surfaceSize != size)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException($"A {size.Width} × {size.Height} surface could not be made.");
            _surfaceSize = size;
        }
        Scene.Rendering.Render(_surface.Canvas);
        _surface.Canvas.Flush();
        return _surface;
    }

    /// <summary>Draws the frame and writes it as a PNG file.</summary>
    public void SavePng(string path)
    {
        var surface = Draw();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>The colour of one pixel of the last drawn frame.</summary>
    public SKColor PixelAt(int x, int y)
    {
        var surface = _surface ?? Draw();
        using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, x, y);
        return bitmap.GetPixel(0, 0);
    }

    // ---- input --------------------------------------------------------------------------

    /// <summary>Where a world point shows on the surface, through the topmost camera that draws the node's layer.</summary>
    public Vector2 PixelOf(Node node) => Scene.Rendering.PixelOf(node);

    public void PointerDown(Vector2 pixel, int finger = 0) => Scene.Input.Push(new PointerEvent(finger, PointerAction.Down, pixel));

    public void PointerMove(Vector2 pixel, int finger = 0) => Scene.Input.Push(new PointerEvent(finger, PointerAction.Move, pixel));

    public void PointerUp(Vector2 pixel, int finger = 0) => Scene.Input.Push(new PointerEvent(finger, PointerAction.Up, pixel));

    /// <summary>A press and release at one point, a frame apart, as a quick click is.</summary>
    public void Tap(Vector2 pixel)
    {
        PointerMove(pixel);
        PointerDown(pixel);
        Frame();
        PointerUp(pixel);
        Frame();
    }

    public void Tap(Node node) => Tap(PixelOf(node));

    /// <summary>Presses, holds still for <paramref name="holdSeconds"/>, moves in even steps over <paramref name="moveSeconds"/>, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, double holdSeconds = 0, double moveSeconds = 0.3)
    {
        PointerMove(from);
        PointerDown(from);
        Frame();
        if (holdSeconds > 0)
            Advance(holdSeconds);
        var steps = Math.Max(2, (int)Math.Round(moveSeconds / FrameSeconds));
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        PointerUp(to);
        Frame();
    }

    public void Key(Key key)
    {
        Scene.Input.Push(new KeyEvent(key, true));
        Scene.Input.Push(new KeyEvent(key, false));
        Frame();
    }

    public void Type(string text)
    {
        Scene.Input.Push(new TextEvent(text));
        Frame();
    }

    public void Dispose()
    {
        Scene.Dispose();
        _surface?.Dispose();
    }
}
