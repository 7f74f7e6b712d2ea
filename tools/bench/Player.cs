using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using Quorval;
using Quorval.Battle;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// A simulated player who does only what the screens let a player do: takes the offline earnings on
/// coming back, collects and taps what is waiting, takes quest and attendance rewards, raises the
/// company level as soon as it can, keeps every room staffed (casting with the cheapest casting it
/// can pay, and watching the ad of the free casting when it can pay none), hires trainers, sends
/// rooms on schedules while awareness holds the company back, buys awareness in the shop then, and
/// spends the rest of its gold on the level-ups and upgrades that pay back soonest, keeping what the
/// next company level costs unless a purchase pays back within the hour.
/// </summary>
public sealed class Player(BenchGame game)
{
    /// <summary>The longest a level-up or upgrade may take to pay for itself out of the gold kept for the company, in seconds of income.</summary>
    private const double PaybackSeconds = 3600;

    /// <summary>How often the player looks at the screen and acts, in seconds.</summary>
    private const double ThinkSeconds = 0.5;

    /// <summary>A hire is taken when it costs at most this share of the gold in hand.</summary>
    private const double HireShare = 0.25;

    /// <summary>An upgrade opens another slot and another grade of levels; valued as this many level-ups.</summary>
    private const int UpgradeWorthInLevels = 10;

    /// <summary>The castings in the order a player tries them: gold, then cash, then the one an ad pays.</summary>
    private static readonly int[] s_castings = [6001, 6002, 10004, 6004];

    /// <summary>Shop products that pay awareness, bought while awareness holds the company back.</summary>
    private static readonly int[] s_awarenessProducts = [6203];

    private double _sinceThought;

    /// <summary>Purchases made (castings, hires, level-ups, upgrades, shop products, company levels).</summary>
    public int Purchases { get; private set; }

    private static BuildingRecord Building => QVRecord.building;

    private static UnitInventory Inventory => QVRecord.unitInven;

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>Plays for <paramref name="seconds"/>, or until <paramref name="until"/> holds.</summary>
    public void Play(double seconds, Func<bool>? until = null)
    {
        for (var t = 0.0; t < seconds; t += BenchGame.FrameSeconds)
        {
            game.Frame();
            _sinceThought += BenchGame.FrameSeconds;
            if (_sinceThought < ThinkSeconds)
                continue;
            _sinceThought = 0;
            Think();
            if (until?.Invoke() == true)
                return;
        }
    }

    /// <summary>
    /// What a player does last before closing the game: every idle room goes on the schedule that pays
    /// most (awareness while it holds the company back, else gold) among those done before the next visit.
    /// </summary>
    public void Leave(double awaySeconds)
    {
        foreach (var room in Bought())
        {
            var fits = ReadySchedules(room).Where(s => s.spendTime <= awaySeconds);
            var schedule = AwarenessShort()
                ? fits.MaxBy(s => Middle(s, StatusItem.gain_awareness_min, StatusItem.gain_awareness_max))
                : fits.MaxBy(s => Middle(s, StatusItem.gain_gold_min, StatusItem.gain_gold_max));
            if (room.currentState == Room.RoomState.Idle && schedule != null)
                room.PlaySchedule(schedule);
        }
    }

    private static float Middle(ScheduleData schedule, StatusItem min, StatusItem max) =>
        (schedule.GetStatus(min) + schedule.GetStatus(max)) / 2;

    /// <summary>The offline popup on coming back: the gold is taken doubled, after its ad.</summary>
    public static void TakeOfflineReward(OfflineReward? reward) => reward?.GetReward(OfflineReward.AdMultiplier);

    /// <summary>A company level the player stays at: it raises the company no further.</summary>
    public int? HoldLevel { get; init; }

