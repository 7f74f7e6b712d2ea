using System.Text;
using GlowTrail.Desktop;
using GlowTrail.Engine;
using Microsoft.Data.Sqlite;
using Quorval;

namespace GlowTrail.Client.Tests;

/// <summary>A save.db in a real folder that a later run finds damaged: garbage, cut off, or with an entry of garbage.</summary>
public sealed class DamagedSaveFileTests : FoundationTest
{
    private const long SavedGold = 777_000;
    private static readonly DateTime SetAside = new(2026, 3, 2, 9, 30, 0, DateTimeKind.Utc);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "glowtrail-save-" + Guid.NewGuid().ToString("N"));
    private readonly List<SaveDamage> _reports = [];
    private SaveFile _save;

    public DamagedSaveFileTests()
    {
        Directory.CreateDirectory(_folder);
        // A run that saved progress, then a run that loaded it, which keeps the copy of the last good save.
        _save = Run();
        QVRecord.LoadData();
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, SavedGold - QVWealth.StartGold, true);
        QVRecord.SaveData();
        Frame();
        _save = Quit(Run);
        Assert.True(QVRecord.LoadData());
        Frame();
        _save = Quit(Run);
    }

    private string SavePath => Path.Combine(_folder, SaveFile.FileName);

    private string LastGoodPath => Path.Combine(_folder, SaveFile.LastGoodFileName);

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>A start of the game on the folder, as the launcher opens it.</summary>
    private SaveFile Run()
    {
        StaticState.ResetAll();
        var save = SaveFile.Open(_folder, () => SetAside);
        Preferences.Open(save);
        Platform.SaveFile = save;
        Timef.Clock = Clock;
        Timef.timestamp = Timef.timestamp;
        QVRecord.Init();
        QVRecord.OnSaveDamaged += _reports.Add;
        return save;
    }

    /// <summary>The game closes, <paramref name="meanwhile"/> happens to the folder, and the next run starts.</summary>
    private SaveFile Quit(Func<SaveFile> next, Action? meanwhile = null)
    {
        Preferences.Commit();
        _save.Dispose();
        SqliteConnection.ClearAllPools();
        meanwhile?.Invoke();
        return next();
    }

    public static TheoryData<string> FileDamages => ["garbage", "cut off", "a value of no kind"];

    private void Damage(string how)
    {
        var bytes = File.ReadAllBytes(SavePath);
        switch (how)
        {
            case "garbage":
                File.WriteAllBytes(SavePath, Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("not a save at all ", 400))));
                break;
            case "cut off":
                File.WriteAllBytes(SavePath, bytes[..(bytes.Length / 2)]);
                break;
            default:
                // A whole database, but the wallet's entry is bytes the game never writes.
                Execute("UPDATE prefs SET value = x'00ff00ff' WHERE key = 'KDWealth'");
                break;
        }
    }

    private void Execute(string sql)
    {
        using var raw = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = sql;
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    [Theory]
    [MemberData(nameof(FileDamages))]
    public void A_damaged_file_is_reported_and_not_written_until_the_player_chooses(string how)
    {
        _save = Quit(Run, () => Damage(how));
        var damaged = File.ReadAllBytes(SavePath);

        Assert.NotNull(_save.Damage);
        Assert.False(QVRecord.LoadData());
        var damage = Assert.Single(_reports);
        Assert.True(damage.IsFileDamaged);
        Assert.True(damage.HasLastGoodSave);
        QVRecord.SaveData();
        Preferences.SetInt("BGM_Volume", 3);
        Frame();

        // Quitting here leaves it as it was, and the next start asks again.
        _save = Quit(Run);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));
        Assert.False(QVRecord.LoadData());
        Assert.Equal(2, _reports.Count);
    }

    [Theory]
    [MemberData(nameof(FileDamages))]
    public void The_last_good_copy_takes_its_place_and_the_damaged_file_is_kept(string how)
    {
        _save = Quit(Run, () => Damage(how));
        var damaged = File.ReadAllBytes(SavePath);
        QVRecord.LoadData();

        Assert.True(QVRecord.RestoreLastGoodSave());
        Assert.True(QVRecord.Loaded);
        Assert.Equal(SavedGold, Gold);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(_folder, "save.damaged-20260302-093000.db")));

        // The restored file is the save now: what is played on it is kept.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 1, true);
        QVRecord.SaveData();
        Frame();
        _save = Quit(Run);
        Assert.True(QVRecord.LoadData());
        Assert.Equal(SavedGold + 1, Gold);
    }

    /// <summary>A save.db gone or emptied while the copy holds a game is a lost save, not a first start.</summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    public void A_lost_save_beside_a_copy_is_asked_about_and_the_copy_is_never_replaced(string how)
    {
        var copy = File.ReadAllBytes(LastGoodPath);
        void Lose()
        {
            foreach (var file in new[] { SavePath, SavePath + "-wal", SavePath + "-shm" })
                File.Delete(file);
            if (how == "empty")
                File.WriteAllBytes(SavePath, []);
        }
        _save = Quit(Run, Lose);
        Assert.True(_save.IsLost);
        Assert.False(QVRecord.LoadData());
        Assert.True(_reports[^1].IsFileDamaged);
        QVRecord.SaveData();
        Frame();

        // Quitting leaves things as they were, and the next start asks again.
        _save = Quit(Run);
        Assert.Equal(how == "empty", File.Exists(SavePath));
        Assert.False(QVRecord.LoadData());
        Assert.Equal(copy, File.ReadAllBytes(LastGoodPath));

        Assert.True(QVRecord.RestoreLastGoodSave());
        Assert.Equal(SavedGold, Gold);
    }

    [Fact]
    public void A_new_game_starts_on_a_new_file_beside_the_damaged_one()
    {
        _save = Quit(Run, () => Damage("garbage"));
        QVRecord.LoadData();

        Assert.True(QVRecord.StartNewGame());
        Assert.Equal(QVWealth.StartGold, Gold);
        Assert.True(File.Exists(Path.Combine(_folder, "save.damaged-20260302-093000.db")));
        QVRecord.SaveData();
        Frame();
        _save = Quit(Run);
        Assert.True(QVRecord.LoadData());
        Assert.Equal(QVWealth.StartGold, Gold);
        // The copy of the old save stays until a save with records of its own has loaded.
        Assert.True(_save.HasLastGoodCopy);
    }

    [Fact]
    public void A_damaged_copy_is_not_offered_again_and_nothing_moves()
    {
        _save = Quit(Run, () =>
        {
            Damage("garbage");
            File.WriteAllText(LastGoodPath, "no copy either");
        });
        var damaged = File.ReadAllBytes(SavePath);
        QVRecord.LoadData();

        Assert.False(QVRecord.RestoreLastGoodSave());
        Assert.False(QVRecord.Loaded);
        Assert.False(_reports[^1].HasLastGoodSave);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));
        Assert.True(QVRecord.StartNewGame());
    }

    /// <summary>
    /// Bytes changed at places through the file, as a failing disk changes them: the file is read
    /// whole or the damage is found, by the file's check or by the entries', and a damaged file is
    /// left as it was. Nothing throws, and no balance loads below zero.
    /// </summary>
    [Theory]
    [InlineData(0.02)]
    [InlineData(0.2)]
    [InlineData(0.45)]
    [InlineData(0.7)]
    [InlineData(0.95)]
    public void A_file_with_bytes_changed_is_read_whole_or_found_damaged_and_left_as_it_was(double at)
    {
        _save = Quit(Run, () =>
        {
            var bytes = File.ReadAllBytes(SavePath);
            var start = (int)(bytes.Length * at);
            for (var i = start; i < Math.Min(bytes.Length, start + 16); i++)
                bytes[i] ^= 0x5a;
            File.WriteAllBytes(SavePath, bytes);
        });
        var changed = File.ReadAllBytes(SavePath);
        var loaded = QVRecord.LoadData();
        if (_save.Damage != null)
        {
            Assert.False(loaded);
            QVRecord.SaveData();
            Frame();
            _save = Quit(Run);
            Assert.Equal(changed, File.ReadAllBytes(SavePath));
        }
        else if (loaded)
        {
            Assert.All(QVWealth.Types, t => Assert.True(QVRecord.wealth.GetWealth(t) >= 0));
        }
        else
        {
            Assert.NotEmpty(_reports[^1].Keys);
        }
    }

    [Fact]
    public void An_entry_of_garbage_in_a_sound_file_goes_back_to_the_entries_that_last_loaded()
    {
        _save = Quit(Run, () => Execute("UPDATE prefs SET value = '#garbage#' WHERE key = 'KDWealth'"));

        Assert.Null(_save.Damage);
        Assert.False(QVRecord.LoadData());
        Assert.Equal(["KDWealth"], _reports[^1].Keys);
        Assert.True(QVRecord.RestoreLastGoodSave());
        Assert.Equal(SavedGold, Gold);
    }

    [Fact]
    public void The_copy_is_a_whole_database_of_the_save_that_loaded()
    {
        Assert.False(File.Exists(LastGoodPath + ".tmp"));
        using var copy = new SqliteConnection($"Data Source={LastGoodPath};Mode=ReadOnly;Pooling=False");
        copy.Open();
        using var command = copy.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("delete", command.ExecuteScalar());
        command.CommandText = "SELECT count(*) FROM prefs WHERE key = 'KDWealth'";
        Assert.Equal(1L, command.ExecuteScalar());
    }

    protected override void TearDown()
    {
        _save.Dispose();
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
