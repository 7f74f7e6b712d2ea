using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using GlowTrail.Client.Game.Building;
using GlowTrail.Desktop;
using GlowTrail.Driver;
using GlowTrail.Engine;
using Microsoft.Data.Sqlite;
using Quorval;
using Quorval.Battle;

namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>
/// The save and the table files attacked: save.db emptied, deleted or barred beside a good copy,
/// a record gone, values of another kind or out of range, an unreadable cached table, enumeration
/// numbers outside their values and an action table of numbers. Each runs the game's own records
/// on a real save file in its scratch folder, as a start of the game opens them.
/// </summary>
internal static class SaveCases
{
    private const long SavedGold = 123_453_789;

    public static IEnumerable<HostileCase> All()
    {
        yield return new("save: save.db emptied beside a good copy", true, s => LostFile(s, empty: true));
        yield return new("save: save.db deleted beside a good copy", true, s => LostFile(s, empty: false));
        yield return new("save: a record missing beside the others", true, MissingRecord);
        yield return new("save: values of another kind or out of range", true, WrongValues);
        yield return new("save: save.db this account may not open", true, BarredFile);
        yield return new("files: a cached table that cannot be deciphered", true, UnreadableCachedTable);
        yield return new("files: enumeration numbers no value carries", true, _ => UndefinedEnumerations());
        yield return new("files: an action table of numbers", true, _ => NumericActionTable());
    }

    /// <summary>One start of the game's records on the folder, as the launcher opens the save.</summary>
    private sealed class Start : IDisposable
    {
        private readonly Scene _scene;

        public Start(string folder)
        {
            StaticState.ResetAll();
            Save = SaveFile.Open(folder);
            Preferences.Open(Save);
            Platform.SaveFile = Save;
            var clock = new ManualClock();
            _scene = new Scene(clock);
            Timef.Clock = clock;
            Timef.timestamp = Timef.timestamp;
            QVRecord.Init();
        }

        public SaveFile Save { get; }

        public void Dispose()
        {
            Preferences.Commit();
            Save.Dispose();
            _scene.Dispose();
            SqliteConnection.ClearAllPools();
            StaticState.ResetAll();
        }
    }