    public void Think()
    {
        AdWatcher.Watch();
        Tap();
        if ((HoldLevel == null || Building.level < HoldLevel) && Building.UpgradeCompany())
            Purchases++;
        Staff();
        Hire();
        if (AwarenessShort())
        {
            SendOnSchedules();
            foreach (var id in s_awarenessProducts)
                Buy(ProductTable.GetProductData(id));
        }
        SpendOnRooms();
    }

    /// <summary>Whether the gold in hand covers a room level, an upgrade or the next company level.</summary>
    public static bool AnythingToBuy() =>
        Building.CheckForUpgrade()
        || Bought().Any(r => (r.isReadyUpgrade && r.CheckUpgradePrice()) || (!r.isMaxLevel && r.GetLevelUPPrice(r.level) <= Gold));

    /// <summary>Gold per second of every staffed room when it produces, as the rooms compute it.</summary>
    public static double Income() => Bought().Where(r => r.isActive).Sum(r => r.gainGoldPerSecond);

    private static IEnumerable<Room> Bought() => Building.hasRooms.Where(r => r.isBuy);

    private static bool AwarenessShort() => Building.nextCompany is { } next && Building.awareness < next.needAwareness;

    /// <summary>Takes whatever waits to be tapped: gold, finished constructions and schedules, quest and attendance rewards.</summary>
    public static void Tap()
    {
        foreach (var room in Bought())
        {
            if (room.isReadyGetGold)
                GoldLedger.Book(() => room.GetGold());
            if (room.currentState == Room.RoomState.CompleteConstruction)
                room.CompleteConstruction();
            if (room.currentState == Room.RoomState.ScheduleComplete)
                room.AcceptScheduleReward();
        }
        var quests = QVRecord.questRecord;
        foreach (var quest in new[] { quests.challengeQuest, quests.dailyQuest })
        {
            if (quest?.isAcceptReward == true)
                quests.AcceptReward(quest);
        }
        foreach (var achievement in quests.achievements.Where(a => a.isAcceptReward).ToList())
            quests.AcceptAchevementReward(achievement);
        var attendance = QVRecord.attendanceRecord;
        if (attendance.isAccept && AttendanceTable.list.FirstOrDefault(d => d.id == attendance.attendanceCount) is { } day)
            attendance.AeecptAttendance(day, 3);
    }

    /// <summary>Every open slot gets the best spare trainee; a slot that no spare can fill is cast for.</summary>
    private void Staff()
    {
        foreach (var room in Bought().Where(r => !r.isSchedule))
        {
            for (var slot = 0; slot < room.equipTraneeSlotCount; slot++)
            {
                var spare = Spares().FirstOrDefault();
                var sitting = room.GetEquipTranee(slot);
                if (sitting != null && (spare == null || GoldBonus(spare) <= GoldBonus(sitting)))
                    continue;
                if (spare == null)
                {
                    // An empty room earns nothing, so it is cast for at once; another slot waits for its payback.
                    if (room.isActive && !CastingPaysBack(room))
                        continue;
                    if (!Cast())
                        return;
                    spare = Spares().FirstOrDefault();
                    if (spare == null)
                        continue;
                }
                room.EquipTranee(slot, spare);
            }
        }
    }

    private static IEnumerable<Unit> Spares() =>
        Inventory.FindUnits(JobType.Trainee).Where(u => !u.isEquiped).OrderByDescending(GoldBonus);

    private static float GoldBonus(Unit unit) => unit.GetStatus(StatusItem.gain_gold);

    /// <summary>A trainee of the cheapest casting adds a few percent of the room's gold.</summary>
    private static bool CastingPaysBack(Room room)
    {
        var street = ProductTable.GetProductData(s_castings[0]);
        var gain = room.gainGoldPerSecond * 0.03;
        return street != null && street.priceType == (int)QVWealth.WealthType.gold && street.GetPrice() / Math.Max(gain, 1e-9) < PaybackSeconds;
    }

