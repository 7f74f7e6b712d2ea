using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Online;

/// <summary>
/// A fresh start for each test: static state reset, the game's interface in a headless host on a
/// hand-driven clock, the packaged terms in English, and an operating system whose network can be
/// switched off. A logged error fails the test unless the test says it expects one.
/// </summary>
public abstract class OnlineTest : IDisposable
{
    private readonly List<string> _errors = [];

    protected OnlineTest()
    {
        StaticState.ResetAll();
        Logger.ErrorLogged += OnError;
        Preferences.Open(Store);
        PackagedResources.AddTermSources();
        Localization.SetLanguage("English");
        Platform.OS = OS;
        Host = new HeadlessHost();
        Host.Scene.AddPhaseHandler(FramePhase.Commit, Preferences.Commit);
        Host.Scene.Add(UIManager.InterfaceTemplate());
        Host.Frame();
    }

    protected HeadlessHost Host { get; }

    protected Scene Scene => Host.Scene;

    protected MemoryPreferenceStore Store { get; } = new();

    protected TestOperatingSystem OS { get; } = new() { IsNetworkReachable = true };

    /// <summary>Error lines logged so far; a test that expects them empties the list.</summary>
    protected List<string> Errors => _errors;

    private void OnError(string message, Exception? e) => _errors.Add(message + (e == null ? "" : "\n" + e));

    protected void Frame() => Host.Frame();

    protected void Advance(double seconds) => Host.Advance(seconds);

    protected void Tap(Node node) => Host.Tap(node);

    /// <summary>Whether the game's own interface takes the pointer now.</summary>
    protected bool InterfaceTakesInput => !Loading.IsBusy;

    /// <summary>Draws the frame, and writes it where GLOWTRAIL_SAVE_PICTURES points, for a look.</summary>
    protected void Picture(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (string.IsNullOrEmpty(folder))
            Host.Draw();
        else
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    public void Dispose()
    {
        Host.Dispose();
        Logger.ErrorLogged -= OnError;
        StaticState.ResetAll();
        OS.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }
}
