using GlowTrail.Engine;

namespace GlowTrail.Client.Tests;

/// <summary>
/// A fresh start for each test on a headless host: static state reset and preferences in memory,
/// then the host that the test class starts (<see cref="StartHost"/>) once it has set up what must
/// come first. A logged error fails the test unless the test said it expects it.
/// </summary>
public abstract class HostTest : IDisposable
{
    private readonly List<string> _errors = [];
    private readonly List<string> _expected = [];
    private HeadlessHost? _host;

    protected HostTest()
    {
        StaticState.ResetAll();
        Logger.ErrorLogged += OnError;
        Preferences.Open(Store);
    }

    protected MemoryPreferenceStore Store { get; } = new();

    protected HeadlessHost Host => _host ?? throw new InvalidOperationException("The test class has not started its host.");

    protected Scene Scene => Host.Scene;

    /// <summary>Error lines logged so far; a test that expects them empties the list.</summary>
    protected List<string> Errors => _errors;

    protected HeadlessHost StartHost(ManualClock? clock = null) => _host = new HeadlessHost(clock: clock);

    protected void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>Lets a logged error that contains <paramref name="text"/> pass.</summary>
    protected void ExpectError(string text) => _expected.Add(text);

    /// <summary>Draws the frame, and writes it where GLOWTRAIL_SAVE_PICTURES points, for a look.</summary>
    protected void SavePicture(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (string.IsNullOrEmpty(folder))
            Host.Draw();
        else
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    private void OnError(string message, Exception? e)
    {
        var full = message + (e == null ? "" : "\n" + e);
        if (!_expected.Any(full.Contains))
            _errors.Add(full);
    }

    /// <summary>What a test class lets go of after the scene.</summary>
    protected virtual void Release()
    {
    }

    public void Dispose()
    {
        _host?.Dispose();
        Release();
        Logger.ErrorLogged -= OnError;
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }
}
