using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Windows;

/// <summary>
/// A fresh start for each test: static state reset, the game's interface (camera, interface root,
/// window manager and fade cover) in a headless host on a hand-driven clock, and the small test
/// windows registered. A logged error fails the test.
/// </summary>
public abstract class WindowTest : HostTest
{
    protected WindowTest()
    {
        TestWindows.RegisterAll();
        StartHost();
        Host.Scene.Add(UIManager.InterfaceTemplate());
        Manager = UIManager.Instance!;
        Host.Frame();
    }

    protected UIManager Manager { get; }

    /// <summary>Opens a window as the game does: stacked, with its data list.</summary>
    protected Node Spawn(UIManager.UIWindowType type, params object[] datas) =>
        Manager.SpawnUIScreen(type, true, datas) ?? throw new InvalidOperationException($"No template for {type}.");

    protected UIWindow WindowOf(Node node) => node.GetComponent<UIWindow>()!;

    protected int[] Depths() => [.. Manager.WindowStack.Select(w => w.GetComponent<Panel>()!.Depth)];

    protected string[] StackNames() => [.. Manager.WindowStack.Select(w => w.Name)];
}