    private bool Cast()
    {
        foreach (var id in s_castings)
        {
            if (Buy(ProductTable.GetProductData(id)))
                return true;
        }
        return false;
    }

    private bool Buy(ProductData? product)
    {
        if (product == null || !product.IsCanBuy())
            return false;
        var bought = false;
        product.Buy((ok, _) => bought = ok, 1, 0);
        if (bought)
            Purchases++;
        return bought;
    }

    private void Hire()
    {
        foreach (var room in Bought().Where(r => r.equipTrainer == null && r.isActive))
        {
            if (Inventory.GetChildTrainers(room, true).Count == 0)
            {
                if (room.employPrice > Gold * HireShare || !room.EmployTrainer())
                    continue;
                Purchases++;
            }
            var best = Inventory.GetChildTrainers(room, true).OrderByDescending(GoldBonus).First();
            room.EquipTrainer(best);
        }
    }

    private static IEnumerable<ScheduleData> ReadySchedules(Room room) =>
        ScheduleTable.datas.Values.Where(s => s.IsReadySchdule(room));

    /// <summary>The room earning least goes on the schedule with the most awareness per second.</summary>
    private static void SendOnSchedules()
    {
        var room = Bought().Where(r => r.currentState == Room.RoomState.Idle && r.isActive)
            .OrderBy(r => r.gainGoldPerSecond).FirstOrDefault(r => ReadySchedules(r).Any());
        var schedule = room == null ? null : ReadySchedules(room).MaxBy(s =>
            Middle(s, StatusItem.gain_awareness_min, StatusItem.gain_awareness_max) / s.spendTime);
        if (schedule != null)
            room!.PlaySchedule(schedule);
    }

    /// <summary>
    /// Buys the level-up or upgrade with the shortest payback. Gold kept for the next company level
    /// is spent only on what pays back within the hour, or, once awareness is there, on what brings
    /// the day of buying that level closer.
    /// </summary>
    private void SpendOnRooms()
    {
        while (BestRoomPurchase() is var (room, upgrade, price, gain) && room != null)
        {
            var income = Income();
            var keep = Building.nextCompany?.priceValue ?? 0;
            var paysBack = price / Math.Max(gain, 1e-9) <= PaybackSeconds;
            if (Gold - price < keep && !paysBack)
                return;
            if (Gold - price < keep && Building.nextCompany is { } next && !AwarenessShort())
            {
                var now = (next.priceValue - Gold) / Math.Max(income, 1e-9);
                var after = (next.priceValue - Gold + price) / Math.Max(income + gain, 1e-9);
                if (after >= now)
                    return;
            }
            if (!(upgrade ? room.Upgrade() : room.LevelUP(1)))
                return;
            Purchases++;
        }
    }

    private static (Room? Room, bool Upgrade, long Price, double Gain) BestRoomPurchase()
    {
        (Room?, bool, long, double) best = (null, false, 0, 0);
        var bestPayback = double.MaxValue;
        foreach (var room in Bought().Where(r => r.isActive))
        {
            var level = LevelGain(room);
            var upgrade = room.isReadyUpgrade;
            if (!upgrade && room.isMaxLevel)
                continue;
            var price = upgrade ? room.GetUpgradePrice() : room.GetLevelUPPrice(room.level);
            var gain = upgrade ? level * UpgradeWorthInLevels : level;
            if (price > Gold || gain <= 0)
                continue;
            var payback = price / gain;
            if (payback < bestPayback)
            {
                bestPayback = payback;
                best = (room, upgrade, price, gain);
            }
        }
        return best;
    }

    /// <summary>The gold per second one more level adds: the row's increase with the room's bonus, over its cycle.</summary>
    private static double LevelGain(Room room)
    {
        if (room.data is not { } data)
            return 0;
        var bonus = room.unitGainGold + Building.GetStatus(StatusItem.gain_gold);
        return data.increase_gain_gold * (1 + bonus / 100.0) / room.gainTime;
    }
}
