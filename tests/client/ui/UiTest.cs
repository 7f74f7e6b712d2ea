using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI;

/// <summary>
/// A fresh start for a test of interface parts: static state reset, a headless host on a hand-driven
/// clock, and an interface camera with a root panel (640 × 1136 units) to build under. A logged error
/// fails the test unless the test said it expects it.
/// </summary>
public abstract class UiTest : IDisposable
{
    public static readonly Color Backdrop = Color.FromHex("f6e7cf");

    private readonly List<string> _errors = [];
    private readonly List<string> _expected = [];

    protected UiTest()
    {
        StaticState.ResetAll();
        Logger.ErrorLogged += OnError;
        Preferences.Open(new MemoryPreferenceStore());
        Host = new HeadlessHost();
        var camera = new Node("UICamera");
        camera.AddComponent(new Camera { OrthographicSize = 568, Background = Backdrop });
        camera.AddComponent(new UiRoot());
        Root = camera.AddChild(new Node("UI"));
        Root.AddComponent(new Panel());
        Host.Scene.Add(camera);
    }

    protected HeadlessHost Host { get; }

    protected Scene Scene => Host.Scene;

    /// <summary>The root panel's node: what a test builds under.</summary>
    protected Node Root { get; }

    protected void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>Lets a logged error that contains <paramref name="text"/> pass.</summary>
    protected void ExpectError(string text) => _expected.Add(text);

    private void OnError(string message, Exception? e)
    {
        var full = message + (e == null ? "" : "\n" + e);
        if (!_expected.Any(full.Contains))
            _errors.Add(full);
    }

    /// <summary>Draws the frame, and writes it where GLOWTRAIL_SAVE_PICTURES points, for a look.</summary>
    protected void SavePicture(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (string.IsNullOrEmpty(folder))
            Host.Draw();
        else
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    /// <summary>What a test class lets go of after the scene.</summary>
    protected virtual void Release()
    {
    }

    public void Dispose()
    {
        Host.Dispose();
        Release();
        Logger.ErrorLogged -= OnError;
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }
}
