/*
 * Checks how QVRecord loads, saves and recovers when an entry in Preferences is broken or gone.
 * The constructor plays two runs on one store, so a test begins in a third run that has a readable
 * save and a last-good copy but has not loaded yet. The usual path is to spoil an entry, see
 * LoadData return false, and then either show that SaveData is refused or call
 * RestoreLastGoodSave, ContinueWithoutDamagedEntries or StartNewGame. Writes to Preferences reach
 * Store with the next Frame.
 */
using System.Text;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class DamagedSaveTests : FoundationTest
{
    private const long SavedGold = 777_000;
    private readonly List<SaveDamage> _reports = [];

    public DamagedSaveTests()
    {
        // A run that saved some progress, then a later run on the same store.
        Timef.timestamp = Timef.timestamp;
        QVRecord.Init();
        QVRecord.LoadData();
        // A new record already holds 50000 gold, so adding 727000 brings the balance to SavedGold.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, SavedGold - 50000, true);
        QVRecord.playCount = 4;
        QVRecord.SaveData();
        Frame();
        StartAgain();
        // Loading a readable save is what keeps the last-good copy; after the first run alone
        // there would be nothing for the restore tests to bring back.
        QVRecord.LoadData();
        Frame();
        StartAgain();
    }

    protected override void StartAgain()
    {
        // The handler is added once the base call has begun the new run, so one damaged load adds
        // one report to _reports.
        base.StartAgain();
        QVRecord.OnSaveDamaged += _reports.Add;
    }

    private static string Entry(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>
    /// The rows fail at different stages of reading: text that is not Base64, JSON whose root is an
    /// array or a string instead of an object, and an object with a member that cannot be
    /// converted, such as gold given as "a lot".
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "KDWealth", "@@not base64@@" },
        { "KDWealth", Entry("[1,2,3]") },
        { "KDWealth", Entry("{\"gold\":\"a lot\"}") },
        { "OptionRecord", Entry("\"text\"") },
        { "Record", Entry("{\"playTime\":\"yesterday\"}") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_reported_and_saving_stays_refused(string key, string value)
    {
        Preferences.SetString(key, value);
        Assert.False(QVRecord.LoadData());
        Assert.False(QVRecord.Loaded);
        var damage = Assert.Single(_reports);
        Assert.Same(damage, QVRecord.Damage);
        Assert.Equal([key], damage.Keys);
        Assert.True(damage.HasLastGoodSave);

        // The changed value is still pending here, so the first Frame makes the one commit;
        // SaveData then writes nothing, which leaves the second Frame nothing to commit.
        var commits = Store.Commits;
        Frame();
        QVRecord.SaveData();
        Frame();
        Assert.Equal(commits + 1, Store.Commits); // only the damaged value written by this test
        Assert.Equal(value, Preferences.GetString(key));
    }

    /// <summary>A first start has no records at all; a save that holds the others has lost this one.</summary>
    [Theory]
    [InlineData("KDWealth")]
    [InlineData("BuildingRecord")]
    [InlineData("AttendanceRecord")]
    [InlineData("Record")]
    public void A_record_missing_beside_the_others_is_damage_and_the_copy_stays(string key)
    {
        var copy = Preferences.GetString(QVRecord.LastGoodPrefix + key);
        Preferences.DeleteKey(key);
        Assert.False(QVRecord.LoadData());
        Assert.Equal([key], QVRecord.Damage!.Keys);
        // Saving now must not recreate the key from default values, because the next load would
        // take those for a sound record.
        QVRecord.SaveData();
        Frame();
        Assert.False(Preferences.HasKey(key));
        Assert.Equal(copy, Preferences.GetString(QVRecord.LastGoodPrefix + key));

        Assert.True(QVRecord.RestoreLastGoodSave());
        Assert.Equal(SavedGold, Gold);
        Assert.Equal(4, QVRecord.playCount);
    }

    [Fact]
    public void An_empty_entry_beside_the_others_is_as_missing_as_an_absent_one()
    {
        // Missing is damage only because the other records are present; with nothing stored at
        // all, LoadData returns true.
        Preferences.SetString("BuildingRecord", "");
        Assert.False(QVRecord.LoadData());
        Assert.Equal(["BuildingRecord"], QVRecord.Damage!.Keys);
    }

    /// <summary>
    /// Its Load throws a plain InvalidOperationException, so LoadData has to catch more than
    /// DamagedEntryException and report the failure under the record's key.
    /// </summary>
    private sealed class FaultyRecord() : QVEntity("Faulty")
    {
        public override JSONObject ExportData() => new();

        public override void ImportData(JSONObject? data) { }

        public override QVEntity Load(string saveID) => throw new InvalidOperationException("broken reader");
    }

    [Fact]
    public void A_record_that_fails_to_load_for_any_reason_counts_as_damage()
    {
        QVRecord.entityDatas.Add(new FaultyRecord());
        Assert.False(QVRecord.LoadData());
        var entry = Assert.Single(QVRecord.Damage!.Entries);
        Assert.Equal("Faulty", entry.Key);
        Assert.IsType<InvalidOperationException>(entry.InnerException);
    }

    [Fact]
    public void Damage_found_by_a_later_load_of_the_run_stops_saving_again()
    {
        Assert.True(QVRecord.LoadData());
        // The text decodes to valid JSON, but a number is no object. The successful load before it
        // must not leave saving open.
        Preferences.SetString("KDWealth", Entry("7"));
        Assert.False(QVRecord.LoadData());
        QVRecord.SaveData();
        Assert.Equal(Entry("7"), Preferences.GetString("KDWealth"));
    }

    [Fact]
    public void The_last_save_that_loaded_can_be_restored_and_the_damage_is_kept_aside()
    {
        Preferences.SetString("KDWealth", Entry("[0]"));
        Assert.False(QVRecord.LoadData());

        Assert.True(QVRecord.RestoreLastGoodSave());
        Assert.True(QVRecord.Loaded);
        Assert.Equal(SavedGold, Gold);
        Assert.Equal(4, QVRecord.playCount);
        // The bad text moves to a key that starts with DamagedPrefix and ends with the entry's own
        // key; Single also shows that no sound entry was set aside.
        var aside = Assert.Single(Preferences.Keys, k => k.StartsWith(QVRecord.DamagedPrefix, StringComparison.Ordinal));
        Assert.EndsWith("/KDWealth", aside);
        Assert.Equal(Entry("[0]"), Preferences.GetString(aside));
    }

    [Fact]
    public void Going_on_without_the_damaged_entries_keeps_the_rest()
    {
        Preferences.SetString("OptionRecord", Entry("[]"));
        Assert.False(QVRecord.LoadData());

        Assert.True(QVRecord.ContinueWithoutDamagedEntries());
        // Gold stays at 777000 instead of falling to the 50000 of a new record, while the dropped
        // option returns to its default of true.
        Assert.Equal(SavedGold, Gold);
        Assert.True(QVRecord.optionRecord.IsOnPush);
        Assert.False(Preferences.HasKey("OptionRecord"));
        Assert.Contains(Preferences.Keys, k => k.StartsWith(QVRecord.DamagedPrefix, StringComparison.Ordinal) && k.EndsWith("/OptionRecord", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_game_starts_from_defaults_but_keeps_settings_and_the_damage()
    {
        Preferences.SetFloat("BGM_Volume", 0.25f);
        Preferences.SetString("KDWealth", "%%%");
        Assert.False(QVRecord.LoadData());

        Assert.True(QVRecord.StartNewGame());
        Assert.Equal(50000, Gold);
        Assert.Equal(0, QVRecord.playCount);
        Assert.Equal(0.25f, Preferences.GetFloat("BGM_Volume"));
        Assert.Contains(Preferences.Keys, k => k.StartsWith(QVRecord.DamagedPrefix, StringComparison.Ordinal));
        QVRecord.SaveData();
        // A fresh QVWealth reads the entry straight from Preferences, which shows that SaveData
        // works again after StartNewGame.
        Assert.Equal(50000, new QVWealth().Load() is QVWealth w ? w.GetWealth(QVWealth.WealthType.gold) : -1);
    }

    [Fact]
    public void A_damaged_load_never_replaces_the_copy_of_the_last_good_save()
    {
        Preferences.SetString("KDWealth", Entry("{\"gold\":\"x\"}"));
        QVRecord.LoadData();
        Assert.Equal(Entry("{\"gold\":\"x\"}"), Preferences.GetString("KDWealth"));
        // Had the damaged load refreshed the copy, both texts would be equal and the restore below
        // could not bring back 777000.
        Assert.NotEqual(Preferences.GetString("KDWealth"), Preferences.GetString(QVRecord.LastGoodPrefix + "KDWealth"));
        Assert.True(QVRecord.RestoreLastGoodSave());
        Assert.Equal(SavedGold, Gold);
    }
}
