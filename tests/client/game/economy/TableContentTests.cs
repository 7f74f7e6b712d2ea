using Quorval.Battle;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

/// <summary>The economy's tables, packaged and loaded by the record hub as the game does, hold what the screens expect.</summary>
public sealed class TableContentTests : EconomyTest
{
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
