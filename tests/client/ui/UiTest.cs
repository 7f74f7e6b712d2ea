using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI;

/// <summary>
/// A fresh start for a test of interface parts: static state reset, a headless host on a hand-driven
/// clock, and an interface camera with a root panel (640 × 1136 units) to build under. A logged error
/// fails the test unless the test said it expects it.
/// </summary>
public abstract class UiTest : HostTest
{
    public static readonly Color Backdrop = Color.FromHex("f6e7cf");

    protected UiTest()
    {
        StartHost();
        var camera = new Node("UICamera");
        camera.AddComponent(new Camera { OrthographicSize = 568, Background = Backdrop });
        camera.AddComponent(new UiRoot());
        Root = camera.AddChild(new Node("UI"));
        Root.AddComponent(new Panel());
        Host.Scene.Add(camera);
    }

    /// <summary>The root panel's node: what a test builds under.</summary>
    protected Node Root { get; }
}
