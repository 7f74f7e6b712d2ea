/*
 * Keeps the preferences in one SQLite connection that stays open for the store's life. Open
 * creates the file and table when missing and sets the journal modes, then the constructor builds
 * one upsert and one delete command, whose parameters Commit refills for each change. LoadAll
 * reads the table back and tells the kinds apart by the type SQLite stored. Connection and
 * commands are shared by all calls without a lock, so calls from different threads must not
 * overlap.
 */
using GlowTrail.Engine;
using Microsoft.Data.Sqlite;

namespace GlowTrail.Desktop;

/// <summary>
/// The preferences in an SQLite file: table prefs(key, value), each value stored as SQLite text,
/// integer or real by its kind. The write-ahead log with full sync makes every commit one durable
/// transaction: after a crash or a failed write the file holds the last whole commit.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "save.db";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;

    private SqlitePreferenceStore(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        // One statement serves new and existing keys alike, so Commit need not look first whether
        // a key is there.
        _upsert.CommandText = "INSERT INTO prefs(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        // Text is only the starting type; Commit sets the type again for each value.
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Text);
        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
    }

    public string Path => _connection.DataSource;

    /// <summary>The open connection, for tests that make the file refuse writes.</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Pooling is off so that disposing the connection closes the file at once, where a pool would
    /// keep it open.
    /// </summary>
    public static SqlitePreferenceStore Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // Waits at most a second for a lock another program holds (0 would wait for ever);
            // a commit that cannot go through is tried again next frame.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            // Unlike WAL mode, which the file itself remembers, this setting belongs to the
            // connection and must be made at every opening.
            Execute(connection, "PRAGMA synchronous = FULL");
            // The value column has no declared type, so SQLite converts nothing and typeof in
            // LoadAll reports the kind that was bound.
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
        }
        catch
        {
            // No store exists yet to own the connection, so a failed opening must close it here
            // before the error goes on.
            connection.Dispose();
            throw;
        }
        return new SqlitePreferenceStore(connection);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public IReadOnlyDictionary<string, PreferenceValue> LoadAll()
    {
        // Ordinal keys match SQLite's default comparison: "Sound" and "sound" are two entries in
        // both.
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            switch (reader.GetString(2))
            {
                case "text":
                    values[key] = PreferenceValue.Of(reader.GetString(1));
                    break;
                case "integer":
                    var number = reader.GetInt64(1);
                    // 2147483647 still loads, but 2147483648 is skipped, since the cast would wrap
                    // it to -2147483648. The row itself stays in the file.
                    if (number is >= int.MinValue and <= int.MaxValue)
                        values[key] = PreferenceValue.Of((int)number);
                    else
                        Logger.Warning($"The saved value of \"{key}\" ({number}) is too large for a preference and is left out.");
                    break;
                case "real":
                    // Commit widened the float to a double, which loses nothing, so narrowing it
                    // gives back the same float.
                    values[key] = PreferenceValue.Of((float)reader.GetDouble(1));
                    break;
                // NULL and blob values end here.
                default:
                    Logger.Warning($"The saved value of \"{key}\" is of no preference kind and is left out.");
                    break;
            }
        }
        return values;
    }

    /// <summary>
    /// Applies the changes in list order, so the last one wins when a key comes twice. A null value
    /// deletes its key, and deleting an absent key does nothing.
    /// </summary>
    public void Commit(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes)
    {
        // Not deferred, so the write lock is taken at once and a lock held elsewhere fails here,
        // before any change is made.
        using var transaction = _connection.BeginTransaction(deferred: false);
        // The commands outlive each transaction, and a command must carry the connection's current
        // one to run.
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        foreach (var (key, value) in changes)
        {
            if (value is not { } v)
            {
                _deleteKey.Value = key;
                _delete.ExecuteNonQuery();
                continue;
            }
            // Type and value are set together below, as the previous change may have been of
            // another kind. A null text is stored as "".
            _upsertKey.Value = key;
            (_upsertValue.SqliteType, _upsertValue.Value) = v.Kind switch
            {
                PreferenceKind.Text => (SqliteType.Text, (object)(v.Text ?? "")),
                PreferenceKind.Integer => (SqliteType.Integer, v.Integer),
                _ => (SqliteType.Real, (double)v.Float),
            };
            _upsert.ExecuteNonQuery();
        }
        // An exception before this point disposes the transaction uncommitted, which rolls back
        // all of the changes.
        transaction.Commit();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }
}
