using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Windows;

/// <summary>
/// A fresh start for each test: static state reset, the game's interface (camera, interface root,
/// window manager and fade cover) in a headless host on a hand-driven clock, and the small test
/// windows registered. A logged error fails the test.
/// </summary>
public abstract class WindowTest : IDisposable
{
    private readonly List<string> _errors = [];

    protected WindowTest()
    {
        StaticState.ResetAll();
        Logger.ErrorLogged += OnError;
        Preferences.Open(new MemoryPreferenceStore());
        TestWindows.RegisterAll();
        Host = new HeadlessHost();
        Host.Scene.Add(UIManager.InterfaceTemplate());
        Manager = UIManager.Instance!;
        Host.Frame();
    }

    protected HeadlessHost Host { get; }

    protected UIManager Manager { get; }

    protected Scene Scene => Host.Scene;

    private void OnError(string message, Exception? e) => _errors.Add(message + (e == null ? "" : "\n" + e));

    /// <summary>Opens a window as the game does: stacked, with its data list.</summary>
    protected Node Spawn(UIManager.UIWindowType type, params object[] datas) =>
        Manager.SpawnUIScreen(type, true, datas) ?? throw new InvalidOperationException($"No template for {type}.");

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    protected void Advance(double seconds) => Host.Advance(seconds);

    protected UIWindow WindowOf(Node node) => node.GetComponent<UIWindow>()!;

    protected int[] Depths() => [.. Manager.WindowStack.Select(w => w.GetComponent<Panel>()!.Depth)];

    protected string[] StackNames() => [.. Manager.WindowStack.Select(w => w.Name)];

    public void Dispose()
    {
        Host.Dispose();
        Logger.ErrorLogged -= OnError;
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }
}
