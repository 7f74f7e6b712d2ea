/*
 * Pins down the numbers behind units: how potentials turn a row's range into a bonus, what the
 * collection lends to the building, and how selling, capacity and hire rolls behave. The potential
 * test loads a one-row table of its own, while the others use the ids of the table already loaded.
 * Tests on the inventory go through its shared state, so the order of owning, equipping, selling
 * and expanding within a test decides the values expected after it.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Status;
using GlowTrail.Client.Game.Units;

namespace GlowTrail.Client.Tests;

public sealed class UnitStatusTests : BuildingTest
{
    /// <summary>A trainee table of one row, id 1, with the columns given.</summary>
    private static UnitData Row(string columns)
    {
        // The columns are pasted in as raw JSON members, so they need their own quotes and no
        // trailing comma. Jobs other than Trainee get an empty table.
        var row = new JSONObject("{\"id\":1," + columns + "}");
        UnitTable.Load(job => job == JobType.Trainee ? [row] : []);
        return UnitTable.GetUnitData(1)!;
    }

    /// <summary>
    /// A potential is a percentage of the way from minimum to maximum: 5 + 10 × 0.33 = 8.3. The
    /// range 0 to 0.5 gives 0.165 at 33 and is expected as 0.16, so the bonus has two decimals and
    /// isn't rounded up. The grade has no range and comes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("\"gain_gold_min\":5,\"gain_gold_max\":15", 33, StatusItem.gain_gold, 8.3f)]
    [InlineData("\"gain_gold_min\":5,\"gain_gold_max\":15", 100, StatusItem.gain_gold, 15f)]
    [InlineData("\"gain_gold_min\":0,\"gain_gold_max\":0.5", 33, StatusItem.gain_gold, 0.16f)]
    [InlineData("\"gain_time_min\":2,\"gain_time_max\":5", 50, StatusItem.gain_time, 3.5f)]
    [InlineData("\"discount_min\":0,\"discount_max\":0.5", 33, StatusItem.discount, 0.16f)]
    [InlineData("\"grade\":4", 0, StatusItem.grade, 4f)]
    public void A_potential_places_the_bonus_between_the_rows_minimum_and_maximum(string columns, int potential, StatusItem item, float expected)
    {
        // All three potentials get the same value, so a case needn't know which of them drives its
        // item.
        var unit = new Unit(Row(columns), null, potential, potential, potential);
        Assert.Equal(expected, unit.GetStatus(item), 5);
    }

    [Fact]
    public void Potentials_given_as_minus_one_are_drawn_and_others_clamped()
    {
        var unit = new Unit(UnitTable.GetUnitData(11001), null, Unit.RandomPotential, 40, 120);
        // Only the bounds can be asserted for a drawn value.
        Assert.InRange(unit.potential_A, 0, 100);
        Assert.Equal(40, unit.potential_B);
        Assert.Equal(100, unit.potential_C);
        // An import overwrites the earlier values and clamps as well: -5 becomes 0 and is not
        // taken as a request to draw.
        unit.ImportData(new JSONObject("{\"potential_A\":77,\"potential_B\":-5}"));
        Assert.Equal(77, unit.potential_A);
        Assert.Equal(0, unit.potential_B);
    }

    [Fact]
    public void A_status_map_read_again_keeps_its_names_at_zero_and_reads_unknown_names_as_zero()
    {
        var status = new BattleStatus(new JSONObject("{\"grade\":3,\"gain_time\":30,\"OutOfIndex\":2,\"other\":9}"));
        Assert.Equal(30, status.GetStatus(StatusItem.gain_time));
        Assert.Equal(2, status.GetStatus(StatusItem.OutOfIndex));
        // A name outside StatusItem is dropped on reading, although the JSON gave it 9.
        Assert.Equal(0, status.GetData("other"));
        status.Init(new JSONObject("{\"gain_time\":12}"));
        // The second reading doesn't mention the grade, so its former 3 must not survive.
        Assert.Equal(0, status.GetStatus(StatusItem.grade));
        Assert.Equal(12, status.GetStatus(StatusItem.gain_time));
        Assert.Equal(0, status.GetStatus(StatusItem.gain_gold));
    }

    [Fact]
    public void The_collection_book_counts_each_row_once_and_lends_the_building_its_sums()
    {
        var got = new List<string>();
        // Hooked up before the first unit arrives, or its record would be missed.
        BuildingServices.IncreaseRecord = (name, _) => got.Add(name);
        var collected = 0;
        Inventory.OnChangeCollect += () => collected++;
        Own(11036);
        Own(11036);
        Own(12001);
        // The record counts every trainee gained, the duplicate included, and has no entry for the
        // trainer. The collection changes only for a new row, hence two changes for three units.
        Assert.Equal(["get_trainee_5", "get_trainee_5"], got);
        Assert.Equal(2, collected);
        Assert.Equal([11036], Inventory.getList_Trainee);
        Assert.Equal([12001], Inventory.getList_Trainer);
        Assert.True(Inventory.IsCollect(UnitTable.GetUnitData(12001)!));

        // An A trainee lends 1.6 % gold, 0.2 % time, 0.3 discount and 2 awareness; a C trainer 0.5, 0.05, 0.1 and 0.
        Assert.Equal(2.1f, Inventory.GetStatus(StatusItem.gain_gold), 4);
        Assert.Equal(0.25f, Inventory.GetStatus(StatusItem.gain_time), 4);
        Assert.Equal(0.4f, Inventory.GetStatus(StatusItem.discount), 4);
        Assert.Equal(2f, Inventory.GetStatus(StatusItem.gain_awareness), 4);
        // Refreshing has to rebuild the sums from nothing. Adding to the old ones would double the
        // gold to 4.2.
        Inventory.RefreshCollectStatus();
        Assert.Equal(2.1f, Inventory.GetStatus(StatusItem.gain_gold), 4);

        Building.level = 3;
        // The building's own 4 and 1 at level 3 are added to the collection's share, giving 6.1
        // and 3.
        Assert.Equal(4f + 2.1f, Building.GetStatus(StatusItem.gain_gold), 4);
        Assert.Equal(1f + 2f, Building.GetStatus(StatusItem.gain_awareness), 4);
    }

    [Fact]
    public void Selling_pays_for_the_unequipped_units_and_removes_them()
    {
        var a = Own(11001);
        var b = Own(11002);
        var equipped = Own(11003);
        Floor(1).EquipTranee(0, equipped);
        var gold = Gold;
        // Both sales come back as a single gold reward, and the equipped unit is passed over
        // without an error.
        var paid = Assert.Single(Inventory.UnitSell([a, b, equipped]));
        Assert.Equal((Quorval.RewardType.gold, 0, 200L), (paid.rewardType, paid.rewardID, paid.rewardVal));
        Assert.Equal(gold + 200, Gold);
        Assert.Equal([equipped], Inventory.hasUnits);
        Assert.Empty(Inventory.UnitSell([equipped]));
        // The collection book keeps rows whose units have been sold.
        Assert.Equal([11001, 11002, 11003], Inventory.getList_Trainee);
    }

    [Fact]
    public void The_capacity_grows_by_ten_for_each_of_five_expansions()
    {
        for (var i = 0; i < 60; i++)
            Inventory.AddUnit(new Unit(UnitTable.GetUnitData(11001), null, 0, 0, 0), false);
        // Two expansions end at 70 places, so 60 units leave room again.
        Assert.True(Inventory.BuyInven());
        Assert.True(Inventory.BuyInven());
        Assert.Equal(70, Inventory.inventorySize);
        Assert.False(Inventory.IsOverflow);
        for (var i = 0; i < 10; i++)
            Inventory.AddUnit(new Unit(UnitTable.GetUnitData(11001), null, 0, 0, 0), false);
        // Having exactly 70 units in 70 places already counts as overflow.
        Assert.True(Inventory.IsOverflow);
    }

    /// <summary>
    /// The upper bound of a grade belongs to it: 60 is still C, and 60.01 is the first B tried.
    /// </summary>
    [Theory]
    [InlineData(1f, Rarity.C)]
    [InlineData(60f, Rarity.C)]
    [InlineData(60.01f, Rarity.B)]
    [InlineData(96f, Rarity.B)]
    [InlineData(99f, Rarity.A)]
    [InlineData(99.5f, Rarity.S)]
    public void A_hire_roll_gives_mostly_C_and_rarely_S(float roll, Rarity grade) =>
        Assert.Equal(grade, UnitInventory.TrainerGradeOfRoll(roll));
}
