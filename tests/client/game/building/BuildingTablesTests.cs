/*
 * Checks the packaged tables for the counts, ranges and links that the game's code relies on, so
 * that a bad edit of a table fails here and not in play. Most tests read the parsed tables as the
 * game does, while the check of names and descriptions goes to the raw rows. One theory builds row
 * objects from small JSON texts to show which enumeration cells are accepted. The remaining
 * figures, such as the greatest possible cut in cycle time, are worked out across several tables
 * together.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;

namespace GlowTrail.Client.Tests;

/// <summary>What the game counts on in its own tables.</summary>
public sealed class BuildingTablesTests : BuildingTest
{
    [Fact]
    public void Ten_rooms_of_ten_crafts_open_one_by_one_with_the_company_levels_for_nothing()
    {
        var rooms = RoomTable.datas.ToList();
        Assert.Equal(10, rooms.Count);
        // Compares order as well as content: the rows must stand in the order of the enumeration's
        // values, one row for each room type.
        Assert.Equal(Enum.GetValues<RoomType>(), rooms.Select(r => r.roomType));
        Assert.Equal(Enumerable.Range(1, 10), rooms.Select(r => r.buyCondition_BuildingLV));
        Assert.All(rooms, r =>
        {
            // Three level limits make three grades, and moving through three grades takes two
            // upgrades.
            Assert.Equal(3, r.max_level.Count);
            Assert.Equal(2, r.MaxUpgradeStep);
            Assert.Equal(0, r.buyPrice_Gold + r.buyPrice_Cash);
            Assert.All(r.bgNames, bg => Assert.False(string.IsNullOrEmpty(bg)));
            Assert.True(r.GetStatus(StatusItem.gain_gold) > 0 && r.GetStatus(StatusItem.gain_time) > 0);
        });
    }

    [Fact]
    public void Each_company_level_grants_a_theme_and_names_a_producer_and_a_producer_room()
    {
        var levels = CompanyTable.datas.ToList();
        Assert.Equal(Enumerable.Range(1, 10), levels.Select(c => c.level));
        Assert.Equal(Enumerable.Range(5001, 10), levels.Select(c => c.thema_id));
        Assert.All(levels, c =>
        {
            Assert.NotNull(c.themaData);
            Assert.Equal(JobType.Producer, c.producerData!.jobType);
            Assert.False(string.IsNullOrEmpty(c.producerRoom));
        });
        // Ten levels share five producers and five producer rooms, so neither id can be used to
        // tell a level.
        Assert.Equal(5, levels.Select(c => c.producer_id).Distinct().Count());
        Assert.Equal(5, levels.Select(c => c.producerRoom).Distinct().Count());
        // Zipping the list with itself shifted by one gives the nine pairs of neighbours. Both
        // awareness and price must rise strictly, so two equal levels fail.
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.First.needAwareness < p.Second.needAwareness && p.First.priceValue < p.Second.priceValue));
        Assert.Equal(10, ThemaTable.datas.Count);
        Assert.All(ThemaTable.datas.Values, t => Assert.False(string.IsNullOrEmpty(t.bgm)));
    }

    [Fact]
    public void Seven_trainees_of_each_grade_cover_every_craft_and_four_trainers_serve_each_room()
    {
        // A class of 0 selects every class, as the thirteen classes found below show. Seven grades
        // of seven trainees make the 49.
        var trainees = UnitTable.GetUnitDatas(JobType.Trainee, 0);
        Assert.Equal(49, trainees.Count);
        Assert.All(Enum.GetValues<Rarity>(), r => Assert.Equal(7, trainees.Count(t => t.rarity == r)));
        Assert.Equal(Enumerable.Range(1, 13), trainees.Select(t => (int)t.classType).Distinct().Order());

        Assert.Equal(40, UnitTable.TotalTrainerCount);
        foreach (var type in Enum.GetValues<RoomType>())
        {
            foreach (var grade in new[] { Rarity.C, Rarity.B, Rarity.A, Rarity.S })
                Assert.Single(UnitTable.FindUnitDatas(JobType.Trainer, (int)type, (int)grade));
        }
        // Trainer classes are numbered from 100 upwards by floor: class 103 belongs to floor 3.
        Assert.All(UnitTable.GetUnitDatas(JobType.Trainer, 0), t => Assert.Equal((int)t.classType - 100, t.floor));
    }

    [Theory]
    [InlineData("room")]
    [InlineData("company")]
    [InlineData("thema")]
    [InlineData("trainee")]
    [InlineData("trainer")]
    [InlineData("producer")]
    [InlineData("schedule")]
    public void Every_row_has_a_name_and_a_line_of_character(string table)
    {
        Assert.All(Quorval.DataTable.ReadPackagedRows("Table/" + table), row =>
        {
            Assert.False(string.IsNullOrWhiteSpace(row.GetString("name")), row.ToString());
            // A missing description gives null, and null > 20 is false, so it fails just like a
            // text of 20 characters or fewer. The row's text is passed along to show which one
            // failed.
            Assert.True(row.GetString("desc")?.Length > 20, row.ToString());
        });
    }

    /// <summary>
    /// A value may be given as a number, as a name or as a number in text, and 999 is refused in
    /// either numeric form. In a list such as "1/999" one unknown entry is enough to refuse the
    /// row.
    /// </summary>
    public static TheoryData<string, bool> EnumerationCells => new()
    {
        { """{"id":1,"roomType":103}""", true },
        { """{"id":1,"roomType":"training_3"}""", true },
        { """{"id":1,"roomType":"103"}""", true },
        { """{"id":1,"roomType":999}""", false },
        { """{"id":1,"roomType":"999"}""", false },
        { """{"id":1,"roomType":"Gym"}""", false },
        { """{"id":1,"equip_class":"1/999"}""", false },
        { """{"id":1,"class":13}""", true },
        { """{"id":1,"class":999}""", false },
        { """{"id":1,"class":"-7"}""", false },
    };

    /// <summary>A number that no value of the column's enumeration carries is a table error, as a name outside it is.</summary>
    [Theory]
    [MemberData(nameof(EnumerationCells))]
    public void An_enumeration_cell_takes_only_the_values_of_its_enumeration(string row, bool reads)
    {
        var data = new JSONObject(row);
        // Cells are parsed while the row object is built, so constructing it is the whole test.
        // Rows with a class column go to the unit constructor, the others to the room constructor.
        Action read = data.Contains("class") ? () => _ = new UnitData(data, JobType.Trainee) : () => _ = new RoomData(data);
        if (reads)
            read();
        else
            Assert.Throws<ArgumentException>(read);
    }

    [Fact]
    public void No_room_can_reach_a_cycle_of_zero_seconds()
    {
        // The most a room can take off: five of the best trainees, the best trainer, the last
        // company level and a full collection book.
        var best = UnitTable.GetUnitDatas(JobType.Trainee, 0).Max(t => t.GetStatus(StatusItem.gain_time_max));
        // Each maximum is taken on its own, whichever room it fits, so the sum can only be higher
        // than what a real room reaches.
        var coach = UnitTable.GetUnitDatas(JobType.Trainer, 0).Max(t => t.GetStatus(StatusItem.gain_time_max));
        var company = CompanyTable.datas.Max(c => c.GetStatus(StatusItem.gain_time));
        var book = UnitTable.units.Values.SelectMany(m => m.Values).Sum(u => u.GetStatus(StatusItem.collect_gain_itme));
        // The figures are percentages of the base time. Below 90, a cycle of 5 s still lasts more
        // than 0.5 s, while at 100 the time would reach zero and a trainer would collect on every
        // frame.
        Assert.True(Room.MAX_TRAINEE_SLOT_COUNT * best + coach + company + book < 90f);
    }

    [Fact]
    public void Every_floor_has_a_schedule_that_one_trainee_can_take()
    {
        // A player with a single trainee must find something to do on each floor, so the need for
        // one trainee and the open state have to hold for the same schedule.
        for (var floor = 1; floor <= 10; floor++)
            Assert.Contains(ScheduleTable.datas.Values, s => s.ContainFloor(floor) && s.needTraineesCount == 1 && s.IsOpenSchdule());
        Assert.All(ScheduleTable.datas.Values, s =>
        {
            Assert.InRange(s.stage, 1, 4);
            Assert.True(s.spendTime > 0);
            // Equal bounds are allowed and stand for a fixed reward. A minimum above the maximum
            // is not.
            Assert.True(s.GetStatus(StatusItem.gain_gold_min) <= s.GetStatus(StatusItem.gain_gold_max));
        });
    }
}
