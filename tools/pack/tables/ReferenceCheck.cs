/*
 * Reports ids, levels and floors in the built rows that point at nothing, each as a problem at a
 * table cell or line. Run calls five passes that share only the rows and the problems list, so
 * their order decides nothing but the order in which problems are added. A row that failed to
 * build is absent from GameRows, so a reference to it is reported too. The passes ask rows.Present
 * about a table because an empty row list alone cannot tell a missing table from one without
 * usable rows.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Tools.Pack.Tables;

/// <summary>
/// Every column that names a row of another table names one that exists: a company level's theme
/// and producer, the levels that open rooms and themes, the floors of schedules, the trainers a
/// room hires, the units and drops that rewards pay, and the rows that drops roll. References into
/// a table that the tree lacks are left alone.
/// </summary>
public static class ReferenceCheck
{
    /// <summary>The theme that a new building starts with.</summary>
    public const int FirstThema = 5001;

    /// <summary>The grades a room's trainer hire can roll: C, B, A and S.</summary>
    private static readonly Rarity[] s_hiredGrades = [Rarity.C, Rarity.B, Rarity.A, Rarity.S];

    public static void Run(GameRows rows, Problems problems)
    {
        CheckCompanies(rows, problems);
        CheckRooms(rows, problems);
        CheckSchedules(rows, problems);
        CheckRewards(rows, problems);
        CheckDrops(rows, problems);
    }

    private static void CheckCompanies(GameRows rows, Problems problems)
    {
        // The count test guards Companies[0]; with no column given, the problem lands at the start
        // of the table's first data line.
        if (rows.Present.Contains("thema") && rows.Companies.Count > 0 && !rows.Themes.Any(t => t.Data.id == FirstThema))
            rows.Companies[0].Table.Add(problems, 0, null, $"A new building starts with the theme {FirstThema}, which the theme table lacks.");
        var levels = rows.Companies.Select(c => c.Data.level).ToHashSet();
        // Levels 1, 2 and 4 report 3. The count is tested first because Max throws on an empty
        // set.
        for (var level = 1; levels.Count > 0 && level <= levels.Max(); level++)
        {
            if (!levels.Contains(level))
                rows.Companies[0].Table.Add(problems, 0, "lv", $"The company levels run up to {levels.Max()} but level {level} has no row.");
        }
        foreach (var company in rows.Companies)
        {
            if (company.Data.level < 1)
                company.Add(problems, "lv", $"The company level {company.Data.level} can never be reached; levels start at 1.");
            // A thema_id of 0 is accepted as no theme, while the producer below has no such
            // exception.
            if (company.Data.thema_id != 0 && rows.Present.Contains("thema") && !rows.Themes.Any(t => t.Data.id == company.Data.thema_id))
                company.Add(problems, "thema", $"The theme {company.Data.thema_id} is not in the theme table.");
            // The search covers trainees and trainers as well as producers, so an id from any of
            // the three tables passes.
            if (rows.Present.Contains("producer") && !rows.Units.Any(u => u.Data.id == company.Data.producer_id))
                company.Add(problems, "producer", $"The producer {company.Data.producer_id} is not in the unit tables.");
        }
        // Max below would throw without levels.
        if (levels.Count == 0)
            return;
        foreach (var thema in rows.Themes)
        {
            if (thema.Data.openCondition_BuildingLV > levels.Max())
                thema.Add(problems, "openCondition_BuildingLV", $"The company levels end at {levels.Max()}, so this theme is never offered.");
        }
    }

    private static void CheckRooms(GameRows rows, Problems problems)
    {
        // Without company rows the limit is int.MaxValue, which no room's level can exceed.
        var top = rows.Companies.Count == 0 ? int.MaxValue : rows.Companies.Max(c => c.Data.level);
        for (var i = 0; i < rows.Rooms.Count; i++)
        {
            var room = rows.Rooms[i];
            // The first room is bought with the building; every other opens at its company level.
            if (i > 0 && room.Data.buyCondition_BuildingLV > top)
                room.Add(problems, "buyCondition_BuildingLV", $"The company levels end at {top}, so this room never opens.");
            if (!rows.Present.Contains("trainer"))
                continue;
            // Room type, class and grade are compared by number, so RoomType and ClassType must
            // keep matching values. If a class has only C and A trainers, one message lists B, S.
            var missing = s_hiredGrades
                .Where(grade => !rows.Trainers.Any(t => (int)t.Data.classType == (int)room.Data.roomType && t.Data.grade == (int)grade))
                .ToList();
            if (missing.Count > 0)
                room.Add(problems, "roomType",
                    $"A hire for this {room.Data.roomType} room can roll the grades C, B, A and S, but no trainer of class {(ClassType)(int)room.Data.roomType} has {string.Join(", ", missing)}.");
        }
    }

    private static void CheckSchedules(GameRows rows, Problems problems)
    {
        if (!rows.Present.Contains("room"))
            return;
        foreach (var schedule in rows.Schedules)
        {
            var floors = schedule.Data.GetTargetFloors();
            if (floors.Count == 0)
                schedule.Add(problems, "floorCondition", "The schedule names no floor, so no room can run it.");
            // Floors count from 1: with five rooms, 5 passes while 0 and 6 are reported, once each
            // per schedule even if repeated. Only rooms that built are counted.
            foreach (var floor in floors.Where(f => f < 1 || f > rows.Rooms.Count).Distinct())
                schedule.Add(problems, "floorCondition", $"The floor {floor} has no room: the building has {rows.Rooms.Count} floors.");
        }
    }

    private static void CheckRewards(GameRows rows, Problems problems)
    {
        foreach (var product in rows.Products)
            CheckRewardList(rows, product.Table, product.Row, "reward_id", product.Data.rewardItems, problems);
        foreach (var quest in rows.Quests.Concat(rows.Achievements))
        {
            // The header decides which cell the problem points at; if it has neither name,
            // LoadedTable.Add falls back to the line's start.
            var column = quest.Table.Lines[0].Fields.Any(f => f.Text == "rewardIDs") ? "rewardIDs" : "rewardID";
            foreach (var step in quest.Data.rewardData)
                CheckRewardList(rows, quest.Table, quest.Row, column, step, problems);
        }
    }

    private static void CheckRewardList(GameRows rows, LoadedTable table, int row, string column, IEnumerable<RewardData> rewards, Problems problems)
    {
        foreach (var reward in rewards)
        {
            // Reward types other than these two pass unchecked, as does a reward whose guard is
            // false.
            switch (reward.rewardType)
            {
                case RewardType.trainee when rows.Present.Contains("trainee") && !rows.Units.Any(u => u.Data.id == reward.rewardID):
                    table.Add(problems, row, column, $"The trainee {reward.rewardID} is not in the unit tables, so this reward pays nothing.");
                    break;
                case RewardType.drop when rows.Present.Contains("drop") && !rows.Drops.Any(d => d.Data.id == reward.rewardID):
                    table.Add(problems, row, column, $"The drop {reward.rewardID} is not in the drop table, so this reward rolls nothing.");
                    break;
            }
        }
    }

    /// <summary>The drop rows as the game keys them (the first row of an id wins), checked by the game's own drop check.</summary>
    private static void CheckDrops(GameRows rows, Problems problems)
    {
        // TryAdd keeps the first row of a repeated id. The map also leads from a fault's RowId
        // back to the row, which the bare data passed to DropCheck cannot do.
        var byId = new Dictionary<int, GameRow<DropData>>();
        foreach (var drop in rows.Drops)
            byId.TryAdd(drop.Data.id, drop);
        var datas = byId.ToDictionary(p => p.Key, p => p.Value.Data);
        // The groups All and None accept a trainee of any class, but the grade must still match.
        bool HasTrainee(int group, int grade) => rows.Trainees.Any(t =>
            (group is (int)ClassType.All or (int)ClassType.None || (int)t.Data.classType == group) && t.Data.grade == grade);
        foreach (var fault in DropCheck.Find(datas, HasTrainee))
        {
            // Without a trainee table HasTrainee is always false, so faults that mention trainees
            // are dropped. They are recognised by that lowercase word in the message, so rewording
            // DropCheck's messages changes what is skipped here.
            if (fault.Message.Contains("trainee", StringComparison.Ordinal) && !rows.Present.Contains("trainee"))
                continue;
            byId[fault.RowId].Add(problems, "dropGrade", $"This drop can roll nothing or loop: {fault.Message}.");
        }
    }
}
