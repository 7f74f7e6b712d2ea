using Microsoft.Data.Sqlite;

namespace GlowTrail.Server;

/// <summary>
/// The server's SQLite store: one backup per player and game, the coupons each player has taken
/// and the mailbox messages each has received. Every write is one transaction on a fully synced
/// write-ahead log, so what a reply acknowledges is on disk.
/// </summary>
public sealed class Store
{
    public const string FileName = "server.db";

    private readonly string _connection;

    public Store(string folder)
    {
        Directory.CreateDirectory(folder);
        _connection = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
        using var db = Open();
        Execute(db, """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS backups (game TEXT NOT NULL, uid TEXT NOT NULL, revision INTEGER NOT NULL,
                data TEXT NOT NULL, saved_at INTEGER NOT NULL, PRIMARY KEY (game, uid));
            CREATE TABLE IF NOT EXISTS coupon_grants (game TEXT NOT NULL, uid TEXT NOT NULL, code TEXT NOT NULL,
                granted_at INTEGER NOT NULL, PRIMARY KEY (game, uid, code));
            CREATE TABLE IF NOT EXISTS message_receipts (game TEXT NOT NULL, uid TEXT NOT NULL, message_id INTEGER NOT NULL,
                received_at INTEGER NOT NULL, PRIMARY KEY (game, uid, message_id));
            """);
    }

    /// <summary>Stores the player's backup in place of the last one; returns its revision, counted from 1.</summary>
    public long SaveBackup(string game, string uid, string data, long nowMs)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        var command = db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = """
            INSERT INTO backups (game, uid, revision, data, saved_at) VALUES ($game, $uid, 1, $data, $now)
            ON CONFLICT (game, uid) DO UPDATE SET revision = revision + 1, data = excluded.data, saved_at = excluded.saved_at
            RETURNING revision;
            """;
        Bind(command, game, uid).Parameters.AddWithValue("$data", data);
        command.Parameters.AddWithValue("$now", nowMs);
        var revision = (long)command.ExecuteScalar()!;
        tx.Commit();
        return revision;
    }

    /// <summary>The player's backup and its revision, or null when there is none.</summary>
    public (string Data, long Revision)? LoadBackup(string game, string uid)
    {
        using var db = Open();
        var command = db.CreateCommand();
        command.CommandText = "SELECT data, revision FROM backups WHERE game = $game AND uid = $uid;";
        using var reader = Bind(command, game, uid).ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt64(1)) : null;
    }

    /// <summary>Records that the player took the coupon; false when the player had taken it before.</summary>
    public bool GrantCoupon(string game, string uid, string code, long nowMs) =>
        InsertOnce("INSERT INTO coupon_grants (game, uid, code, granted_at) VALUES ($game, $uid, $key, $now) ON CONFLICT DO NOTHING;",
            game, uid, code, nowMs);

    /// <summary>Records that the player received the message; false when it was received before.</summary>
    public bool ReceiveMessage(string game, string uid, int messageId, long nowMs) =>
        InsertOnce("INSERT INTO message_receipts (game, uid, message_id, received_at) VALUES ($game, $uid, $key, $now) ON CONFLICT DO NOTHING;",
            game, uid, messageId, nowMs);

    /// <summary>The ids of the messages the player has received.</summary>
    public HashSet<int> ReceivedMessages(string game, string uid)
    {
        using var db = Open();
        var command = db.CreateCommand();
        command.CommandText = "SELECT message_id FROM message_receipts WHERE game = $game AND uid = $uid;";
        using var reader = Bind(command, game, uid).ExecuteReader();
        var ids = new HashSet<int>();
        while (reader.Read())
            ids.Add(reader.GetInt32(0));
        return ids;
    }

    private bool InsertOnce(string sql, string game, string uid, object key, long nowMs)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        var command = db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        Bind(command, game, uid).Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$now", nowMs);
        var inserted = command.ExecuteNonQuery() == 1;
        tx.Commit();
        return inserted;
    }

    private static SqliteCommand Bind(SqliteCommand command, string game, string uid)
    {
        command.Parameters.AddWithValue("$game", game);
        command.Parameters.AddWithValue("$uid", uid);
        return command;
    }

    private SqliteConnection Open()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        Execute(db, "PRAGMA synchronous = FULL; PRAGMA busy_timeout = 30000;");
        return db;
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
