using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

/// <summary>
/// A fresh economy for each test: static state reset, a scene on a hand-driven clock with the game
/// clock synced to it, a seeded generator, a new wallet and a building of a fixed income.
/// </summary>
public abstract class EconomyTest : IDisposable
{
    /// <summary>Monday 2 March 2026, 09:00 UTC.</summary>
    protected static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    protected EconomyTest()
    {
        StaticState.ResetAll();
        Clock = new ManualClock(Start);
        Scene = new Scene(Clock);
        Well512.Seed(20260302);
        StartGame();
        Building = new FixedIncomeBuilding();
        EconomyLinks.Building = Building;
        EconomyLinks.ShowWarning = Warnings.Add;
    }

    /// <summary>A run of the game on the test's store: the clock synced, the real tables, the save loaded.</summary>
    protected void StartGame()
    {
        Preferences.Open(Store);
        Timef.Clock = Clock;
        Timef.timestamp = Timef.timestamp;
        Localization.AddSource(TermSource.Parse("terms", Terms));
        PackagedTables.AddAll();
        QVRecord.Init();
        QVRecord.LoadData();
    }

    /// <summary>The game ends with a save and starts again later on the same store, with fresh statics.</summary>
    protected void Restart(TimeSpan later)
    {
        QVRecord.SaveData();
        Preferences.Commit();
        StaticState.ResetAll();
        Clock.Advance(later.TotalSeconds);
        StartGame();
        EconomyLinks.Building = Building;
        EconomyLinks.ShowWarning = Warnings.Add;
    }

    /// <summary>The few terms the economy formats itself; table rows add their names beside them.</summary>
    private const string Terms = "Key\tEnglish\nBuyText\tBuy {0}?\nBuyComplete\t{0} is yours!\n"
        + "RewardGot_gold\t+${0}\nRewardGot_cash\t+{0} diamonds\nRewardGot_medal\t+{0} medals\nRewardGot_awareness\t+{0} awareness\n";

    protected ManualClock Clock { get; }

    protected MemoryPreferenceStore Store { get; } = new();

    protected Scene Scene { get; }

    protected static QVWealth Wallet => QVRecord.wealth;

    protected FixedIncomeBuilding Building { get; }

    /// <summary>Whether the records were saved since the test began.</summary>
    protected static bool Saved => Preferences.HasKey(QVRecord.SnapshotKey);

    protected List<string> Warnings { get; } = [];

    protected static int Statistic(RecordType type) => QVRecord.achievementRecord.GetRecord(type.ToString());

    protected long Gold => Wallet.GetWealth(QVWealth.WealthType.gold);

    protected void SetGold(long gold)
    {
        Wallet.SpendWealth(QVWealth.WealthType.gold, Gold);
        Wallet.IncreaseWealth(QVWealth.WealthType.gold, gold, false);
    }

    /// <summary>Rows of a table written as tab-separated text, read the way the game reads its tables.</summary>
    protected static List<JSONObject> Rows(params string[] lines)
    {
        var json = new JSONObject("{\"rows\":" + JSONObject.TsvToJson(string.Join("\n", lines)) + "}");
        return json.GetJSONList("rows")!;
    }

    public void Dispose()
    {
        Scene.Dispose();
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>A building that earns a fixed gold per second and keeps the awareness it is given.</summary>
    protected sealed class FixedIncomeBuilding : IBuildingIncome
    {
        public long GoldPerSecond { get; set; }

        public int Awareness { get; private set; }

        public long GetGainGoldPerMinute(long Minute) => GoldPerSecond * Minute * 60;

        public long GetGainGoldPerSecond(long second) => GoldPerSecond * second;

        public void IncreaseAwareness(long increase) => Awareness = (int)Math.Min(Awareness + increase, 999999);
    }
}
