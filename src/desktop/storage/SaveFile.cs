using System.Globalization;
using GlowTrail.Engine;
using Microsoft.Data.Sqlite;

namespace GlowTrail.Desktop;

/// <summary>
/// save.db as the game keeps it: the preference store, a copy of the last save that loaded
/// (save.lastgood.db) and what happens to a file that cannot be opened or read. Such a file is
/// not written: until the player has chosen, nothing is, and the choice sets it aside as
/// save.damaged-{UTC date}.db, kept with its log files, never deleted. Quitting instead leaves it
/// where it is, so the next start asks again.
/// </summary>
public sealed class SaveFile : IPreferenceStore, ISaveFile, IDisposable
{
    public const string FileName = SqlitePreferenceStore.FileName;
    public const string LastGoodFileName = "save.lastgood.db";

    /// <summary>The damaged file's name: the UTC date and time it was set aside, then ".db".</summary>
    public const string DamagedPrefix = "save.damaged-";

    private const string DamagedDateFormat = "yyyyMMdd-HHmmss";
    private const string TemporarySuffix = ".tmp";

    /// <summary>The files SQLite keeps beside a database, which belong to it.</summary>
    private static readonly string[] s_sideSuffixes = ["-wal", "-shm", "-journal"];

    private static readonly IReadOnlyDictionary<string, PreferenceValue> s_nothing = new Dictionary<string, PreferenceValue>();

    private readonly string _folder;
    private readonly Func<DateTime> _utcNow;
    private SqlitePreferenceStore? _store;
    private bool _lastGoodUnreadable;

    private SaveFile(string folder, Func<DateTime> utcNow, SqlitePreferenceStore? store, string? damage, bool lost = false)
    {
        _folder = folder;
        _utcNow = utcNow;
        _store = store;
        Damage = damage;
        IsLost = lost;
    }

    public string Path => System.IO.Path.Combine(_folder, FileName);

    public string LastGoodPath => System.IO.Path.Combine(_folder, LastGoodFileName);

    public string? Damage { get; private set; }

    public bool IsLost { get; private set; }

    /// <summary>Where the damaged file went, once it was set aside.</summary>
    public string? DamagedPath { get; private set; }

    public bool HasLastGoodCopy => !_lastGoodUnreadable && File.Exists(LastGoodPath);

