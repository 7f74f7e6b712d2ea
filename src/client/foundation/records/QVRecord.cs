using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The hub of the player's saved state: it loads the tables once, creates every record in a fixed
/// order, saves them to and loads them from the preferences, runs the calendar reset over them
/// and keeps the play counters and a few loose flags. A save that cannot be read is never
/// overwritten: the load reports it, and the player chooses to go back to the copy of the last
/// save that loaded, to start anew, or to go on without the damaged entries, which are kept aside.
/// </summary>
public static partial class QVRecord
{
    public const string SnapshotKey = "Record";
    public const string PushKey = "IsPushOn";
    public const string ReviewKey = "IsReviewWrite";
    public const string RemoveAdKey = "IsRemoveAD";
    public const string PlayTimeKey = "PlayTime";
    public const string LastPlayTimeKey = "LastPlayTime";

    /// <summary>How saved dates are written, in the invariant culture, whole seconds.</summary>
    public const string DateFormat = "yyyyMMddHHmmss";

    /// <summary>Where the copy of the last save that loaded is kept: the prefix, then the key.</summary>
    public const string LastGoodPrefix = "LastGood/";

    /// <summary>Where damaged entries are kept aside: the prefix, the game-clock date, "/", then the key.</summary>
    public const string DamagedPrefix = "Damaged/";

    private const string LastGoodMarker = LastGoodPrefix + "*";

    /// <summary>The origin of the cumulative play time: the seconds played are the distance from it.</summary>
    public static readonly DateTime PlayTimeOrigin = new(1000, 1, 1, 0, 0, 0);

    private static readonly string[] s_looseKeys = [SnapshotKey, PlayTimeKey, LastPlayTimeKey, PushKey, ReviewKey, RemoveAdKey];

    private static bool s_inited;

    /// <summary>Entries the player chose to start anew; the next load finds them missing and takes their defaults.</summary>
    private static readonly HashSet<string> s_startingAnew = [];

    static QVRecord() => StaticState.Register(Reset);

    // The records, in the order of creation, saving, loading, resetting, snapshot and backup.
    public static DataResetChecker resetChecker { get; private set; } = null!;
    public static QVWealth wealth { get; private set; } = null!;
    public static UnitInventory unitInven { get; private set; } = null!;
    public static BuildingRecord building { get; private set; } = null!;
    public static QuestRecord questRecord { get; private set; } = null!;
    public static OptionRecord optionRecord { get; private set; } = null!;
    public static AchievementRecord achievementRecord { get; private set; } = null!;
    public static BuyRecord buyRecord { get; private set; } = null!;
    public static BoostRecord boostRecord { get; private set; } = null!;
    public static RewardEventRecord rewardEventRecord { get; private set; } = null!;
    public static AttendanceRecord attendanceRecord { get; private set; } = null!;

    public static readonly List<QVEntity> entityDatas = [];

    /// <summary>Raised after every counted statistic.</summary>
    public static event Action? OnIncreaseRecord;

    /// <summary>Raised when a load finds the save damaged; the title screen offers the ways out.</summary>
    public static event Action<SaveDamage>? OnSaveDamaged;

    public static int playCount;

    /// <summary>The cumulative play time of the server copy last seen.</summary>
    public static DateTime severPlayTime = PlayTimeOrigin;

    /// <summary>The game clock at the last completed save.</summary>
    public static DateTime SaveTime = DateTime.UnixEpoch;

    public static int introStep = -1;

    /// <summary>Scaled seconds played since the last save or load; the director adds to it each frame.</summary>
    public static double unsavedPlayTime;

    public static bool Loaded { get; private set; }

    /// <summary>
    /// Set by the director once the game runs and the time away has been counted: from then on every
    /// save stamps the last play time, so a game that stops without a pause or a quit (a crash) is
    /// not paid offline earnings for the time that was played.
    /// </summary>
    public static bool StampsLastPlayTime { get; set; }

    public static bool Inited => s_inited;

    /// <summary>The damage the last load found, or null when it loaded.</summary>
    public static SaveDamage? Damage { get; private set; }

    // ---- preference-backed values, read and written straight through ------------------------

