/*
 * Checks the life of a save in QVRecord when nothing is damaged: Init makes the records, LoadData
 * fills them and opens saving, and SaveData writes the records and a snapshot that also holds
 * loose values such as playCount. The constructor stops after Init, so a test that needs saving
 * calls LoadData itself. Restart imitates the next run by resetting the static state and opening
 * the same Store again. Other tests cover play time, the reset check, deletion and time away.
 */
using System.Text;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class QVRecordTests : FoundationTest
{
    public QVRecordTests()
    {
        // Assigning the timestamp, even its own value, marks the game clock as synced; on an
        // unsynced clock the reset check reports no period.
        Timef.timestamp = Timef.timestamp;
        QVRecord.Init();
    }

    /// <summary>Every record key in the order of creation.</summary>
    private static readonly string[] s_recordOrder =
    [
        "ResetChecker", "KDWealth", "MXUnitInven", "BuildingRecord", "QuestRecord", "OptionRecord",
        "AchievementRecord", "DailyBuyRecord", "Boost", "RewardEventRecord", "AttendanceRecord",
    ];

    private static JSONObject Snapshot() =>
        new(Encoding.UTF8.GetString(Convert.FromBase64String(Preferences.GetString(QVRecord.SnapshotKey))));

    /// <summary>A later run of the game on the same store: fresh statics, the same preferences.</summary>
    private void Restart()
    {
        // Frame comes first so that pending writes reach Store before the statics are dropped. The
        // preferences and the clock are static state too and are attached again before Init.
        Frame();
        StaticState.ResetAll();
        Preferences.Open(Store);
        Timef.Clock = Clock;
        Timef.timestamp = Timef.timestamp;
        QVRecord.Init();
    }

    [Fact]
    public void Nothing_is_written_before_the_save_was_loaded()
    {
        // These twelve seconds would end up under PlayTimeKey if SaveData did not refuse to write
        // before a load.
        QVRecord.unsavedPlayTime = 12;
        QVRecord.SaveData();
        Frame();
        Assert.Equal(0, Store.Commits);
        Assert.False(Preferences.HasKey(QVRecord.PlayTimeKey));
    }

    [Fact]
    public void A_first_start_loads_defaults_and_reads_the_loose_values_default()
    {
        Assert.True(QVRecord.LoadData());
        Assert.True(QVRecord.Loaded);
        Assert.Null(QVRecord.Damage);
        Assert.Equal(QVRecord.PlayTimeOrigin, QVRecord.playTime);
        Assert.True(QVRecord.IsPushOn);
        Assert.Equal(0, QVRecord.IsReviewWrite);
        Assert.False(QVRecord.IsRemoveAD);
        Assert.False(QVRecord.HasLastGoodSave);
    }

    [Fact]
    public void The_snapshot_lists_the_records_then_the_loose_values()
    {
        QVRecord.LoadData();
        QVRecord.playCount = 3;
        QVRecord.SaveData();
        var keys = Snapshot().Data!.Keys;
        // The record part of the list is taken from entityDatas and follows it by itself;
        // s_recordOrder, compared next, has to be edited when a record is added or moved.
        Assert.Equal(
            [.. QVRecord.entityDatas.Select(e => e.key), "IsPushOn", "IsReviewWrite", "playCount", "playTime", "LastPlayTime", "introStep"],
            keys);
        Assert.Equal(s_recordOrder, QVRecord.entityDatas.Select(e => e.key));
        // Balances are stored as strings, unlike playCount, which is a number.
        Assert.Equal("50000", Snapshot().GetJSONObject("KDWealth")!.GetString("gold"));
        Assert.Equal(3, Snapshot().GetInt("playCount"));
        Assert.Equal(Timef.time, QVRecord.SaveTime);
    }

    [Fact]
    public void A_save_loads_back_in_the_next_run()
    {
        QVRecord.LoadData();
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 1234, true);
        QVRecord.playCount = 7;
        QVRecord.introStep = 0;
        QVRecord.unsavedPlayTime = 90.5;
        QVRecord.ApplyLastPlayTime();
        QVRecord.SaveData();
        var lastPlay = QVRecord.lastPlayTime;

        Restart();
        // Before the load the new run holds defaults, so the 51234 below (50000 + 1234) can only
        // come from the save.
        Assert.Equal(50000, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
        Assert.True(QVRecord.LoadData());
        Assert.Equal(51234, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
        Assert.Equal(7, QVRecord.playCount);
        Assert.Equal(0, QVRecord.introStep);
        Assert.Equal(QVRecord.PlayTimeOrigin.AddSeconds(90), QVRecord.playTime);
        Assert.Equal(lastPlay, QVRecord.lastPlayTime);
        Assert.True(QVRecord.HasLastGoodSave);
    }

    [Fact]
    public void Play_time_keeps_whole_seconds_only()
    {
        QVRecord.LoadData();
        // The fraction is dropped at each save, not carried over: 0.6 and 0.6 add nothing and 1.5
        // adds one second. Carried fractions would make 2.7 and add two.
        QVRecord.unsavedPlayTime = 0.6;
        QVRecord.SaveData();
        QVRecord.unsavedPlayTime = 0.6;
        QVRecord.SaveData();
        Assert.Equal(QVRecord.PlayTimeOrigin, QVRecord.playTime);
        QVRecord.unsavedPlayTime = 1.5;
        QVRecord.SaveData();
        Assert.Equal(QVRecord.PlayTimeOrigin.AddSeconds(1), QVRecord.playTime);
        Assert.Equal(0, QVRecord.unsavedPlayTime);
    }

    [Fact]
    public void The_reset_check_reaches_every_record_and_tells_whether_a_period_ended()
    {
        QVRecord.LoadData();
        // Nothing has ended right after loading. A day later the check returns true and stores the
        // new date, so the repeated call returns false.
        Assert.False(QVRecord.ResetCheck());
        Clock.Advance(86400);
        Assert.True(QVRecord.ResetCheck());
        Assert.False(QVRecord.ResetCheck());
    }

    [Fact]
    public void Deleting_the_data_empties_the_whole_store_and_makes_fresh_records()
    {
        QVRecord.LoadData();
        Preferences.SetFloat("BGM_Volume", 0.3f);
        QVRecord.wealth.SpendWealth(QVWealth.WealthType.gold, 100);
        QVRecord.SaveData();
        // DeleteData replaces the record objects, so a reference taken earlier no longer belongs
        // to the current game. It also removes settings such as BGM_Volume, which StartNewGame
        // keeps.
        var before = QVRecord.wealth;
        QVRecord.DeleteData();
        Assert.Empty(Preferences.Keys);
        Assert.NotSame(before, QVRecord.wealth);
        Assert.Equal(50000, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
        Assert.True(QVRecord.Loaded);
    }

    [Fact]
    public void A_second_init_keeps_the_records()
    {
        var wealth = QVRecord.wealth;
        QVRecord.Init();
        Assert.Same(wealth, QVRecord.wealth);
    }

    [Fact]
    public void Statistics_are_announced()
    {
        var raised = 0;
        QVRecord.OnIncreaseRecord += () => raised++;
        QVRecord.IncreaseRecord("BuyRoom", 1);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Time_away_is_measured_on_the_local_clock()
    {
        QVRecord.LoadData();
        QVRecord.ApplyLastPlayTime();
        Clock.Advance(301);
        // The last argument compares with no decimal places, so fractions of a second do not
        // matter.
        Assert.Equal(301, QVRecord.CheckUnconnectedReward().TotalSeconds, 0);
    }
}