    /// <summary>
    /// Opens save.db in <paramref name="folder"/>, or a new one. A file that cannot be opened or read
    /// is left untouched and reported by <see cref="Damage"/>; a file locked by another program is an
    /// error, as it is not damaged, and one this account may not open a <see cref="DataAccessException"/>.
    /// </summary>
    public static SaveFile Open(string folder, Func<DateTime>? utcNow = null)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        var clock = utcNow ?? (() => DateTime.UtcNow);
        foreach (var file in s_sideSuffixes.Select(s => path + s).Prepend(path).Append(System.IO.Path.Combine(folder, LastGoodFileName)))
            RequireAccess(file);
        var problem = ReadProblem(path);
        if (problem != null)
        {
            Logger.Error($"The save {path} cannot be read ({problem}); it is kept as it is until the player chooses what to do.");
            return new SaveFile(folder, clock, null, problem);
        }
        if (LostProblem(path, System.IO.Path.Combine(folder, LastGoodFileName)) is { } lost)
        {
            Logger.Error($"The save {path} {lost}; nothing is written until the player chooses what to do.");
            return new SaveFile(folder, clock, null, lost, lost: true);
        }
        return new SaveFile(folder, clock, SqlitePreferenceStore.Open(path), null);
    }

    /// <summary>
    /// A save that is missing or empty is a first start only when no copy of a good save is there:
    /// beside one, it lost the game the copy holds, and opening it anew would start a game that the
    /// next load copies over the one that was kept.
    /// </summary>
    private static string? LostProblem(string path, string lastGood)
    {
        var empty = File.Exists(path) && new FileInfo(path).Length == 0 && !HasContent(path + "-wal");
        if ((File.Exists(path) && !empty) || !File.Exists(lastGood) || ReadProblem(lastGood) != null)
            return null;
        return empty ? "is empty while the copy of the last good save holds a game" : "is missing while the copy of the last good save holds a game";

        static bool HasContent(string file) => File.Exists(file) && new FileInfo(file).Length > 0;
    }

    /// <summary>
    /// A file that this account may not open is not damaged, and the player cannot choose anything
    /// about it: it is a <see cref="DataAccessException"/> that names it, before anything is read or moved.
    /// </summary>
    private static void RequireAccess(string path)
    {
        if (!File.Exists(path))
            return;
        try
        {
            using var file = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataAccessException(path, e);
        }
        catch (IOException)
        {
            // Held by another program: SQLite's own reading says so.
        }
    }

    /// <summary>Why the database at <paramref name="path"/> cannot be read in full; null when it can or does not exist.</summary>
    private static string? ReadProblem(string path)
    {
        if (Directory.Exists(path))
            return "it is a folder";
        if (!File.Exists(path))
            return null;
        try
        {
            // Read-only, so that nothing (not even a checkpoint on closing) writes to a damaged file.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
                DefaultTimeout = 1,
            }.ToString());
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            var verdict = check.ExecuteScalar() as string;
            if (verdict != "ok")
                return $"its pages do not hold together: {verdict}";
            check.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
            if ((long)check.ExecuteScalar()! == 1)
            {
                // Every value is read, so that a page of a long one that is missing shows here. A
                // value of no preference kind was not written by the game, and loading without it
                // would let the next save write over what it held.
                check.CommandText = "SELECT key, value, typeof(value) FROM prefs";
                using var reader = check.ExecuteReader();
                while (reader.Read())
                {
                    var value = reader.GetValue(1);
                    var fits = reader.GetString(2) switch
                    {
                        "text" or "real" => true,
                        "integer" => (long)value is >= int.MinValue and <= int.MaxValue,
                        _ => false,
                    };
                    if (!fits)
                        return $"the value of \"{reader.GetString(0)}\" is of no kind the game writes";
                }
            }
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is not (SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED))
        {
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public IReadOnlyDictionary<string, PreferenceValue> LoadAll() => _store?.LoadAll() ?? s_nothing;

    /// <summary>Writes a frame's changes; while the file is damaged and the player has not chosen, nothing is written.</summary>
    public void Commit(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes) => _store?.Commit(changes);

    /// <summary>
    /// Copies the save with SQLite's backup into a temporary file, which takes the copy's name only
    /// once it is whole. A copy that fails leaves the one before; the game goes on either way.
    /// </summary>
    public void KeepLastGoodCopy()
    {
        if (_store == null)
            return;
        var temporary = LastGoodPath + TemporarySuffix;
        try
        {
            DeleteWithSideFiles(temporary);
            using (var copy = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = temporary,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString()))
            {
                copy.Open();
                _store.Connection.BackupDatabase(copy);
                // One self-contained file, written through to the disk, so that a rename moves all of it.
                Execute(copy, "PRAGMA journal_mode = DELETE");
                Execute(copy, "PRAGMA synchronous = FULL");
            }
            File.Move(temporary, LastGoodPath, overwrite: true);
            _lastGoodUnreadable = false;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"The copy of the last good save could not be made: {e.Message}");
            TryDelete(temporary);
        }
    }

    public bool RestoreLastGoodCopy()
    {
        if (Damage == null || !File.Exists(LastGoodPath))
            return false;
        if (ReadProblem(LastGoodPath) is { } problem)
        {
            Logger.Error($"The copy of the last good save {LastGoodPath} cannot be read either ({problem}).");
            _lastGoodUnreadable = true;
            return false;
        }
        SetDamagedAside();
        var temporary = Path + TemporarySuffix;
        File.Copy(LastGoodPath, temporary, overwrite: true);
        File.Move(temporary, Path);
        Reopen();
        Logger.Info($"The save was put back from {LastGoodPath}.");
        return true;
    }

    public void StartNew()
    {
        if (Damage == null)
            return;
        SetDamagedAside();
        Reopen();
        Logger.Info("A new save was started.");
    }

    /// <summary>Moves the damaged file and the log files beside it to a free name of the damaged kind.</summary>
    private void SetDamagedAside()
    {
        var stamp = _utcNow().ToString(DamagedDateFormat, CultureInfo.InvariantCulture);
        var aside = System.IO.Path.Combine(_folder, $"{DamagedPrefix}{stamp}.db");
        for (var n = 2; Taken(aside); n++)
            aside = System.IO.Path.Combine(_folder, $"{DamagedPrefix}{stamp}-{n}.db");
        var moved = true;
        if (Directory.Exists(Path))
            Directory.Move(Path, aside);
        else if (File.Exists(Path))
            File.Move(Path, aside);
        else
            moved = false;
        foreach (var suffix in s_sideSuffixes)
        {
            if (File.Exists(Path + suffix))
            {
                File.Move(Path + suffix, aside + suffix);
                moved = true;
            }
        }
        if (!moved)
            return;
        DamagedPath = aside;
        Logger.Warning($"The damaged save is kept as {aside}.");

        static bool Taken(string name) => File.Exists(name) || Directory.Exists(name) || s_sideSuffixes.Any(s => File.Exists(name + s));
    }

    private void Reopen()
    {
        _store = SqlitePreferenceStore.Open(Path);
        Damage = null;
        IsLost = false;
        Preferences.Open(this);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void DeleteWithSideFiles(string path)
    {
        File.Delete(path);
        foreach (var suffix in s_sideSuffixes)
            File.Delete(path + suffix);
    }

    private static void TryDelete(string path)
    {
        try
        {
            DeleteWithSideFiles(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public void Dispose() => _store?.Dispose();
}
