using Quorval.Battle;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>
/// The player's building: the company level, awareness, the owned and the selected themes and
/// the rooms in floor order. It passes each frame to the rooms, sums their income and lends the
/// rooms the building-wide bonuses.
/// </summary>
public class BuildingRecord : QVEntity, IStatusGetter, IBuildingIncome
{
    public const string Key = "BuildingRecord";
    public const int MaxAwareness = 999999;
    public const int FirstThemaID = 5001;
    public const int FirstLevel = 1;

    private const int SecondsPerMinute = 60;

    public int level = FirstLevel;
    private int m_awareness;
    public readonly List<int> hasThemaIDList = [];
    private int m_selectThemaID;
    public readonly List<Room> hasRooms = [];

    /// <summary>The selected theme's pictures and the producer room's, found among the packaged pictures.</summary>
    public SpriteFrame? wallTexture, ceilingTexture, enteranceTexture, rooftTopTexture, sunTexture;
    public SpriteFrame? producerRoomTexture;

    public BuildingRecord()
        : base(Key)
    {
        var floor = 1;
        foreach (var row in RoomTable.datas)
        {
            hasRooms.Add(new Room(row, floor, isBuy: floor == 1));
            floor++;
        }
        hasThemaIDList.Add(FirstThemaID);
        selectThemaID = FirstThemaID;
        LoadProducerRoomTexture();
    }

    public event Action? OnUnloadProducerRoomTexture;
    public event Action? OnLoadProducerRoomTexture;
    public event Action<ThemaData?>? OnUnloadThemaTexture;

    /// <summary>A plain callback: the building view sets it.</summary>
    public Action<ThemaData?>? OnLoadThemaTexture;

    public event Action<ThemaData?>? OnChangeThema;
    public event Action<int>? OnChangeAwareness;
    public event Action<Room>? OnBuyRoom;
    public event Action? OnLevelUP;

    /// <summary>Awareness points; every write stops at <see cref="MaxAwareness"/>.</summary>
    public int awareness
    {
        get => m_awareness;
        set => m_awareness = Math.Min(value, MaxAwareness);
    }

    public CompanyData? currentCompany => CompanyTable.GetData(level);

    public CompanyData? nextCompany => CompanyTable.GetData(level + 1);

    public bool isMaxLevel => nextCompany == null;

    /// <summary>Setting a theme that is owned and not yet selected swaps the pictures and tells the view.</summary>
    public int selectThemaID
    {
        get => m_selectThemaID;
        set
        {
            if (value == m_selectThemaID || !IsOwenThema(value))
                return;
            UnloadThemaTexture();
            m_selectThemaID = value;
            LoadThemaTexture();
            OnChangeThema?.Invoke(selectThema);
        }
    }

    public ThemaData? selectThema
    {
        get => ThemaTable.GetData(m_selectThemaID);
        set
        {
            if (value != null)
                selectThemaID = value.id;
        }
    }

    /// <summary>Called by the director every frame with the scaled frame time.</summary>
    public void UpdateDeltaTime(float deltaTime)
    {
        for (var i = 0; i < hasRooms.Count; i++)
            hasRooms[i].UpdateDeltaTime(deltaTime);
    }

    /// <summary>Gold per second of every bought room, busy or not, without the boost.</summary>
    public long TotalGainGold
    {
        get
        {
            double sum = 0;
            foreach (var room in hasRooms)
            {
                if (room.isBuy)
                    sum += room.gainGoldPerSecond;
            }
            return SaturatingTruncate(sum);
        }
    }

