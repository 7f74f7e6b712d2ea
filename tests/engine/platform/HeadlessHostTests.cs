/*
 * Runs a click and a drawing through the whole engine without a window: a tap on a node's place on
 * screen must reach the handler on that node, and the drawn pixel there must have the sprite's
 * colour.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class HeadlessHostTests
{
    private sealed class Counter : Component, IClickHandler
    {
        public int Clicks;

        public void OnClick() => Clicks++;
    }

    /// <summary>
    /// Makes a plain white frame, so the sprite's own colour shows unchanged when it tints it. The
    /// snapshot stays valid after the surface is disposed.
    /// </summary>
    private static SpriteFrame White(string name)
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        return new SpriteFrame(name, surface.Snapshot(), new SKRectI(0, 0, 8, 8), 2, Thickness.Zero);
    }

    [Fact]
    public void A_tap_on_a_widget_reaches_it_through_the_camera_and_a_picture_shows_it()
    {
        using var host = new HeadlessHost(320, 568);
        var root = host.Scene.Add(new Node("ui"));
        root.AddComponent<UiRoot>();
        root.AddComponent(new Camera { Background = Color.FromHex("fff6e3") });
        var panel = root.AddChild(new Node("panel"));
        panel.AddComponent<Panel>();
        var button = panel.AddChild(new Node("button").At(100, -200));
        var sprite = button.AddComponent(new Sprite { Width = 120, Height = 80, Color = Color.FromHex("ffd84a") });
        SpriteLibrary.Add(White("host_white"));
        sprite.SpriteName = "host_white";
        button.AddComponent<BoxCollider>();
        var counter = button.AddComponent<Counter>();
        host.Frame();

        host.Tap(button);

        Assert.Equal(1, counter.Clicks);
        var at = host.PixelOf(button);
        // The picture's centre is (160, 284) and a unit is half a pixel here, so (100, -200) lies
        // 50 right and 100 down, as scene y points up.
        Assert.Equal(new Vector2(160 + 50, 284 + 100), at);
        host.Draw();
        var pixel = host.PixelAt((int)at.X, (int)at.Y);
        Assert.Equal((byte)0xff, pixel.Red);
        Assert.Equal((byte)0xd8, pixel.Green);
    }
}
