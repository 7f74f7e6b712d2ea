/*
 * Checks the life of quests and achievements: finding rows, counting progress, paying rewards,
 * moving to the next quest, resetting and saving. LoadQuests fills the static QuestTable and has
 * to run before a QuestRecord is created, because the record takes its first quests from the
 * table. Quests keep their own progress inside the record, while cumulative achievements read the
 * lifetime counts in QVRecord.achievementRecord. Tests therefore feed quests through ProgressQuest
 * and achievements through the shared hub.
 */
using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class QuestTests : EconomyTest
{
    private const string QuestHeader = "id\tname\trecordType\tcheckType\tcheckCount\trewardType\trewardID\trewardVal";
    /// <summary>
    /// Here a slash separates steps and an underscore separates the rewards within a step. In a
    /// quest row, which has a single step, the slash separates the rewards themselves.
    /// </summary>
    private const string AchievementHeader = "id\tname\trecordType\tcheckType\tcheckCounts\trewardTypes\trewardIDs\trewardVals";

    /// <summary>A chain of <paramref name="challenges"/> gold quests and two daily quests.</summary>
    private static void LoadQuests(int challenges = 3)
    {
        var rows = new List<string> { QuestHeader };
        // Row i gets id 9001 + i, target 10 + i and 1000 × (i + 1) gold plus 3 cash, so 9003 asks
        // for 12 and pays 3000 gold. The doubled braces leave a literal {0} in the name, which
        // later takes the target.
        for (var i = 0; i < challenges; i++)
            rows.Add($"{9001 + i}\tCollect {{0}} times\tget_gold\tnormal\t{10 + i}\tgold/cash\t0\t{1000 * (i + 1)}/3");
        rows.Add("9501\tCast {0} today\tcasting_all\tnormal\t5\tmedal\t0\t1");
        rows.Add("9502\tSpin {0} today\troul_ad\tnormal\t1\tcash\t0\t2");
        // One load fills two lists: the 90xx rows become the challenge chain and the 95xx rows the
        // daily quests.
        QuestTable.Load(Rows([.. rows]), QuestTable.DataType.DailyQuest);
        QuestTable.Load(Rows(
            AchievementHeader,
            "8101\tLevel up {0} times\tLvUp_all\tcumulative\t10/50/100\tgold/gold_cash/medal\t0\t500/900_4/2",
            "8102\tCatch {0} letters\tget_letter\tcumulative\t5\tcash\t0\t5"), QuestTable.DataType.Achievement);
    }

    /// <summary>
    /// For the achievement cases the last two digits give the place, counted from 1: 1, 101 and
    /// 8101 all reach the first row and 102 the second. 9004 lies one past a chain of three and
    /// finds nothing.
    /// </summary>
    [Theory]
    [InlineData(9001, "challenge", 0)]
    [InlineData(9003, "challenge", 2)]
    [InlineData(9501, "daily", 0)]
    [InlineData(8101, "achievement", 0)]
    [InlineData(1, "achievement", 0)]
    [InlineData(101, "achievement", 0)]
    [InlineData(102, "achievement", 1)]
    [InlineData(9004, null, 0)]
    [InlineData(0, null, 0)]
    public void Ids_find_their_rows_by_place(int id, string? list, int index)
    {
        LoadQuests();
        var expected = list switch
        {
            "challenge" => QuestTable.s_challengeQuest[index],
            "daily" => QuestTable.s_quest[index],
            "achievement" => QuestTable.s_achievement[index],
            _ => null,
        };
        Assert.Same(expected, QuestTable.GetData(id));
    }

    [Fact]
    public void A_quest_counts_up_to_its_target_and_pays_once()
    {
        LoadQuests();
        var record = new QuestRecord();
        var quest = record.challengeQuest!;
        Assert.Equal("Collect 10 times", quest.name);
        var changes = 0;
        record.OnChange += () => changes++;
        record.ProgressQuest("get_gold", 8);
        // A statistic that the quest does not count leaves its progress alone and raises no
        // OnChange, which is why two changes are expected below rather than three.
        record.ProgressQuest("LvUp_1", 1);
        Assert.Equal((8, false), (quest.progress, quest.isAcceptReward));
        // 8 + 5 would be 13, but progress stops at the target of 10.
        record.ProgressQuest("get_gold", 5);
        Assert.Equal((10, true), (quest.progress, quest.isAcceptReward));
        Assert.Equal(2, changes);

        var gold = Gold;
        var paid = record.AcceptReward(quest);
        Assert.Equal([(RewardType.gold, 1000L), (RewardType.cash, 3L)], paid!.Select(r => (r.rewardType, r.rewardVal)));
        Assert.Equal(gold + 1000, Gold);
        // The second claim returns null and raises no event; the third change belongs to the first
        // claim.
        Assert.Null(record.AcceptReward(quest));
        Assert.Equal(3, changes);

        // the chain moves on to its next row, which starts from nothing
        Assert.Equal((9002, 0, 1), (record.challengeQuest!.dataID, record.challengeQuest.progress, record.clearChallengeCount));
    }

    [Fact]
    public void The_hub_counts_a_statistic_for_the_lifetime_and_the_running_quest()
    {
        LoadQuests();
        // The hub's records are created after the table is loaded so that questRecord starts with
        // a challenge to count on.
        QVRecord._CreateData();
        var heard = 0;
        QVRecord.OnIncreaseRecord += () => heard++;
        QVRecord.IncreaseRecord("get_gold", 3);
        Assert.Equal((3, 3, 1), (Statistic(RecordType.get_gold), QVRecord.questRecord.challengeQuest!.progress, heard));
    }

    /// <summary>
    /// {gold} is not a valid format item, so formatting fails and the raw text is shown, with {0}
    /// left unfilled too.
    /// </summary>
    [Fact]
    public void A_name_that_is_no_format_shows_as_it_stands()
    {
        QuestTable.Load(Rows(QuestHeader, "9001\tCollect {0} of {gold}\tget_gold\tnormal\t5\tgold\t0\t1"), QuestTable.DataType.DailyQuest);
        Assert.Equal("Collect {0} of {gold}", new QuestRecord().challengeQuest!.name);
    }

    [Fact]
    public void After_the_chain_each_challenge_is_one_of_the_last_eleven()
    {
        // Twenty rows run from 9001 to 9020, so the last eleven start at 9010. The argument is the
        // number of challenges cleared: 19 still gives the twentieth row, and 20 starts the random
        // picks.
        LoadQuests(challenges: 20);
        var picks = new HashSet<int>();
        // With even picks, the chance that 400 draws miss one of the eleven rows is negligible.
        for (var i = 0; i < 400; i++)
            picks.Add(QuestTable.GetNextChallengeQuest(20)!.id);
        Assert.Equal(Enumerable.Range(9010, 11), picks.Order());
        Assert.Equal(9020, QuestTable.GetNextChallengeQuest(19)!.id);
    }

    [Fact]
    public void A_cumulative_achievement_reads_the_lifetime_count_step_by_step()
    {
        LoadQuests();
        var record = new QuestRecord();
        var achievement = record.achievements[0];
        // The count goes to the hub, not to the local record. 60 covers the steps at 10 and 50, so
        // two claims succeed in turn; claiming uses up none of the count, and progress still reads
        // 60 against the next target of 100.
        QVRecord.achievementRecord.IncreaseRecord("LvUp_all", 60);
        Assert.True(achievement.isAcceptReward);
        Assert.Equal([(RewardType.gold, 500L)], record.AcceptAchevementReward(achievement)!.Select(r => (r.rewardType, r.rewardVal)));
        Assert.Equal([(RewardType.gold, 900L), (RewardType.cash, 4L)], record.AcceptAchevementReward(achievement)!.Select(r => (r.rewardType, r.rewardVal)));
        Assert.Equal((60, 100, false), (achievement.progress, achievement.checkCount, achievement.isAcceptReward));
        Assert.Equal("Level up 100 times", achievement.name);
        Assert.Null(record.AcceptAchevementReward(achievement));
    }

    [Fact]
    public void A_statistic_stops_at_the_largest_count()
    {
        var stats = new AchievementRecord();
        // The start is 2 147 483 000, so adding 1000 would pass the largest int by 353 and wrap to
        // a negative count.
        stats.SetRecord("get_gold", int.MaxValue - 647);
        stats.IncreaseRecord("get_gold", 1000);
        Assert.Equal(int.MaxValue, stats.GetRecord("get_gold"));

        LoadQuests();
        var record = new QuestRecord();
        record.ProgressQuest("get_gold", int.MaxValue);
        record.ProgressQuest("get_gold", int.MaxValue);
        Assert.Equal(10, record.challengeQuest!.progress);
    }

    [Fact]
    public void Every_calendar_reset_rolls_a_new_daily_quest_when_the_clock_is_synced()
    {
        LoadQuests();
        var record = new QuestRecord();
        // The progress makes the reset visible. The statistic is read from the quest itself
        // because the test does not fix which daily row the record holds.
        record.ProgressQuest(record.dailyQuest!.data!.recordType, 1);
        var rolls = 0;
        record.OnChange += () => rolls++;
        Assert.False(record.ResetCheck(QVResetFlag.None));
        // Two flags in one call still cause a single roll and a single OnChange.
        Assert.True(record.ResetCheck(QVResetFlag.Monty | QVResetFlag.Day));
        Assert.Equal(1, rolls);
        Assert.Equal(0, record.dailyQuest!.progress);
    }

    [Fact]
    public void The_records_export_exactly_and_read_back()
    {
        // The exact text pins the names and order of the saved statistics, so adding, renaming or
        // moving one changes this expectation.
        Assert.Equal(
            "{\"LvUp_1\":0,\"LvUp_2\":0,\"LvUp_3\":0,\"LvUp_4\":0,\"LvUp_5\":0,\"LvUp_6\":0,\"LvUp_7\":0,\"LvUp_8\":0," +
            "\"LvUp_9\":0,\"LvUp_10\":0,\"LvUp_Company\":0,\"casting_all\":0,\"schedule_all\":0,\"booster_ad\":0," +
            "\"roul_ad\":0,\"instar_ad\":0,\"get_gold\":0,\"cast_trainer\":0,\"LvUp_all\":0,\"get_letter\":0," +
            "\"get_trainee_0\":0,\"get_trainee_1\":0,\"get_trainee_2\":0,\"get_trainee_3\":0,\"get_trainee_4\":0," +
            "\"get_trainee_5\":0,\"get_trainee_6\":0,\"casting_10004\":0,\"get_letter_gold\":0}",
            new AchievementRecord().ExportData().ToString());

        LoadQuests();
        var record = new QuestRecord();
        record.ProgressQuest("get_gold", 4);
        QVRecord.achievementRecord.IncreaseRecord("LvUp_all", 12);
        // Claiming the first step moves achievement 8101 to step 1, while its progress stays at
        // the lifetime count of 12.
        record.AcceptAchevementReward(record.achievements[0]);
        var daily = record.dailyQuest!.dataID;
        Assert.Equal(
            $"{{\"dailyQuest\":{{\"key\":null,\"dataID\":{daily},\"progress\":0,\"step\":0}}," +
            "\"challengeQuest\":{\"key\":null,\"dataID\":9001,\"progress\":4,\"step\":0}," +
            "\"clearChallengeCount\":0," +
            "\"achievements\":[{\"key\":null,\"dataID\":8101,\"progress\":12,\"step\":1}," +
            "{\"key\":null,\"dataID\":8102,\"progress\":0,\"step\":0}]}",
            record.ExportData().ToString());

        var copy = new QuestRecord();
        copy.ImportData(new JSONObject(record.ExportData().ToString()));
        Assert.Equal(record.ExportData().ToString(), copy.ExportData().ToString());
    }

    /// <summary>
    /// No row has id 9077, so the saved clear count decides instead: 2 cleared leads to the third
    /// row, 9003. The saved progress belongs to the lost quest.
    /// </summary>
    [Fact]
    public void A_saved_challenge_whose_row_is_gone_gives_way_to_the_chain()
    {
        LoadQuests();
        var record = new QuestRecord();
        record.ImportData(new JSONObject("{\"challengeQuest\":{\"dataID\":9077,\"progress\":3,\"step\":0},\"clearChallengeCount\":2}"));
        Assert.Equal(9003, record.challengeQuest!.dataID);
    }

    /// <summary>
    /// Saved entries keep their saved order and missing rows are appended at step 0, so a position
    /// in this list need not match the table; look entries up by dataID.
    /// </summary>
    [Fact]
    public void Achievements_added_to_the_table_after_a_save_join_the_list()
    {
        LoadQuests();
        var record = new QuestRecord();
        record.ImportData(new JSONObject("{\"achievements\":[{\"dataID\":8102,\"progress\":0,\"step\":1}]}"));
        Assert.Equal([(8102, 1), (8101, 0)], record.achievements.Select(a => (a.dataID, a.step)));
    }
}