    public static bool IsPushOn
    {
        get => Preferences.GetInt(PushKey, 1) == 1;
        set => Preferences.SetInt(PushKey, value ? 1 : 0);
    }

    public static int IsReviewWrite
    {
        get => Preferences.GetInt(ReviewKey, 0);
        set => Preferences.SetInt(ReviewKey, value);
    }

    public static bool IsRemoveAD
    {
        get => Preferences.GetInt(RemoveAdKey, 0) == 1;
        set => Preferences.SetInt(RemoveAdKey, value ? 1 : 0);
    }

    /// <summary>The cumulative play time, as a date counted from <see cref="PlayTimeOrigin"/>.</summary>
    public static DateTime playTime
    {
        get => Preferences.HasKey(PlayTimeKey) ? ParseDate(Preferences.GetString(PlayTimeKey)) : PlayTimeOrigin;
        set => Preferences.SetString(PlayTimeKey, FormatDate(value));
    }

    /// <summary>The last play on the device's local clock; now when none was stored.</summary>
    public static DateTime lastPlayTime
    {
        get => Preferences.HasKey(LastPlayTimeKey) ? ParseDate(Preferences.GetString(LastPlayTimeKey)) : Timef.Clock.LocalNow;
        set => Preferences.SetString(LastPlayTimeKey, FormatDate(value));
    }

    public static string FormatDate(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static DateTime ParseDate(string text) => DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture);

    private static bool TryParseDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    // ---- start-up ------------------------------------------------------------------------

    /// <summary>Once per run: reads the terms again, hooks the game service's sign-in reports, loads the tables and creates fresh records. Nothing is saved.</summary>
    public static void Init()
    {
        if (s_inited)
            return;
        Localization.RefreshSources();
        _GameServiceInit();
        _LoadTable();
        _CreateData();
        s_inited = true;
    }

    /// <summary>
    /// Loads the static tables in the order trainee, trainer, producer, room, company, thema,
    /// schedule, product, drop, attendance, quest, achievement.
    /// </summary>
    public static void _LoadTable()
    {
        UnitTable.LoadTable();
        RoomTable.LoadTable();
        CompanyTable.LoadTable();
        ThemaTable.LoadTable();
        ScheduleTable.LoadTable();
        ProductTable.LoadTable();
        DropTable.LoadTable();
        AttendanceTable.LoadTable();
        QuestTable.LoadTable();
    }

    /// <summary>
    /// Creates a fresh record of each kind, in the order ResetChecker, KDWealth, MXUnitInven,
    /// BuildingRecord, QuestRecord, OptionRecord, AchievementRecord, DailyBuyRecord, Boost,
    /// RewardEventRecord, AttendanceRecord. A new record is one line here beside its property.
    /// </summary>
    public static void _CreateData()
    {
        entityDatas.Clear();
        resetChecker = Add(new DataResetChecker());
        wealth = Add(new QVWealth());
        BuildingServices.Wealth = wealth;
        BuildingServices.IncreaseRecord = IncreaseRecord;
        unitInven = Add(new UnitInventory());
        BuildingServices.Inventory = unitInven;
        building = Add(new BuildingRecord());
        BuildingServices.Building = building;
        EconomyLinks.Building = building;
        questRecord = Add(new QuestRecord());
        optionRecord = Add(new OptionRecord());
        achievementRecord = Add(new AchievementRecord());
        buyRecord = Add(new BuyRecord(BuyRecord.SaveKey));
        boostRecord = Add(new BoostRecord(BoostRecord.SaveKey));
        rewardEventRecord = Add(new RewardEventRecord());
        attendanceRecord = Add(new AttendanceRecord());
        BuildingServices.IsBoostOn = () => boostRecord.isBoostOn;
    }

    private static T Add<T>(T record)
        where T : QVEntity
    {
        entityDatas.Add(record);
        return record;
    }

    // ---- saving and loading --------------------------------------------------------------