    /// <summary>A double truncated toward zero, held inside the 64-bit range (and 0 for a non-number).</summary>
    private static long SaturatingTruncate(double value) =>
        double.IsNaN(value) ? 0 : value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)value;

    public long GetGainGoldPerMinute(long Minute) =>
        Saturating.Multiply(Saturating.Multiply(TotalGainGold, Minute), SecondsPerMinute);

    public long GetGainGoldPerSecond(long second) => Saturating.Multiply(TotalGainGold, second);

    /// <summary>The index of the first room not yet bought; the room count when all are.</summary>
    public int buyFloor
    {
        get
        {
            var i = hasRooms.FindIndex(r => !r.isBuy);
            return i < 0 ? hasRooms.Count : i;
        }
    }

    /// <summary>The company level's bonus plus the collection book's.</summary>
    public virtual float GetStatus(StatusItem statusItem) =>
        (currentCompany?.GetStatus(statusItem) ?? 0f) + BuildingServices.Inventory.GetStatus(statusItem);

    /// <summary>Whether the next level's awareness is reached and its price covered.</summary>
    public bool CheckForUpgrade()
    {
        var next = nextCompany;
        if (next == null || awareness < next.needAwareness)
            return false;
        return BuildingServices.Wealth.CheckWealth(next.priceType, next.priceValue);
    }

    /// <summary>
    /// Raises the company one level: spends the price (awareness is only tested), grants the
    /// level's theme and opens every room whose level condition is now met.
    /// </summary>
    public bool UpgradeCompany()
    {
        var next = nextCompany;
        if (next == null || !CheckForUpgrade())
            return false;
        BuildingServices.Wealth.SpendWealth(next.priceType, next.priceValue);
        var producerRoomChanged = next.producerRoom != currentCompany?.producerRoom;
        level += 1;
        BuildingServices.IncreaseRecord("LvUp_Company", 1);
        if (currentCompany?.themaData is { } thema)
        {
            AddThema(thema);
            SelectThema(thema);
        }
        foreach (var room in hasRooms)
        {
            if (!room.isBuy && room.CheckBuyBuildingLV())
                room.Buy();
        }
        if (producerRoomChanged)
            LoadProducerRoomTexture();
        OnLevelUP?.Invoke();
        return true;
    }

    /// <summary>Adds awareness, wide so that no sum wraps, and stops at the top. There is no floor.</summary>
    public void IncreaseAwareness(long increase)
    {
        var sum = Saturating.Add(awareness, increase);
        awareness = (int)Math.Clamp(sum, int.MinValue, MaxAwareness);
        OnChangeAwareness?.Invoke(awareness);
    }

    public void AddThema(ThemaData thema)
    {
        if (!IsOwenThema(thema.id))
            hasThemaIDList.Add(thema.id);
    }

    public bool IsOwenThema(int themaID) => hasThemaIDList.Contains(themaID);

    public bool IsOwenThema(ThemaData thema) => IsOwenThema(thema.id);

    /// <summary>Selects an owned theme and plays its music, also when it was selected already.</summary>
    public bool SelectThema(ThemaData thema)
    {
        if (!IsOwenThema(thema))
            return false;
        selectThema = thema;
        if (!string.IsNullOrEmpty(selectThema?.bgm))
            BuildingServices.PlayBgm(selectThema.bgm);
        return true;
    }

    public Room? FindRoom(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        foreach (var room in hasRooms)
        {
            if (string.Equals(room.key, key, StringComparison.Ordinal))
                return room;
        }
        return null;
    }

    public Room? FindRoom_Floor(int floor) => floor <= 0 || floor > hasRooms.Count ? null : hasRooms[floor - 1];

    public void BuyRoomEvent(Room room) => OnBuyRoom?.Invoke(room);

    public void LoadThemaTexture()
    {
        if (selectThema is not { } thema)
            return;
        wallTexture = FindPicture(thema.wall);
        ceilingTexture = FindPicture(thema.ceiling);
        enteranceTexture = FindPicture(thema.enterance);
        rooftTopTexture = FindPicture(thema.rooftop);
        sunTexture = FindPicture(thema.sun);
        OnLoadThemaTexture?.Invoke(thema);
    }

    public void UnloadThemaTexture()
    {
        OnUnloadThemaTexture?.Invoke(selectThema);
        wallTexture = ceilingTexture = enteranceTexture = rooftTopTexture = sunTexture = null;
        ReclaimMemory();
    }

    public void LoadProducerRoomTexture()
    {
        _UnloadProducerRoomTexture();
        producerRoomTexture = currentCompany is { } company ? FindPicture(company.producerRoomBG) : null;
        OnLoadProducerRoomTexture?.Invoke();
    }

    public void _UnloadProducerRoomTexture()
    {
        OnUnloadProducerRoomTexture?.Invoke();
        producerRoomTexture = null;
        ReclaimMemory();
    }

    /// <summary>Lets the pictures that nothing shows any more go, at the end of the frame.</summary>
    private static void ReclaimMemory()
    {
        if (Scene.Current is not { } scene)
            return;
        scene.RequestUnloadUnusedAssets();
        scene.RequestCollection(GC.MaxGeneration);
    }

    private static SpriteFrame? FindPicture(string? path) => path == null ? null : PackagedResources.Load<SpriteFrame>(path);

    /// <summary>A new day, week, month or year gives every room its daily schedules again.</summary>
    public override bool ResetCheck(QVResetFlag flag)
    {
        if (flag != QVResetFlag.None)
        {
            foreach (var room in hasRooms)
                room.ResetCheck(flag);
        }
        return base.ResetCheck(flag);
    }

    public override JSONObject ExportData()
    {
        var json = new JSONObject();
        json.Add("hasRooms", hasRooms.Select(r => r.ExportData()).ToList());
        json.Add("hasThemaIDList", hasThemaIDList.ToList());
        json.Add("awareness", awareness);
        json.Add("level", level);
        return json;
    }

    /// <summary>
    /// Reads the building back. The inventory is loaded first, so each room recomputes its
    /// equipment from the loaded units. The selection follows the company level's theme.
    /// </summary>
    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        // Read whole before anything changes; a member of the wrong kind or a company level the
        // table has no row for is damage, not a new company (docs/architecture.md, "What a saved
        // value may hold"). Awareness keeps its own bound.
        var rooms = SavedValue.Objects(data, "hasRooms");
        var themes = SavedValue.Ints(data, "hasThemaIDList");
        var savedAwareness = SavedValue.Int(data, "awareness", 0, 0);
        var savedLevel = SavedValue.Int(data, "level", FirstLevel, FirstLevel);
        if (CompanyTable.datas.Count > 0 && CompanyTable.GetData(savedLevel) == null)
            throw new FormatException($"\"level\" holds {savedLevel}, a company level the table has no row for.");
        if (rooms != null)
        {
            for (var i = 0; i < rooms.Count && i < hasRooms.Count; i++)
                hasRooms[i].ImportData(rooms[i]);
        }
        if (themes != null)
        {
            hasThemaIDList.Clear();
            hasThemaIDList.AddRange(themes);
        }
        awareness = savedAwareness;
        level = savedLevel;
        if (currentCompany?.themaData is { } thema)
            selectThema = thema;
        LoadProducerRoomTexture();
    }
}