    /// <summary>A late game saved, then loaded once more, which keeps the copy of the last good save.</summary>
    private static void SaveAGame(string folder)
    {
        using (new Start(folder))
        {
            QVRecord.LoadData();
            LateSave.Apply();
            var gold = QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
            QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, Math.Max(0, SavedGold - gold), false);
            QVRecord.SaveData();
        }
        using (new Start(folder))
        {
            if (!QVRecord.LoadData())
                throw new InvalidOperationException("the saved game did not load");
        }
    }

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    private static string? LostFile(string scratch, bool empty)
    {
        SaveAGame(scratch);
        var save = Path.Combine(scratch, SaveFile.FileName);
        var lastGood = Path.Combine(scratch, SaveFile.LastGoodFileName);
        var copy = File.ReadAllBytes(lastGood);
        foreach (var file in new[] { save, save + "-wal", save + "-shm" })
            File.Delete(file);
        if (empty)
            File.WriteAllBytes(save, []);
        using (new Start(scratch))
        {
            if (QVRecord.LoadData())
                return $"the {(empty ? "empty" : "missing")} save loaded as a new game";
            QVRecord.SaveData();
        }
        if (!File.ReadAllBytes(lastGood).AsSpan().SequenceEqual(copy))
            return "the copy of the last good save was replaced";
        using (new Start(scratch))
        {
            QVRecord.LoadData();
            if (!QVRecord.RestoreLastGoodSave() || Gold != SavedGold)
                return $"going back to the copy gave {Gold} gold, not {SavedGold}";
        }
        return null;
    }

    private static string? MissingRecord(string scratch)
    {
        SaveAGame(scratch);
        foreach (var key in new[] { QVWealth.Key, BuildingRecord.Key })
        {
            using var start = new Start(scratch);
            var entry = Preferences.GetString(key);
            var copy = Preferences.GetString(QVRecord.LastGoodPrefix + key);
            Preferences.DeleteKey(key);
            if (QVRecord.LoadData())
                return $"a save without {key} loaded, with {Gold} gold and company level {QVRecord.building.level}";
            QVRecord.SaveData();
            if (Preferences.GetString(QVRecord.LastGoodPrefix + key) != copy)
                return $"a save without {key} replaced the copy of the last good save";
            Preferences.SetString(key, entry);
        }
        return null;
    }

    /// <summary>Each: the entry, the member's path, its new JSON, and null when it must be damage, else the value it must read as.</summary>
    private static readonly (string Key, string Path, string Json, Func<long>? Read, long Expected)[] s_values =
    [
        (BuildingRecord.Key, "level", "\"3\"", null, 0),
        (BuildingRecord.Key, "level", "9999", null, 0),
        (BuildingRecord.Key, "level", "0", null, 0),
        (BuildingRecord.Key, "hasRooms", "\"many\"", null, 0),
        (BuildingRecord.Key, "hasRooms/0/level", "2000000000", null, 0),
        (QVWealth.Key, "gold", "\"-5000\"", null, 0),
        ("Boost", "remainTime", "1e30", () => (long)QVRecord.boostRecord.remainTime, 1800),
        ("AttendanceRecord", "attendanceCount", "99999", null, 0),
        ("AttendanceRecord", "attendanceCount", "-4", null, 0),
        ("MXUnitInven", "hasUnits/0/dataID", "424242", null, 0),
    ];

    private static string? WrongValues(string scratch)
    {
        SaveAGame(scratch);
        var faults = new List<string>();
        foreach (var (key, path, json, read, expected) in s_values)
        {
            using var start = new Start(scratch);
            var entry = Preferences.GetString(key);
            var copy = Preferences.GetString(QVRecord.LastGoodPrefix + key);
            Preferences.SetString(key, Changed(entry, path, json));
            var loaded = QVRecord.LoadData();
            if (read == null && loaded)
                faults.Add($"{key} {path} {json} loaded");
            else if (read != null && (!loaded || read() != expected))
                faults.Add($"{key} {path} {json} read as {(loaded ? read().ToString() : "damage")}, not {expected}");
            if (read == null)
            {
                QVRecord.SaveData();
                if (Preferences.GetString(QVRecord.LastGoodPrefix + key) != copy)
                    faults.Add($"{key} {path} {json} reached the copy of the last good save");
            }
            Preferences.SetString(key, entry);
        }
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    private static string Changed(string entry, string path, string json)
    {
        var root = JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(entry)))!;
        var steps = path.Split('/');
        var parent = root;
        foreach (var step in steps[..^1])
            parent = int.TryParse(step, out var i) ? parent[i]! : parent[step]!;
        ((JsonObject)parent)[steps[^1]] = JsonNode.Parse(json);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(root.ToJsonString()));
    }

    /// <summary>A save.db this account may not open: by its mode, or for an account every mode lets through, by the immutable flag.</summary>
    private static string? BarredFile(string scratch)
    {
        if (OperatingSystem.IsWindows())
            return null;
        SaveAGame(scratch);
        var save = Path.Combine(scratch, SaveFile.FileName);
        var bytes = File.ReadAllBytes(save);
        var listing = Directory.GetFileSystemEntries(scratch).Order().ToArray();
        var root = Environment.UserName == "root";
        if (root)
            Run("chattr", "+i", save);
        else
            File.SetUnixFileMode(save, UnixFileMode.None);
        try
        {
            using var start = new Start(scratch);
            return "a save this account may not open was opened";
        }
        catch (DataAccessException e) when (e.Path == save)
        {
        }
        finally
        {
            if (root)
                Run("chattr", "-i", save);
            else
                File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            StaticState.ResetAll();
        }
        if (!File.ReadAllBytes(save).AsSpan().SequenceEqual(bytes))
            return "the save that could not be opened was changed";
        return Directory.GetFileSystemEntries(scratch).Order().SequenceEqual(listing) ? null : "files were set aside or made beside it";
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(" ", arguments)}: {process.StandardError.ReadToEnd()}");
    }

    private static string? UnreadableCachedTable(string scratch)
    {
        StaticState.ResetAll();
        using var os = new RandomServices.PlayerSystem(Path.Combine(scratch, "cache"));
        try
        {
            Platform.OS = os;
            var packaged = DataTable.ReadPackagedRows("Table/room").Count;
            var cached = DataTable.CachedFilePath("Table/room")!;
            Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
            foreach (var text in new[] { "not a sealed file", Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"Table/room\":[]}")) })
            {
                File.WriteAllText(cached, text);
                RoomTable.LoadTable();
                if (RoomTable.datas.Count != packaged)
                    return $"a cached room table that cannot be deciphered left {RoomTable.datas.Count} rooms, not {packaged}";
            }
            return null;
        }
        finally
        {
            StaticState.ResetAll();
        }
    }

    private static string? UndefinedEnumerations()
    {
        foreach (var (row, unit) in new[] { ("{\"id\":1,\"roomType\":999}", false), ("{\"id\":1,\"class\":999}", true) })
        {
            try
            {
                _ = unit ? new GlowTrail.Client.Game.Units.UnitData(new JSONObject(row), JobType.Trainee) : (QVData)new RoomData(new JSONObject(row));
                return $"the row {row} loaded";
            }
            catch (ArgumentException)
            {
            }
        }
        return null;
    }

    private static string? NumericActionTable()
    {
        try
        {
            new ActionTable().InsertData([new JSONObject("{\"key\":101,\"actionType\":5,\"summonUnitId\":11001}")]);
            var row = ActionTable.GetData("101");
            if (row == null)
                return "a row keyed 101 was dropped";
            return row.actionType == ActionType.Summon && row.summonUnitIds.SequenceEqual([11001]) ? null
                : $"the row keyed 101 read as {row.actionType} summoning [{string.Join(", ", row.summonUnitIds)}]";
        }
        finally
        {
            StaticState.ResetAll();
        }
    }
}
