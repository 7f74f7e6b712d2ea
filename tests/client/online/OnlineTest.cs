using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Online;

/// <summary>
/// A fresh start for each test: static state reset, the game's interface in a headless host on a
/// hand-driven clock, the packaged terms in English, and an operating system whose network can be
/// switched off. A logged error fails the test unless the test says it expects one.
/// </summary>
public abstract class OnlineTest : HostTest
{
    protected OnlineTest()
    {
        PackagedResources.AddTermSources();
        Localization.SetLanguage("English");
        Platform.OS = OS;
        StartHost();
        Host.Scene.AddPhaseHandler(FramePhase.Commit, Preferences.Commit);
        Host.Scene.Add(UIManager.InterfaceTemplate());
        Host.Frame();
    }

    protected TestOperatingSystem OS { get; } = new() { IsNetworkReachable = true };

    protected void Frame() => Host.Frame();

    protected void Tap(Node node) => Host.Tap(node);

    /// <summary>Whether the game's own interface takes the pointer now.</summary>
    protected bool InterfaceTakesInput => !Loading.IsBusy;

    /// <summary>Draws the frame, and writes it where GLOWTRAIL_SAVE_PICTURES points, for a look.</summary>
    protected void Picture(string name) => SavePicture(name);

    protected override void Release() => OS.Dispose();
}
