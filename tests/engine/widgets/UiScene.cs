using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

/// <summary>
/// A scene with one interface camera of the game's size (640 × 1136 units, one unit a pixel), driven by
/// a hand clock. Pictures can be rendered to read pixels back, and saved for a look when
/// GLOWTRAIL_SAVE_PICTURES names a folder.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public const int ScreenWidth = 640;
    public const int ScreenHeight = 1136;

    public readonly ManualClock Clock = new();
    public readonly Scene Scene;
    public readonly Camera Camera;
    public readonly Node Ui;
    public readonly Panel Panel;

    /// <summary>Errors logged during the test; a test that expects some clears them.</summary>
    public readonly List<string> Errors = [];

    public UiScene()
    {
        Logger.ErrorLogged += OnError;
        Scene = new Scene(Clock) { Viewport = new Viewport(ScreenWidth, ScreenHeight) };
        var cam = new Node("UICamera");
        Camera = cam.AddComponent(new Camera { OrthographicSize = ScreenHeight / 2f, Background = Color.Black });
        Scene.Add(cam);
        Ui = new Node("UIRoot");
        Panel = Ui.AddComponent<Panel>();
        Scene.Add(Ui);
    }

    private void OnError(string message, Exception? e) => Errors.Add(message + (e == null ? "" : "\n" + e));

    public void Dispose()
    {
        Logger.ErrorLogged -= OnError;
        Scene.Dispose();
        Assert.Empty(Errors);
    }

    // ---- the pointer, in interface units ----------------------------------------------------

    public void Press(float x, float y, int finger = 0) => Scene.Input.Push(new PointerEvent(finger, PointerAction.Down, Pixel(x, y)));

    public void Move(float x, float y, int finger = 0) => Scene.Input.Push(new PointerEvent(finger, PointerAction.Move, Pixel(x, y)));

    public void Release(float x, float y, int finger = 0) => Scene.Input.Push(new PointerEvent(finger, PointerAction.Up, Pixel(x, y)));

    public void Wheel(float x, float y, float steps) => Scene.Input.Push(new WheelEvent(Pixel(x, y), steps));

    public void Key(Key key) => Scene.Input.Push(new KeyEvent(key, true));

    public void Tap(float x, float y)
    {
        Press(x, y);
        Frame();
        Release(x, y);
        Frame();
    }

    /// <summary>Drags from one point to another in even steps, a frame each, holds still for some frames and releases.</summary>
    public void Drag(float x0, float y0, float x1, float y1, int steps = 5, int hold = 0)
    {
        Press(x0, y0);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Move(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps);
            Frame();
        }
        for (var i = 0; i < hold; i++)
            Frame();
        Release(x1, y1);
        Frame();
    }

    /// <summary>A node with a flat sprite and a collider that follows it.</summary>
    public Node AddButton(string name, float x, float y, float w, float h, int depth = 0, Node? parent = null)
    {
        var node = AddSprite(name, x, y, w, h, Color.White, depth, parent);
        node.AddComponent<BoxCollider>();
        return node;
    }

    public void Frame(double seconds = 1 / 60.0)
    {
        Clock.Advance(seconds);
        Scene.Tick();
    }

    /// <summary>Interface units (origin at the centre, y up) to surface pixels.</summary>
    public static Vector2 Pixel(float x, float y) => new(ScreenWidth / 2f + x, ScreenHeight / 2f - y);

    public SKBitmap Render(string? name = null)
    {
        var bitmap = new SKBitmap(ScreenWidth, ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
            Scene.Rendering.Render(canvas);
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (name != null && !string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), data.ToArray());
        }
        return bitmap;
    }

    /// <summary>The colour at a point given in interface units.</summary>
    public static SKColor At(SKBitmap bitmap, float x, float y)
    {
        var p = Pixel(x, y);
        return bitmap.GetPixel((int)p.X, (int)p.Y);
    }

    public Node AddSprite(string name, float x, float y, float w, float h, Color color, int depth = 0, Node? parent = null)
    {
        var node = new Node(name).At(x, y);
        node.AddComponent(new Sprite { Width = w, Height = h, Color = color, Depth = depth });
        node.SetParent(parent ?? Ui);
        return node;
    }

    /// <summary>
    /// A 40 × 40 unit picture at two pixels a unit: a 6-unit dark frame round a light middle, with a
    /// red dot in the bottom-left corner so that flips show.
    /// </summary>
    public static SpriteFrame FramedPicture(string name = "test_frame")
    {
        const int px = 80;
        var info = new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(new SKColor(0x40, 0x20, 0x10));
        using (var light = new SKPaint { Color = new SKColor(0xf0, 0xd0, 0x90) })
            c.DrawRect(12, 12, px - 24, px - 24, light);
        using (var red = new SKPaint { Color = SKColors.Red })
            c.DrawRect(2, px - 10, 8, 8, red);
        var image = surface.Snapshot();
        return new SpriteFrame(name, image, new SKRectI(0, 0, px, px), 2, new Thickness(6, 6, 6, 6));
    }
}
