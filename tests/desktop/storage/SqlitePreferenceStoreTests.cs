using GlowTrail.Engine;
using Microsoft.Data.Sqlite;

namespace GlowTrail.Desktop.Tests;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public SqlitePreferenceStoreTests() => StaticState.ResetAll();

    public void Dispose()
    {
        StaticState.ResetAll();
        SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    private string SavePath => _folder.File(SqlitePreferenceStore.FileName);

    private static KeyValuePair<string, PreferenceValue?> Set(string key, PreferenceValue value) => new(key, value);

    [Fact]
    public void Values_keep_their_kind_across_a_reopen_and_deletes_remove_them()
    {
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            store.Commit([Set("Record", PreferenceValue.Of("eyJhIjoxfQ==")), Set("BGM_Volume", PreferenceValue.Of(0.1f)),
                Set("LangType", PreferenceValue.Of(-7)), Set("Cookie", PreferenceValue.Of(""))]);
            store.Commit([new("Cookie", null), Set("LangType", PreferenceValue.Of(int.MaxValue))]);
        }
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            var all = store.LoadAll();
            Assert.Equal(3, all.Count);
            Assert.Equal(PreferenceValue.Of("eyJhIjoxfQ=="), all["Record"]);
            Assert.Equal(PreferenceValue.Of(0.1f), all["BGM_Volume"]);
            Assert.Equal(PreferenceValue.Of(int.MaxValue), all["LangType"]);
        }
        // Stored as SQLite's own types, so the file reads plainly with any SQLite tool.
        using var raw = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = "SELECT key, typeof(value) FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var types = new List<string>();
        while (reader.Read())
            types.Add($"{reader.GetString(0)}:{reader.GetString(1)}");
        Assert.Equal(["BGM_Volume:real", "LangType:integer", "Record:text"], types);
    }

    [Fact]
    public void The_file_is_in_write_ahead_mode()
    {
        using var store = SqlitePreferenceStore.Open(SavePath);
        store.Commit([Set("a", PreferenceValue.Of(1))]);
        using var raw = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void A_commit_that_fails_leaves_the_last_good_save_whole_and_goes_through_once_it_can()
    {
        var store = SqlitePreferenceStore.Open(SavePath);
        Preferences.Open(store);
        var reported = new List<bool>();
        Preferences.CommitFailed += e => reported.Add(e != null);
        Preferences.SetInt("playCount", 1);
        Preferences.SetString("Record", "first");
        Preferences.Commit();

        // The file may not grow: SQLite reports a full disk, exactly as when the disk fills up.
        Execute(store, "PRAGMA max_page_count = " + PageCount(store));
        Preferences.SetInt("playCount", 2);
        Preferences.SetString("Record", new string('x', 64 * 1024));
        Preferences.Commit();
        Preferences.Commit();
        Assert.True(Preferences.HasPendingChanges);
        Assert.Equal([true, true], reported);
        Assert.Contains("full", Preferences.LastError!.Message);

        // What another reader sees is the first commit, both keys of it.
        using (var reader = new SqliteConnection($"Data Source={SavePath};Pooling=False;Mode=ReadOnly"))
        {
            reader.Open();
            using var read = reader.CreateCommand();
            read.CommandText = "SELECT group_concat(key || '=' || value, ',') FROM (SELECT * FROM prefs ORDER BY key)";
            Assert.Equal("Record=first,playCount=1", read.ExecuteScalar());
        }

        Execute(store, "PRAGMA max_page_count = 1000000");
        Preferences.Commit();
        Assert.False(Preferences.HasPendingChanges);
        Assert.Equal([true, true, false], reported);
        store.Dispose();

        using var reopened = SqlitePreferenceStore.Open(SavePath);
        var all = reopened.LoadAll();
        Assert.Equal(PreferenceValue.Of(2), all["playCount"]);
        Assert.Equal(PreferenceValue.Of(new string('x', 64 * 1024)), all["Record"]);
    }

    private static long PageCount(SqlitePreferenceStore store)
    {
        using var command = store.Connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        return (long)command.ExecuteScalar()!;
    }

    private static void Execute(SqlitePreferenceStore store, string sql)
    {
        using var command = store.Connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_file_that_is_not_a_save_is_refused_and_left_as_it_was()
    {
        File.WriteAllText(SavePath, "not a database, and long enough to be read as a header by SQLite at all");
        var before = File.ReadAllBytes(SavePath);
        Assert.ThrowsAny<SqliteException>(() => SqlitePreferenceStore.Open(SavePath));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }
}