    /// <summary>Writes every record, the play time and the snapshot; refused before a load succeeded.</summary>
    public static void SaveData()
    {
        if (!Loaded || !s_inited)
            return;
        if (StampsLastPlayTime)
            ApplyLastPlayTime();
        foreach (var record in entityDatas)
            record.Save();
        playTime = playTime.AddSeconds(unsavedPlayTime);
        unsavedPlayTime = 0;

        var snapshot = new JSONObject();
        foreach (var record in entityDatas)
            snapshot.Add(record.key, record.ExportData());
        snapshot.Add("IsPushOn", IsPushOn)
            .Add("IsReviewWrite", IsReviewWrite)
            .Add("playCount", playCount)
            .Add("playTime", FormatDate(playTime))
            .Add("LastPlayTime", FormatDate(lastPlayTime))
            .Add("introStep", introStep);
        Preferences.SetString(SnapshotKey, QVEntity.EncodeEntry(snapshot));
        SaveTime = Timef.time;
    }

    /// <summary>
    /// Loads every record from its key, runs the period reset and reads the loose values back from
    /// the snapshot. True when the save loaded; false, with <see cref="Damage"/> set and
    /// <see cref="OnSaveDamaged"/> raised, when the save file or any part of it could not be read.
    /// </summary>
    public static bool LoadData()
    {
        if (!s_inited)
            return false;
        if (Platform.SaveFile?.Damage is { } fileProblem)
        {
            // The file was not read at all: nothing of it is loaded, and nothing may be saved.
            Loaded = false;
            Damage = new SaveDamage([], Platform.SaveFile.HasLastGoodCopy, fileProblem, Platform.SaveFile.IsLost);
            Logger.Warning($"The save file is damaged: {fileProblem}.");
            OnSaveDamaged?.Invoke(Damage);
            return false;
        }
        var damaged = new List<DamagedEntryException>();
        TryLoad(resetChecker, damaged);
        foreach (var record in entityDatas)
            TryLoad(record, damaged);
        FindMissingEntries(damaged);
        if (damaged.Count == 0)
            ResetCheck();
        try
        {
            ReadSnapshot();
        }
        catch (DamagedEntryException e)
        {
            damaged.Add(e);
        }
        foreach (var key in (ReadOnlySpan<string>)[PlayTimeKey, LastPlayTimeKey])
        {
            if (Preferences.HasKey(key) && !TryParseDate(Preferences.GetString(key, ""), out _))
                damaged.Add(new DamagedEntryException(key, $"it is not a date of the form {DateFormat}"));
        }

        if (damaged.Count > 0)
        {
            // Also when an earlier load of this run succeeded: nothing may overwrite the damage now.
            Loaded = false;
            Damage = new SaveDamage(damaged, HasLastGoodSave);
            foreach (var e in damaged)
                Logger.Warning(e.Message);
            OnSaveDamaged?.Invoke(Damage);
            return false;
        }
        Damage = null;
        Loaded = true;
        s_startingAnew.Clear();
        KeepLastGoodCopy();
        return true;
    }

    private static void TryLoad(QVEntity record, List<DamagedEntryException> damaged)
    {
        if (damaged.Any(d => d.Key == record.key))
            return;
        try
        {
            record.Load();
        }
        catch (DamagedEntryException e)
        {
            damaged.Add(e);
        }
        catch (Exception e)
        {
            // A record that cannot take its entry leaves the save as unreadable as a damaged one.
            damaged.Add(new DamagedEntryException(record.key, $"it could not be loaded ({e.GetType().Name}: {e.Message})", e));
        }
    }

    /// <summary>
    /// A missing entry keeps its record's defaults only on a first start, where the save holds no
    /// entry at all. A save that holds some has lost the others: loading it would reset them, and
    /// the next save would carry the loss over the copy of the last good save.
    /// </summary>
    private static void FindMissingEntries(List<DamagedEntryException> damaged)
    {
        var keys = entityDatas.Select(e => e.key).Append(SnapshotKey).ToList();
        var missing = keys.Where(k => Preferences.GetString(k, "").Length == 0).ToList();
        if (missing.Count == keys.Count)
            return;
        foreach (var key in missing.Where(k => damaged.All(d => d.Key != k) && !s_startingAnew.Contains(k)))
            damaged.Add(new DamagedEntryException(key, "it is missing while the rest of the save is there"));
    }

