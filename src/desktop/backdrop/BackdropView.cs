/*
 * Paints an animated evening scene: sky, stars, a tower with lit windows, two lines of text and a
 * fading ring for each recent press. The constructor scatters the stars, OnPress records rings in
 * a small circular buffer, and Render redraws everything from the scene's real time, so no
 * animation state is stepped from frame to frame. Render must set the scale and centre before
 * anything calls At, which turns interface units into pixels. The sky gradient and the shaped
 * texts are kept between frames and rebuilt when the size they were made for changes.
 */
using System.Numerics;
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Desktop;

/// <summary>Draws the backdrop with Skia straight onto the window, in interface units of the 640 × 1136 screen.</summary>
internal sealed class BackdropView : Renderer, IPressHandler
{
    private const float ScreenWidth = 640f;
    private const float ScreenHeight = 1136f;
    private const string Title = "Glow Trail";
    private const string Subtitle = "The agency opens its doors soon.";
    private const float TitleUnits = 84f;
    private const float SubtitleUnits = 30f;

    // The tower: floors of 96 units, five windows each, standing on the street.
    private const int Floors = 7;
    private const int WindowsPerFloor = 5;
    private const float TowerWidth = 380f;
    private const float FloorHeight = 96f;
    private const float StreetHeight = 120f;

    private const int StarCount = 40;
    private const int MaxRings = 8;
    private const double RingSeconds = 0.7;
    private const float RingUnits = 70f;

