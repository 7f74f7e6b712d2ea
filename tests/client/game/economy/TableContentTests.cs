using Quorval.Battle;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

/// <summary>The economy's tables, packaged and loaded by the record hub as the game does, hold what the screens expect.</summary>
public sealed class TableContentTests : EconomyTest
{
    /// <summary>The quests' English names as the table writes them (the column "name").</summary>
    private static readonly Lazy<Dictionary<int, string>> s_englishNames = new(() =>
    {
        var rows = File.ReadAllLines(Path.Combine(PackagedTables.Folder, "quest.tsv"));
        var header = rows[0].Split('\t');
        var (id, name) = (Array.IndexOf(header, "id"), Array.IndexOf(header, "name"));
        return rows.Skip(1).Select(r => r.Split('\t')).ToDictionary(c => int.Parse(c[id], System.Globalization.CultureInfo.InvariantCulture), c => c[name]);
    });

    private static IEnumerable<QuestData> AllQuests =>
        QuestTable.s_challengeQuest.Concat(QuestTable.s_quest).Concat(QuestTable.s_achievement);

    [Fact]
    public void The_shop_casting_roulette_and_medal_box_find_their_products()
    {
        foreach (var id in new[] { 6001, 6002, 10004, 6101, 6102, 6103 })
            Assert.NotNull(ProductTable.GetProductData(id));
        var casting = ProductTable.GetProductList(ProductData.ProductGroup.casting);
        Assert.Contains(casting, p => p.priceType == (int)QVWealth.WealthType.ad);
        Assert.Equal((int)QVWealth.WealthType.ad, ProductTable.GetProductData(6101)!.priceType);
        Assert.Equal((int)QVWealth.WealthType.medal, ProductTable.GetProductData(6103)!.priceType);
        foreach (var group in new[] { ProductData.ProductGroup.normal, ProductData.ProductGroup.cash, ProductData.ProductGroup.package })
            Assert.Equal(4, ProductTable.GetProductList(group).Count);
    }

    [Fact]
    public void Nothing_is_sold_for_real_money_or_removes_ads_and_every_drop_exists()
    {
        foreach (var product in ProductTable.products.Values)
        {
            Assert.NotEqual((int)QVWealth.WealthType.macket, product.priceType);
            Assert.DoesNotContain(product.rewardItems, r => r.rewardType == RewardType.removeAD);
            foreach (var drop in product.rewardItems.Where(r => r.rewardType == RewardType.drop))
                Assert.NotNull(DropTable.GetData(drop.rewardID));
        }
        Assert.Empty(DropCheck.Find(DropTable.datas, (group, grade) => UnitTable.FindUnitDatas(JobType.Trainee, group, grade).Count > 0));
    }

    [Fact]
    public void Quests_teach_then_repeat_and_pay_only_what_their_panels_can_show()
    {
        Assert.Equal(30, QuestTable.s_challengeQuest.Count);
        Assert.Equal(8, QuestTable.s_quest.Count);
        Assert.Equal(12, QuestTable.s_achievement.Count);
        var saved = Enum.GetNames<RecordType>().ToHashSet();
        foreach (var quest in AllQuests)
        {
            Assert.Contains(quest.recordType, saved);
            Assert.Contains("{0}", quest.name);
            Assert.True(quest.maxStep > 0 && quest.checkCount.Count == quest.maxStep, $"quest {quest.id}");
            Assert.Same(quest, QuestTable.GetData(quest.id));
            foreach (var reward in quest.rewardData.SelectMany(step => step))
            {
                Assert.NotEqual("", reward.icon);
                Assert.NotEqual("", reward.icon_large);
            }
        }
        // the repeatable tail counts on its own, so each repeat has to be played again
        Assert.All(QuestTable.s_challengeQuest.TakeLast(QuestTable.RepeatableChallenges),
            q => Assert.Equal(QuestCheckType.normal, q.checkType));
        // the medal box can be opened with medals that the game pays
        Assert.Contains(AllQuests.SelectMany(q => q.rewardData).SelectMany(s => s), r => r.rewardType == RewardType.medal);
    }

    /// <summary>
    /// Each challenge counts from its own start, so a step that asks for what an earlier step (or
    /// the tutorial's walk: cast, collect, coach, level up) already made the player do says "more";
    /// and the first steps come in the tutorial's order, so none asks for what the player just did.
    /// </summary>
    [Fact]
    public void No_challenge_asks_again_for_what_the_steps_before_it_made_the_player_do()
    {
        var chain = QuestTable.s_challengeQuest;
        Assert.Equal(["casting_all", "get_gold", "cast_trainer", "LvUp_1"], chain.Take(4).Select(q => q.recordType));
        var asked = new HashSet<string>();
        foreach (var quest in chain)
        {
            Assert.Equal(QuestCheckType.normal, quest.checkType);
            // A floor's levels count into the rooms' levels as well.
            var again = asked.Contains(quest.recordType)
                || (quest.recordType == nameof(RecordType.LvUp_all) && asked.Any(a => a.StartsWith("LvUp_", StringComparison.Ordinal)));
            var english = s_englishNames.Value[quest.id];
            Assert.True(again == english.Contains(" more ", StringComparison.Ordinal), $"challenge {quest.id}: \"{english}\"");
            asked.Add(quest.recordType);
        }
    }

    /// <summary>
    /// The medal box's shortfall says that quests and achievements pay medals and the shop sells
    /// them: each is true from the start, on the steps a new player sees.
    /// </summary>
    [Fact]
    public void Every_source_of_medals_that_the_medal_box_names_pays_them()
    {
        static bool Medals(IEnumerable<RewardData> rewards) => rewards.Any(r => r.rewardType == RewardType.medal && r.rewardVal > 0);
        Assert.Contains(QuestTable.s_challengeQuest.Take(5), q => Medals(q.rewardData[0]));
        Assert.Contains(QuestTable.s_quest, q => Medals(q.rewardData[0]));
        // The achievements as a new player first sees them: every first step, the top rows among them.
        Assert.Contains(QuestTable.s_achievement.Take(3), a => Medals(a.rewardData[0]));
        Assert.Contains(ProductTable.products.Values, p => Medals(p.rewardItems)
            && p.priceType is (int)QVWealth.WealthType.gold or (int)QVWealth.WealthType.cash);
    }

    [Fact]
    public void Attendance_has_seven_days_in_order_with_rewards_the_popup_can_draw()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], AttendanceTable.list.Select(d => d.id));
        Assert.All(AttendanceTable.list, d => Assert.Contains(d.rewardType, new[] { RewardType.gold, RewardType.cash, RewardType.awareness }));
    }

    [Fact]
    public void No_id_is_used_twice_across_the_tables()
    {
        var ids = ProductTable.products.Keys
            .Concat(DropTable.datas.Keys)
            .Concat(AllQuests.Select(q => q.id))
            .Concat(AttendanceTable.list.Select(d => d.id))
            .ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
