/*
 * Covers what a player pays for and unlocks: level-ups, upgrades to the next grade, hired
 * trainers, company levels and the slots that trainees stand in. Each test sets the wallet, level
 * or awareness close to a limit, calls the room or building, and checks the result together with
 * the gold, since a refused call must charge nothing. Events and counters are gathered in lists,
 * where their order or number matters. A grade sets the level limit, the upgrade price, the
 * picture and the number of open slots, so several tests change it first.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class RoomLevelTests : BuildingTest
{
    /// <summary>
    /// The test framework makes a new instance for every test, so the list starts empty each time.
    /// </summary>
    private readonly List<(string name, int count)> _counted = [];

    /// <summary>
    /// Runs after the base constructor has created the records, and takes the place of the counter
    /// hook for the whole test.
    /// </summary>
    public RoomLevelTests() => BuildingServices.IncreaseRecord = (name, count) => _counted.Add((name, count));

    private static void SetGold(long gold)
    {
        // Empties the wallet first, because the increase adds to what is there. Tests that sit one
        // coin below a price need the exact amount.
        Wealth.SpendWealth(QVWealth.WealthType.gold, Gold);
        Wealth.IncreaseWealth(QVWealth.WealthType.gold, gold, false);
    }

    // The first room: a level-up at level T costs 100 + floor(72 × T); grades of 50, 100 and 150 levels.
    [Theory]
    [InlineData(0, 10, 10, 4240)]
    [InlineData(46, 10, 4, 14080)]
    [InlineData(50, 1, 0, 0)]
    public void A_batch_of_level_ups_stops_at_the_top_of_the_grade(int level, int wanted, int count, long price)
    {
        var room = Floor(1);
        room.level = level;
        // From level 0 ten steps cost 10 × 100 + 72 × (0 + … + 9) = 4240. From 46 only the steps
        // at 46 to 49 are left, 4 × 100 + 72 × 190 = 14080, so the batch is cut short and the
        // price covers just those four.
        Assert.Equal(price, room.GetLevelUPPrice(wanted, out var levels));
        Assert.Equal(count, levels);
    }

    [Fact]
    public void Levelling_as_far_as_the_gold_goes_buys_what_it_covers_and_counts_it()
    {
        var room = Floor(1);
        // The third level costs 244, so the 243 left over is one coin short and the batch ends at
        // two levels.
        SetGold(100 + 172 + 243);
        Assert.Equal(272, room.GetLevelUPPrice(Room.LevelUpAll, out var levels));
        Assert.Equal(2, levels);
        Assert.True(room.LevelUP(Room.LevelUpAll));
        Assert.Equal(2, room.level);
        Assert.Equal(243, Gold);
        // Both counters go up by the levels gained, not by the number of calls.
        Assert.Equal([("LvUp_1", 2), ("LvUp_all", 2)], _counted);

        // With nothing affordable the price is 0 for 0 levels. LevelUP must treat that as a
        // refusal and not as a free success.
        Assert.Equal(0, room.GetLevelUPPrice(Room.LevelUpAll, out levels));
        Assert.Equal(0, levels);
        Assert.False(room.LevelUP(Room.LevelUpAll));
        Assert.False(room.LevelUP(1));
        Assert.Equal(2, room.level);
        Assert.Equal(243, Gold);
    }

    [Fact]
    public void An_upgrade_waits_for_the_top_of_the_grade_and_its_price_then_opens_the_next_grade()
    {
        var room = Floor(1);
        SetGold(1000000);
        // One level short of the top, which blocks the upgrade even though the gold would cover
        // it.
        room.level = 49;
        Assert.False(room.isReadyUpgrade);
        Assert.False(room.Upgrade());

        Assert.True(room.LevelUP(1));
        Assert.True(room.isMaxLevel);
        Assert.False(room.LevelUP(1));
        Assert.True(room.isReadyUpgrade);
        Assert.Equal(10000, room.GetUpgradePrice());
        var gold = Gold;
        Assert.True(room.Upgrade());
        Assert.Equal(gold - 10000, Gold);
        Assert.Equal(1, room.upgradeStep);
        // The level itself stays at 50. Only its count within the grade begins again at zero, and
        // the new grade is 100 levels long.
        Assert.Equal(0, room.level_CurrentGrade);
        Assert.Equal(100, room.maxlevel);
        Assert.Equal(4, room.equipTraneeSlotCount);
        Assert.Equal(Room.RoomState.Construction, room.currentState);
        Assert.Equal("building/room_vocal_2", room.bgTexture);

        // Brings the total to 150, the top of the second grade. The 79999 below is then the only
        // thing in the way of the upgrade at 80000.
        room.level += 100;
        SetGold(79999);
        Assert.False(room.Upgrade());
        Assert.Equal(1, room.upgradeStep);
        SetGold(80000);
        Assert.True(room.Upgrade());
        Assert.Equal(0, Gold);

        // The last grade: no price, no further upgrade, and the third picture.
        room.level += 50;
        SetGold(1000000);
        Assert.True(room.isMaxUpgrade);
        // -1 marks that there is no price, so it must not be compared with the wallet as if it
        // were an amount: any wallet would cover it.
        Assert.Equal(-1, room.GetUpgradePrice());
        Assert.False(room.CheckUpgradePrice());
        Assert.False(room.Upgrade());
        Assert.Equal("building/room_vocal_3", room.bgTexture);
        Assert.Equal(5, room.equipTraneeSlotCount);
    }

    [Fact]
    public void Hiring_costs_a_tenth_more_for_every_earlier_hire_and_stops_at_five_waiting_trainers()
    {
        var room = Floor(1);
        Assert.Equal(1000, room.employPrice);
        room.employCount = 10;
        // Each hire adds a tenth of the base price, so ten of them double it: 1000 + 10 × 100. A
        // tenth on top of each last price would give about 2594.
        Assert.Equal(2000, room.employPrice);
        room.employCount = 0;
        SetGold(1000000);
        var hired = 0;
        room.OnChangeChildUnit += _ => hired++;
        for (var i = 0; i < UnitInventory.MaxIdleTrainersPerRoom; i++)
            Assert.True(room.EmployTrainer());
        Assert.Equal(5, hired);
        var gold = Gold;
        // Five trainers are waiting and the gold is ample, so the refusal comes from the limit.
        // Neither gold nor the hire count may move.
        Assert.False(room.EmployTrainer());
        Assert.Equal(gold, Gold);
        Assert.Equal(5, room.employCount);
        Assert.All(Inventory.GetChildTrainers(room, true), t => Assert.Equal(ClassType.Trainer_1, t.data!.classType));
        Assert.Equal(5, _counted.Count(c => c.name == "cast_trainer"));

        SetGold(room.employPrice - 1);
        // Equipping one trainer frees a waiting place, which leaves the missing coin as the only
        // reason for the next refusal.
        room.EquipTrainer(Inventory.GetChildTrainers(room, true)[0]);
        Assert.False(room.EmployTrainer());
    }

    [Fact]
    public void A_hired_trainer_is_saved_already_belonging_to_its_room()
    {
        var room = Floor(1);
        Assert.True(room.EmployTrainer());
        // Reads the stored entry straight after hiring, with no save called by the test. The hire
        // must save by itself, and must set the parent room before it does.
        var saved = QVEntity.DecodeEntry(UnitInventory.Key, Preferences.GetString(UnitInventory.Key));
        var unit = Assert.Single(saved.GetJSONList("hasUnits")!);
        Assert.Equal(room.key, unit.GetString("parentRoomID"));
    }

    [Fact]
    public void Rooms_open_by_company_level_for_free_and_the_level_up_grants_the_theme()
    {
        var music = new List<string>();
        BuildingServices.PlayBgm = music.Add;
        var events = new List<string>();
        Building.OnBuyRoom += r => events.Add(r.key);
        Building.OnLevelUP += () => events.Add("level");
        Building.OnChangeThema += t => events.Add("thema " + t!.id);

        // Refused until awareness is raised, although the starting gold covers the price.
        Assert.False(Building.CheckForUpgrade());
        Assert.False(Building.UpgradeCompany());
        Building.IncreaseAwareness(150);
        var gold = Gold;
        Assert.True(Building.UpgradeCompany());

        Assert.Equal(gold - 20000, Gold);
        // Awareness is a condition and not a price: the level-up leaves all 150 and takes only the
        // gold.
        Assert.Equal(150, Building.awareness);
        Assert.Equal(2, Building.level);
        // The order is part of the check. A listener of the level event already finds the new
        // theme chosen and the second room open.
        Assert.Equal(["thema 5002", "Room_1002", "level"], events);
        Assert.Equal(["bgm_ingame_2"], music);
        Assert.Equal([5001, 5002], Building.hasThemaIDList);
        Assert.Equal(5002, Building.selectThemaID);
        Assert.True(Floor(2).isBuy);
        Assert.False(Floor(3).isBuy);
        Assert.Equal(2, Building.buyFloor);
        Assert.Equal(["LvUp_Company"], _counted.Select(c => c.name));

        // A room whose level is met opens even when called by hand, and charges nothing.
        Building.level = 5;
        gold = Gold;
        // Level 5 meets the fifth room's condition, while the sixth room needs level 6 and stays
        // closed.
        Assert.True(Floor(5).Buy());
        Assert.Equal(gold, Gold);
        Assert.False(Floor(6).Buy());
    }

    [Fact]
    public void Trainee_slots_open_with_the_grade_and_a_trainee_moves_or_swaps_between_them()
    {
        var room = Floor(1);
        var a = Own(TraineeOfGrade(Rarity.F));
        var b = Own(TraineeOfGrade(Rarity.E));
        var recomputed = 0;
        room.OnChangeEquipUnit += _ => recomputed++;

        // The first grade opens slots 0 to 2. An index outside them is refused before anything
        // changes, so no event is raised.
        Assert.False(room.EquipTranee(3, a));
        Assert.False(room.EquipTranee(4, a));
        Assert.False(room.EquipTranee(-1, a));
        Assert.Equal(0, recomputed);

        Assert.True(room.EquipTranee(1, a));
        Assert.Same(a, room.GetEquipTranee(1));
        recomputed = 0;
        // Putting a trainee where it already stands counts as no change: the call returns false
        // and listeners are not made to recompute.
        Assert.False(room.EquipTranee(1, a));
        Assert.Equal(0, recomputed);

        Assert.True(room.EquipTranee(2, a));
        // A move within the room raises the event twice, so listeners must cope with more than one
        // call for a single action.
        Assert.Equal(2, recomputed);
        Assert.Null(room.GetEquipTranee(1));
        Assert.Same(a, room.GetEquipTranee(2));

        // A new trainee takes the slot; the one there goes back to the inventory.
        Assert.True(room.EquipTranee(2, b));
        Assert.Same(b, room.GetEquipTranee(2));
        Assert.False(a.isEquiped);
        Assert.Equal(Unit.NoSlot, a.slotIndex);

        Assert.True(room.EquipTranee(0, a));
        // This overload takes two slot numbers. Both are filled here, so the trainees swap; below,
        // slot 1 is empty and the same call is a plain move. Slot 3 is still closed and is
        // refused.
        Assert.True(room.EquipTranee(0, 2));
        Assert.Same(b, room.GetEquipTranee(0));
        Assert.Same(a, room.GetEquipTranee(2));
        Assert.True(room.EquipTranee(2, 1));
        Assert.Same(a, room.GetEquipTranee(1));
        Assert.Null(room.GetEquipTranee(2));
        Assert.False(room.EquipTranee(0, 3));

        // A null unit empties the slot and counts as success. The room stays active because the
        // other trainee still stands in slot 0.
        Assert.True(room.EquipTranee(1, (Unit?)null));
        Assert.Null(room.GetEquipTranee(1));
        Assert.True(room.isActive);

        // Setting the step directly opens all five slots without paying for an upgrade.
        room.upgradeStep = 2;
        Assert.True(room.EquipTranee(4, a));
        Assert.Same(a, room.GetEquipTranee(4));
    }

    [Fact]
    public void A_trainee_taken_from_another_room_leaves_it()
    {
        Floor(2).isBuy = true;
        var a = Own(TraineeOfGrade(Rarity.D));
        Assert.True(Floor(1).EquipTranee(0, a));
        Assert.True(Floor(1).isActive);
        // Equipping in the second room also clears the slot in the first, so a trainee never
        // counts for two rooms. The first room had no other trainee and turns inactive.
        Assert.True(Floor(2).EquipTranee(0, a));
        Assert.False(Floor(1).isActive);
        Assert.Null(Floor(1).GetEquipTranee(0));
        Assert.Same(Floor(2), a.mountedRoom);
        // A trainee standing in a room can be neither sold nor dismissed, which keeps the slot
        // from pointing to a unit the player no longer owns.
        Assert.False(a.Sell());
        Assert.False(a.Kick());
    }
}