    /// <summary>Reads the loose values of the snapshot; all of them or, when one is damaged, none.</summary>
    private static void ReadSnapshot()
    {
        var text = Preferences.GetString(SnapshotKey, "");
        if (text.Length == 0)
            return;
        var data = QVEntity.DecodeEntry(SnapshotKey, text);
        DateTime? play = null, last = null;
        if (data.Contains("playTime"))
            play = TryParseDate(data.GetString("playTime"), out var p) ? p : throw Damaged("playTime");
        if (data.Contains("LastPlayTime"))
            last = TryParseDate(data.GetString("LastPlayTime"), out var l) ? l : throw Damaged("LastPlayTime");

        int step;
        try
        {
            // Read before anything is applied, so that a damaged one changes nothing.
            SavedValue.Int(data, "IsReviewWrite", 0);
            SavedValue.Int(data, "playCount", 0, 0);
            step = SavedValue.Int(data, "introStep", introStep);
        }
        catch (FormatException e)
        {
            throw new DamagedEntryException(SnapshotKey, e.Message.TrimEnd('.'), e);
        }
        ApplyLooseValues(data, data.GetBoolean("IsPushOn"), play, last);
        introStep = step;

        static DamagedEntryException Damaged(string member) =>
            new(SnapshotKey, $"its member \"{member}\" is not a date of the form {DateFormat}");
    }

    /// <summary>The loose values that a snapshot and a backup both carry; the dates are read beforehand, so that a bad one changes nothing.</summary>
    private static void ApplyLooseValues(JSONObject data, bool pushOn, DateTime? play, DateTime? last)
    {
        IsPushOn = pushOn;
        if (data.Contains("IsRemoveAD"))
            IsRemoveAD = data.GetBoolean("IsRemoveAD");
        // A count of another kind would read as 0 and show a returning player the tutorial again.
        if (data.Contains("IsReviewWrite"))
            IsReviewWrite = SavedValue.Int(data, "IsReviewWrite", 0);
        if (data.Contains("playCount"))
            playCount = SavedValue.Int(data, "playCount", 0, 0);
        if (play is { } playValue)
        {
            playTime = playValue;
            unsavedPlayTime = 0;
        }
        if (last is { } lastValue)
            lastPlayTime = lastValue;
    }

    /// <summary>Runs the period reset over every record, also when no period ended; true when one did.</summary>
    public static bool ResetCheck()
    {
        var flag = resetChecker.CheckResetFlag();
        foreach (var record in entityDatas)
            record.ResetCheck(flag);
        return flag != 0;
    }

    /// <summary>Deletes every preference of every kind, then creates fresh records; nothing is saved.</summary>
    public static void DeleteData()
    {
        Preferences.DeleteAll();
        _CreateData();
    }

    // ---- statistics and play times -------------------------------------------------------

    /// <summary>Counts a statistic by name for the lifetime counters and the quests, then tells the listeners.</summary>
    public static void IncreaseRecord(string recordType, int increase)
    {
        CountStatistic(recordType, increase);
        OnIncreaseRecord?.Invoke();
    }

    /// <summary>The achievement and quest records count here: lifetime counter first, then quest progress.</summary>
    static partial void CountStatistic(string recordType, int increase);

    public static void ApplyLastPlayTime() => lastPlayTime = Timef.Clock.LocalNow;

    /// <summary>How long the player was away, on the device's local clock.</summary>
    public static TimeSpan CheckUnconnectedReward() => Timef.Clock.LocalNow - lastPlayTime;

    private static void Reset()
    {
        ResetGameService();
        s_inited = false;
        Loaded = false;
        StampsLastPlayTime = false;
        s_startingAnew.Clear();
        Damage = null;
        entityDatas.Clear();
        resetChecker = null!;
        wealth = null!;
        unitInven = null!;
        building = null!;
        questRecord = null!;
        optionRecord = null!;
        achievementRecord = null!;
        buyRecord = null!;
        boostRecord = null!;
        rewardEventRecord = null!;
        attendanceRecord = null!;
        OnIncreaseRecord = null;
        OnSaveDamaged = null;
        playCount = 0;
        severPlayTime = PlayTimeOrigin;
        SaveTime = DateTime.UnixEpoch;
        introStep = -1;
        unsavedPlayTime = 0;
    }
}
