using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

/// <summary>A fresh start for each test: static state reset, a scene on a hand-driven clock, preferences in memory.</summary>
public abstract class FoundationTest : IDisposable
{
    /// <summary>Monday 2 March 2026, 09:00 UTC; the local clock runs nine hours ahead.</summary>
    protected static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    protected FoundationTest()
    {
        StaticState.ResetAll();
        Clock = new ManualClock(Start, TimeSpan.FromHours(9));
        Store = new MemoryPreferenceStore();
        Preferences.Open(Store);
        Scene = new Scene(Clock);
    }

    protected ManualClock Clock { get; }

    protected MemoryPreferenceStore Store { get; }

    protected Scene Scene { get; }

    /// <summary>Runs one frame; the preferences changed in it are committed at its end.</summary>
    protected void Frame(double seconds = 1 / 60.0)
    {
        Clock.Advance(seconds);
        Scene.Tick();
        Preferences.Commit();
    }

    /// <summary>
    /// A second run of the game on the same preferences: static state back to a fresh start, the
    /// store reopened and the record hub started again on the same clock.
    /// </summary>
    protected virtual void StartAgain()
    {
        StaticState.ResetAll();
        Preferences.Open(Store);
        Timef.Clock = Clock;
        Timef.timestamp = Timef.timestamp;
        QVRecord.Init();
    }

    /// <summary>A test's own clean-up, before the scene and the static state go.</summary>
    protected virtual void TearDown() { }

    public void Dispose()
    {
        TearDown();
        Scene.Dispose();
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
