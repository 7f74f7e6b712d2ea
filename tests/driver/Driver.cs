using GlowTrail.Desktop;
using GlowTrail.Engine;

namespace GlowTrail.Driver;

/// <summary>
/// Plays the game without a window: the engine on a hand-driven clock, pointer input as a player
/// gives it, the real save file in a data folder of its own, and a restart that quits the run, puts
/// every static back and starts again on the same folder, as closing and reopening the game does.
/// </summary>
public sealed class Driver : IDisposable
{
    private readonly Action<Scene> _entry;
    private readonly bool _ownsFolder;
    private SaveFile _store;

    private Driver(string dataFolder, bool ownsFolder, Action<Scene> entry, ManualClock clock)
    {
        DataFolder = dataFolder;
        _ownsFolder = ownsFolder;
        _entry = entry;
        (Host, _store) = Open(clock);
    }

    /// <summary>The folder that holds the save; made fresh when the driver starts without one.</summary>
    public string DataFolder { get; }

    public HeadlessHost Host { get; private set; }

    /// <summary>The save file of the current run.</summary>
    public SaveFile Save => _store;

    public Scene Scene => Host.Scene;

    public ManualClock Clock => Host.Clock;

    /// <summary>Starts on a new, empty data folder that goes away with the driver.</summary>
    public static Driver Start(Action<Scene> entry, ManualClock? clock = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "glowtrail-driver-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new Driver(folder, ownsFolder: true, entry, clock ?? new ManualClock());
    }

    /// <summary>Starts on an existing data folder, which is left as it is afterwards.</summary>
    public static Driver Start(string dataFolder, Action<Scene> entry, ManualClock? clock = null) =>
        new(dataFolder, ownsFolder: false, entry, clock ?? new ManualClock());

    private (HeadlessHost, SaveFile) Open(ManualClock clock)
    {
        StaticState.ResetAll();
        // The save as the game opens it: a file that cannot be read opens empty and is not written.
        var store = SaveFile.Open(DataFolder);
        Preferences.Open(store);
        Platform.SaveFile = store;
        var host = new HeadlessHost(clock: clock);
        host.Scene.AddPhaseHandler(FramePhase.Commit, Preferences.Commit);
        _entry(host.Scene);
        return (host, store);
    }

    /// <summary>Quits as closing the window does, then starts again on the same folder; the clock runs on.</summary>
    public void Restart(double secondsAway = 0)
    {
        Quit();
        if (secondsAway > 0)
            Host.Clock.Advance(secondsAway);
        (Host, _store) = Open(Host.Clock);
    }

    private void Quit()
    {
        Host.Scene.Quit();
        Preferences.Commit();
        Host.Dispose();
        _store.Dispose();
    }

    public void Advance(double seconds) => Host.Advance(seconds);

    public void Frame() => Host.Frame();

    public void Tap(Node node) => Host.Tap(node);

    public void Dispose()
    {
        Quit();
        StaticState.ResetAll();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held by the system; the folder is in the temporary area anyway.
            }
        }
    }
}
