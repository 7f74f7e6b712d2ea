using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// A new game on the packaged tables, in memory, on a clock moved by hand: frames while the player
/// is there, one jump of the clock while the game is closed. Every rewarded ad it is offered plays
/// to the end, as it does for a player who watches it.
/// </summary>
public sealed class BenchGame : IDisposable
{
    /// <summary>A Monday, a minute after midnight UTC, so that visits fall on whole days.</summary>
    public static readonly DateTime Start = new(2026, 3, 2, 0, 1, 0, DateTimeKind.Utc);

    /// <summary>The length of a frame at 60 frames a second.</summary>
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>How often the game looks for a new day while it runs.</summary>
    private const double ResetCheckSeconds = 30;

    private double _sinceResetCheck;

    public BenchGame(uint seed)
    {
        StaticState.ResetAll();
        Clock = new ManualClock(Start);
        Preferences.Open(new MemoryPreferenceStore());
        Scene = new Scene(Clock);
        Timef.Clock = Clock;
        Timef.timestamp = Timef.timestamp;
        Well512.Seed(seed);
        QVRecord.Init();
        QVRecord.LoadData();
        EconomyLinks.ShowRewardAD = done => done(true, 0);
        GoldLedger.Reset();
        StartGold = QVRecord.wealth.GetTotalWealth(QVWealth.WealthType.gold);
    }

    /// <summary>The gold ever held when the game began: the starting balance.</summary>
    public long StartGold { get; }

    /// <summary>Every gold gained since the game began, from any source.</summary>
    public long GoldGained => QVRecord.wealth.GetTotalWealth(QVWealth.WealthType.gold) - StartGold;

    public ManualClock Clock { get; }

    public Scene Scene { get; }

    /// <summary>Seconds the game has run with the player in it.</summary>
    public double PlayedSeconds { get; private set; }

    public static BuildingRecord Building => QVRecord.building;

    /// <summary>One frame of the running game, as the director hands it to the building.</summary>
    public void Frame()
    {
        Clock.Advance(FrameSeconds);
        Scene.Tick();
        GoldLedger.Book(() => Building.UpdateDeltaTime(VTime.deltaTime));
        QVRecord.boostRecord.UpdateTimer();
        QVRecord.rewardEventRecord.UpdateTimer((float)FrameSeconds);
        PlayedSeconds += FrameSeconds;
        _sinceResetCheck += FrameSeconds;
        if (_sinceResetCheck >= ResetCheckSeconds)
        {
            _sinceResetCheck = 0;
            QVRecord.ResetCheck();
        }
    }

    /// <summary>
    /// The game is closed for <paramref name="seconds"/>, then started again, which checks the
    /// calendar. The offline earnings of the time away are returned, not yet taken, as the popup
    /// offers them; null when the player was not away long enough.
    /// </summary>
    public OfflineReward? Away(double seconds)
    {
        // What the director does on closing: the last play time, then the save.
        QVRecord.ApplyLastPlayTime();
        QVRecord.SaveData();
        Clock.Advance(seconds);
        // The first frame after a pause would carry the whole gap; the engine caps it, the building never sees it.
        Scene.Tick();
        QVRecord.ResetCheck();
        _sinceResetCheck = 0;
        var away = QVRecord.CheckUnconnectedReward();
        return OfflineReward.IsDue(away) ? new OfflineReward(away, Building) : null;
    }

    public void Dispose()
    {
        Scene.Dispose();
        StaticState.ResetAll();
    }
}
