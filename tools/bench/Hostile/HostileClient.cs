using System.Diagnostics;
using GlowTrail.Client.Online;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>
/// The game's own client on a headless host: the packaged terms, tables and windows, a new
/// player's records, a local sign-in and the real web client, pointed at the case's server.
/// Frames run as fast as they can, each one timed on the wall clock: the longest is the stall.
/// </summary>
internal sealed class HostileClient : IDisposable
{
    public HostileClient(string serverAddress)
    {
        StaticState.ResetAll();
        Preferences.Open(new MemoryPreferenceStore());
        Host = new HeadlessHost();
        Timef.Clock = Host.Clock;
        Web = new WebClient(Host.Scene.Post);
        Platform.Web = Web;
        PackagedResources.AddTermSources();
        Localization.SetLanguage("English");
        ClientTemplates.RegisterAll();
        Host.Scene.Add(UIManager.InterfaceTemplate());
        QVRecord.Init();
        QVRecord.LoadData();
        UIManager.Instance!.ChangeUIScreen(UIManager.UIWindowType.Building, true, []);
        global::Config.BASE_URL = serverAddress;
        OnlineServices.GameService.RequestSignIn();
        RunUntil(() => QVRecord.IsAuthenticated, TimeSpan.FromSeconds(5));
        LongestFrameMs = 0;
    }

    public HeadlessHost Host { get; }

    public WebClient Web { get; }

    /// <summary>The longest frame so far, in milliseconds of the wall clock.</summary>
    public double LongestFrameMs { get; private set; }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when <paramref name="bound"/> of wall time passed first.</summary>
    public bool RunUntil(Func<bool> done, TimeSpan bound)
    {
        var started = Stopwatch.GetTimestamp();
        while (!done())
        {
            if (Stopwatch.GetElapsedTime(started) > bound)
                return false;
            var frame = Stopwatch.GetTimestamp();
            Host.Frame();
            LongestFrameMs = Math.Max(LongestFrameMs, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
            // The transfer runs on workers: leave them the machine between frames.
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>The text of the notice on top, if the top window is one.</summary>
    public static string? TopNotice() =>
        UIManager.Instance?.PeekWindow()?.GetComponent<YesNoPopup>()?.descLabel?.Text;

    public void Dispose()
    {
        Web.Dispose();
        Host.Dispose();
        StaticState.ResetAll();
    }
}
