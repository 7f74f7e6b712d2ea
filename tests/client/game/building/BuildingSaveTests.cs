/*
 * Pins the saved form of rooms, units, the inventory and the building, and what loading makes of
 * it. Some tests compare exported JSON text letter by letter, so the order of members counts.
 * Others save or import a state and read it back, either through newly made records or after a
 * reset of the static state that stands for the next run. The rest feed in values that no table
 * row or room state matches, or that pass a limit, and check what the import settles on.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class BuildingSaveTests : BuildingTest
{
    /// <summary>
    /// The exact export of the untouched first room, where -1 in Schedule_ScheduleID means no
    /// schedule. Other tests make their input by replacing pieces of this text, and Replace changes
    /// nothing when the piece isn't found, so a change of spelling here must be carried into those
    /// calls.
    /// </summary>
    private const string NewRoom =
        "{\"key\":\"Room_1001\",\"level\":0,\"dataID\":1001,\"isBuy\":1,\"upgradeStep\":0,\"gainTimer\":0.0,\"employCount\":0,"
        + "\"constructionTimer\":0.0,\"roomState\":0,\"getGoldCount\":-1,\"remainScheduleCnt\":1,\"Schedule_ScheduleID\":-1}";

    [Fact]
    public void A_new_building_writes_its_rooms_themes_awareness_and_level_in_that_order()
    {
        var json = Building.ExportData().ToString();
        Assert.StartsWith("{\"hasRooms\":[" + NewRoom + ",{\"key\":\"Room_1002\",\"level\":0,\"dataID\":1002,\"isBuy\":0,", json);
        // The building's own members follow the rooms. The selected theme is not among them, so a
        // load has to work it out again.
        Assert.EndsWith("\"Schedule_ScheduleID\":-1}],\"hasThemaIDList\":[5001],\"awareness\":0,\"level\":1}", json);
        Assert.Equal(10, Building.hasRooms.Count);
        Assert.Equal(5001, Building.selectThemaID);
    }

    [Fact]
    public void A_unit_and_the_inventory_write_their_members_in_order_with_absent_texts_as_null()
    {
        // The potentials given are 7, 40 and 120. The last is written as 100, which shows the
        // upper limit, while the absent key and room ids stay in the text as null.
        var unit = new Unit(UnitTable.GetUnitData(11001), null, 7, 40, 120);
        Assert.Equal(
            "{\"key\":null,\"dataID\":11001,\"parentRoomID\":null,\"mountedRoomID\":null,\"potential_A\":7,\"potential_B\":40,\"potential_C\":100,\"slotIndex\":0}",
            unit.ExportData().ToString());
        // With nothing owned yet, getList_Trainee is left out altogether. It appears below with
        // the row id 11001 once the unit has been added.
        Assert.Equal("{\"hasUnits\":[],\"inventoryBuyCount\":0}", Inventory.ExportData().ToString());
        Inventory.AddUnit(unit, false);
        Floor(1).EquipTranee(2, unit);
        Assert.Equal(
            "{\"hasUnits\":[{\"key\":null,\"dataID\":11001,\"parentRoomID\":null,\"mountedRoomID\":\"Room_1001\",\"potential_A\":7,\"potential_B\":40,"
            + "\"potential_C\":100,\"slotIndex\":2}],\"inventoryBuyCount\":0,\"getList_Trainee\":[11001]}",
            Inventory.ExportData().ToString());
    }

    [Fact]
    public void A_room_reads_back_its_level_state_timers_schedule_and_equipment()
    {
        var room = Floor(1);
        var unit = Own(11008);
        room.EquipTranee(0, unit);
        room.level = 12;
        room.gainTimer = 2.5f;
        room.employCount = 3;
        room.remainScheduleCnt = 10;
        // Starting a schedule uses up one of the ten remaining, hence the 9 expected after
        // loading.
        Assert.True(room.PlaySchedule(ScheduleTable.GetData(14001)!));
        var start = room.currentSchedule!.startTime;
        Inventory.Save();
        Building.Save();

        // The saved unit carries the id of its room and its slot, so the trainee seen in the
        // loaded room has to come from this new inventory. It is loaded and linked before the
        // building reads its rooms.
        var inventory = new UnitInventory();
        BuildingServices.Inventory = inventory;
        inventory.Load();
        var again = new BuildingRecord();
        BuildingServices.Building = again;
        var levels = 0;
        // Subscribed before the load, so the step from level 0 to 12 is seen, and seen as a single
        // change.
        again.hasRooms[0].OnChangeLevel += _ => levels++;
        again.Load();

        var back = again.hasRooms[0];
        Assert.Equal(1, levels);
        Assert.Equal(12, back.level);
        Assert.Equal(2.5f, back.gainTimer);
        Assert.Equal(3, back.employCount);
        Assert.Equal(9, back.remainScheduleCnt);
        Assert.Equal(Room.RoomState.Schedule, back.currentState);
        Assert.Equal(14001, back.currentSchedule!.scheduleData.id);
        // The start time is stored in whole seconds: a start at 08:00:00.7 comes back as 08:00:00.
        // The expected value therefore drops the ticks beyond the last full second.
        Assert.Equal(start.AddTicks(-(start.Ticks % TimeSpan.TicksPerSecond)), back.currentSchedule.startTime);
        Assert.Equal(DateTimeKind.Utc, back.currentSchedule.startTime.Kind);
        Assert.True(back.isActive);
        Assert.Equal(11008, back.GetEquipTranee(0)!.dataID);
        // Comparing exports also covers members not checked above. The lost fraction of the start
        // time does not show, because both texts hold whole seconds.
        Assert.Equal(room.ExportData().ToString(), back.ExportData().ToString());
    }

    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    public void A_saved_construction_resumes_from_its_whole_seconds(string saved, float read)
    {
        // State 1 is needed as well, since the timer is read here as part of a running
        // construction. 2.5 gives 2 and 3.5 gives 4, so halves go to the even neighbour and are
        // neither cut nor always raised. The gain timer, by contrast, keeps its fraction.
        var json = new JSONObject(NewRoom.Replace("\"constructionTimer\":0.0", "\"constructionTimer\":" + saved).Replace("\"roomState\":0", "\"roomState\":1"));
        var room = Floor(1);
        room.ImportData(json);
        Assert.Equal(read, room.constructionTimer);
        Assert.Equal(Room.RoomState.Construction, room.currentState);
    }

    [Fact]
    public void A_saved_schedule_whose_row_is_gone_is_dropped_and_the_room_goes_back_to_work()
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(11001));
        // No schedule row has the id 99999, so the state and the start time in the text have
        // nothing to refer to.
        var json = NewRoom.Replace("\"roomState\":0", "\"roomState\":3")
            .Replace("\"Schedule_ScheduleID\":-1", "\"Schedule_ScheduleID\":99999,\"Schedule_StartTime\":\"20260302080000\"");
        room.ImportData(new JSONObject(json));
        Assert.Null(room.currentSchedule);
        Assert.Equal(Room.RoomState.Idle, room.currentState);
        Assert.Equal(-1, room.ExportData().GetInt("Schedule_ScheduleID"));
        // The trainee equipped above matters here: a room without one keeps its timer still, and
        // the growth would prove nothing about the state.
        Play(1);
        Assert.True(room.gainTimer > 0);
    }

    [Fact]
    public void The_next_run_finds_every_room_with_its_units_equipped()
    {
        QVRecord.LoadData();
        var room = Floor(1);
        room.EquipTranee(1, Own(11020));
        room.EquipTrainer(Own(TrainerFor(room, Rarity.B)));
        room.level = 7;
        Building.IncreaseAwareness(50);
        // Gold and time depend on level and equipped units, so equal figures after the restart
        // show that the units count again and are not merely listed.
        var gold = room.gainGold;
        var time = room.gainTime;
        QVRecord.SaveData();
        Frame();

        // After the reset the steps of a start are repeated on the same store and clock. Tables
        // and records must exist before LoadData can fill them.
        StaticState.ResetAll();
        Preferences.Open(Store);
        PackagedTables.AddAll();
        Timef.Clock = Clock;
        QVRecord.Init();
        QVRecord.LoadData();

        // Fetched anew, because the earlier variable still points to a room of the records before
        // the reset.
        room = Floor(1);
        Assert.Equal(7, room.level);
        Assert.Equal(50, Building.awareness);
        Assert.Equal(11020, room.GetEquipTranee(1)!.dataID);
        Assert.NotNull(room.equipTrainer);
        Assert.Equal(gold, room.gainGold);
        Assert.Equal(time, room.gainTime);
        Assert.Equal(2, Inventory.hasUnits.Count);
    }

    [Fact]
    public void A_saved_state_that_names_no_state_is_a_damaged_save()
    {
        // The entry is encoded properly, so it decodes without trouble and the failure comes from
        // the state number 9 alone.
        Preferences.SetString(BuildingRecord.Key, QVEntity.EncodeEntry(new JSONObject("{\"hasRooms\":[{\"roomState\":9}]}")));
        Assert.Throws<DamagedEntryException>(() => Building.Load());
    }

    [Fact]
    public void An_import_without_a_schedule_clears_the_running_one()
    {
        var room = Floor(1);
        room.EquipTranee(0, Own(11001));
        Assert.True(room.PlaySchedule(ScheduleTable.GetData(14001)!));
        // An import replaces what the room was doing instead of merging with it. The start time is
        // written only along with a schedule, so it disappears from the export too.
        room.ImportData(new JSONObject(NewRoom));
        Assert.Null(room.currentSchedule);
        Assert.False(room.ExportData().Contains("Schedule_StartTime"));
    }

    [Fact]
    public void A_restart_selects_the_company_level_theme_and_keeps_the_owned_ones()
    {
        Building.level = 3;
        Building.hasThemaIDList.AddRange([5002, 5003]);
        Building.selectThemaID = 5002;
        Assert.Equal(5002, Building.selectThemaID);
        Building.Save();
        var again = new BuildingRecord();
        again.Load();
        // The choice of 5002 is not saved. Level 3 leads to theme 5003, the one granted at that
        // level.
        Assert.Equal(5003, again.selectThemaID);
        Assert.Equal([5001, 5002, 5003], again.hasThemaIDList);
        Assert.Equal(3, again.level);
    }

    [Fact]
    public void A_stored_expansion_count_above_five_reads_and_saves_as_five()
    {
        // Seven is above the limit of five, and the import lowers it at once. Size, sold-out flag
        // and the next save all follow from the lowered count.
        Inventory.ImportData(new JSONObject("{\"inventoryBuyCount\":7}"));
        Assert.Equal(5, Inventory.inventoryBuyCount);
        Assert.Equal(100, Inventory.inventorySize);
        Assert.True(Inventory.IsSoldOutInven);
        Assert.False(Inventory.BuyInven());
        Assert.Equal(5, Inventory.ExportData().GetInt("inventoryBuyCount"));
    }
}