    private readonly SKPaint _sky = new();
    private readonly SKPaint _flat = new() { IsAntialias = true };
    private readonly SKPaint _outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(0x2a, 0x18, 0x22) };
    private readonly SKPaint _text = new() { IsAntialias = true };
    private readonly SKFont _font = new(Fonts.Bold);
    private readonly Vector2[] _stars = new Vector2[StarCount];
    private readonly (Vector2 Pixel, double Time)[] _rings = new (Vector2, double)[MaxRings];
    private int _nextRing;
    /// <summary>
    /// No real height is -1, so the first Render builds the gradient; _textUnit forces the first
    /// shaping of the texts in the same way.
    /// </summary>
    private float _shaderHeight = -1;
    private Vector2 _centre;
    private SKTextBlob? _title;
    private SKTextBlob? _subtitle;
    private float _titleWidth;
    private float _subtitleWidth;
    private float _textUnit = -1;
    private float _unit;

    public BackdropView()
    {
        // A fixed scatter, the same at every start.
        uint seed = 0x9e3779b9;
        for (var i = 0; i < StarCount; i++)
        {
            // A linear congruential step that relies on uint wrapping round on overflow. The top
            // 24 bits are used, which a float holds exactly, so x and y lie in 0 to just under 1.
            seed = seed * 1664525 + 1013904223;
            var x = (seed >> 8) / (float)(1 << 24);
            seed = seed * 1664525 + 1013904223;
            var y = (seed >> 8) / (float)(1 << 24);
            // x spans -448 to 448, beyond the 640-unit screen, so wider windows have stars at the
            // sides too. y spans -568 to about -57, which keeps the stars in the upper part of the
            // sky.
            _stars[i] = new Vector2((x - 0.5f) * ScreenWidth * 1.4f, -ScreenHeight / 2 + y * ScreenHeight * 0.45f);
        }
        // A default time of 0 would show rings at pixel (0, 0) during the first 0.7 s; minus
        // infinity makes the age infinite, so Render skips the unused slots.
        for (var i = 0; i < MaxRings; i++)
            _rings[i].Time = double.NegativeInfinity;
    }

    /// <summary>A press leaves a ring where it landed.</summary>
    public void OnPress(bool isPressed)
    {
        var scene = Scene!;
        if (!isPressed || scene.InputRouter.Current is not { } touch)
            return;
        // The position is kept in pixels and the time on the same clock that Render reads, so the
        // age there is a plain difference.
        _rings[_nextRing] = (touch.Pixel, scene.Time.RealTime);
        // After the eighth ring the index returns to 0, so a ninth press replaces the oldest.
        _nextRing = (_nextRing + 1) % MaxRings;
    }

    public override void Render(RenderContext context)
    {
        var scene = Scene!;
        var canvas = context.Canvas;
        var area = scene.Rendering.Area;
        // Pixels for one interface unit, taken from the height alone: 1704 pixels give 1.5. A
        // wider window shows more at the sides instead of enlarging the picture.
        var unit = area.Height / ScreenHeight;
        _unit = unit;
        _centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        // All coordinates below are already pixels of the surface, so any transform left on the
        // canvas would shift or scale them again.
        canvas.ResetMatrix();

        if (_shaderHeight != area.Height)
        {
            _sky.Shader?.Dispose();
            // The gradient's end points are in pixels, so it has to be made anew for another
            // height.
            _sky.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, area.Y), new SKPoint(0, area.Y + area.Height),
                [new SKColor(0x2b, 0x1d, 0x4a), new SKColor(0x8a, 0x3f, 0x6e), new SKColor(0xf2, 0x9a, 0x5c)],
                [0f, 0.55f, 0.9f], SKShaderTileMode.Clamp);
            _shaderHeight = area.Height;
        }
        canvas.DrawRect(area.X, area.Y, area.Width, area.Height, _sky);

        var time = scene.Time.RealTime;
        for (var i = 0; i < StarCount; i++)
        {
            // Swings between 0.1 and 1, giving an alpha of about 20 to 200 over a period of nearly
            // 5 s. The i * 2.1 offset keeps the stars out of step.
            var twinkle = 0.55f + 0.45f * MathF.Sin((float)(time * 1.3 + i * 2.1));
            _flat.Color = new SKColor(0xff, 0xf3, 0xd6, (byte)(200 * twinkle));
            canvas.DrawCircle(At(_stars[i].X, _stars[i].Y), (1.5f + i % 3) * unit, _flat);
        }

        DrawTower(canvas, unit, time);

        if (_textUnit != unit)
            ShapeTexts(unit);
        var titleAt = At(0, -ScreenHeight / 2 + 230);
        _text.Color = new SKColor(0x2a, 0x18, 0x22, 0x90);
        // The shadow, 4 units right and 6 down, has to come before the title so that the title
        // covers it. The y given is the text's baseline.
        canvas.DrawText(_title, titleAt.X - _titleWidth / 2 + 4 * unit, titleAt.Y + 6 * unit, _text);
        _text.Color = new SKColor(0xff, 0xd8, 0x7a);
        canvas.DrawText(_title, titleAt.X - _titleWidth / 2, titleAt.Y, _text);
        _text.Color = new SKColor(0xff, 0xf3, 0xd6);
        var subtitleAt = At(0, -ScreenHeight / 2 + 290);
        canvas.DrawText(_subtitle, subtitleAt.X - _subtitleWidth / 2, subtitleAt.Y, _text);

        for (var i = 0; i < MaxRings; i++)
        {
            var age = time - _rings[i].Time;
            if (age is < 0 or > RingSeconds)
                continue;
            // t runs from 0 to 1 over the ring's life. The stroke thins from 7 units to 1 and the
            // radius grows from 21 to 91 while the ring fades; halfway, the stroke is 4 units, the
            // radius 56 and the alpha 127.
            var t = (float)(age / RingSeconds);
            _outline.StrokeWidth = 6 * unit * (1 - t) + unit;
            _outline.Color = new SKColor(0xff, 0xe6, 0x9a, (byte)(255 * (1 - t)));
            canvas.DrawCircle(_rings[i].Pixel.X, _rings[i].Pixel.Y, RingUnits * unit * (0.3f + t), _outline);
        }
        // DrawTower sets only the width of this shared paint, so the dark colour must be put back
        // or the next frame's tower would be outlined in the last ring's colour.
        _outline.Color = new SKColor(0x2a, 0x18, 0x22);
    }

    /// <summary>Shapes the two lines once for each size of the window, not every frame.</summary>
    private void ShapeTexts(float unit)
    {
        _title?.Dispose();
        _subtitle?.Dispose();
        _font.Size = TitleUnits * unit;
        _title = SKTextBlob.Create(Title, _font);
        // Measured before the shared font changes size for the subtitle; the blob already made
        // keeps the title's size.
        _titleWidth = _font.MeasureText(Title);
        _font.Size = SubtitleUnits * unit;
        _subtitle = SKTextBlob.Create(Subtitle, _font);
        _subtitleWidth = _font.MeasureText(Subtitle);
        _textUnit = unit;
    }

    /// <summary>A point in interface units (origin at the centre, y down) as a pixel of the surface.</summary>
    private SKPoint At(float x, float y) => new(_centre.X + x * _unit, _centre.Y + y * _unit);

    private void DrawTower(SKCanvas canvas, float unit, double time)
    {
        var ground = ScreenHeight / 2 - StreetHeight;
        // The ground lies at 568 - 120 = 448 and seven floors take 672, so the roof is at -224.
        var top = ground - Floors * FloorHeight;
        // Street, then the tower's body with a warm outline, then its windows.
        _flat.Color = new SKColor(0x3b, 0x2a, 0x3a);
        // The street is 1280 units wide, twice the screen, so it runs on past the portrait width
        // in a wider window.
        var streetLeft = At(-ScreenWidth, ground);
        var streetRight = At(ScreenWidth, ScreenHeight / 2);
        canvas.DrawRect(new SKRect(streetLeft.X, streetLeft.Y, streetRight.X, streetRight.Y), _flat);

        var topLeft = At(-TowerWidth / 2, top);
        var bottomRight = At(TowerWidth / 2, ground);
        var body = new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        _flat.Color = new SKColor(0x5a, 0x3b, 0x5e);
        canvas.DrawRoundRect(body, 10 * unit, 10 * unit, _flat);
        _outline.StrokeWidth = 5 * unit;
        canvas.DrawRoundRect(body, 10 * unit, 10 * unit, _outline);

        const float windowWidth = 48f, windowHeight = 54f;
        // Five windows leave 380 - 240 = 140 units, shared by six equal gaps of about 23.3, the
        // two at the walls included.
        var gap = (TowerWidth - WindowsPerFloor * windowWidth) / (WindowsPerFloor + 1);
        for (var floor = 0; floor < Floors; floor++)
        {
            var y = top + floor * FloorHeight + (FloorHeight - windowHeight) / 2;
            for (var w = 0; w < WindowsPerFloor; w++)
            {
                var x = -TowerWidth / 2 + gap + w * (windowWidth + gap);
                // Each window goes dark now and then, at its own slow rhythm.
                var phase = MathF.Sin((float)(time * 0.4 + floor * 1.7 + w * 2.9));
                // The sine is below -0.7 for about a quarter of its period of nearly 16 s, so a
                // window stays dark for about 4 s at a time.
                _flat.Color = phase > -0.7f ? new SKColor(0xff, 0xd0, 0x73) : new SKColor(0x3a, 0x2a, 0x48);
                var a = At(x, y);
                var b = At(x + windowWidth, y + windowHeight);
                var pane = new SKRect(a.X, a.Y, b.X, b.Y);
                canvas.DrawRoundRect(pane, 6 * unit, 6 * unit, _flat);
                _outline.StrokeWidth = 3 * unit;
                canvas.DrawRoundRect(pane, 6 * unit, 6 * unit, _outline);
            }
        }
    }

    protected override void OnDestroy()
    {
        // The paints, font, blobs and shader wrap native Skia objects, released here at once and
        // not left to the finalizer. The texts and shader may still be null if Render never ran.
        _sky.Shader?.Dispose();
        _sky.Dispose();
        _title?.Dispose();
        _subtitle?.Dispose();
        _flat.Dispose();
        _outline.Dispose();
        _text.Dispose();
        _font.Dispose();
    }
}
