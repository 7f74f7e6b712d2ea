using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using Quorval;
using Quorval.Battle;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// Whether buying in the shop and selling what it gives can ever end with more than it began: the
/// most gold that one unit of each currency can turn into, by any chain of shop products (their
/// first price, their expected rewards, units at their sell price), found by relaxing until nothing
/// changes. Gold worth more than one gold means some round makes a profit.
/// </summary>
public static class TradeRounds
{
    private static readonly QVWealth.WealthType[] s_currencies = [QVWealth.WealthType.gold, QVWealth.WealthType.cash, QVWealth.WealthType.medal];

    private const int Rounds = 50;

    public static (double GoldPerGold, string Best) Measure()
    {
        var worth = new Dictionary<QVWealth.WealthType, double> { [QVWealth.WealthType.gold] = 1, [QVWealth.WealthType.cash] = 0, [QVWealth.WealthType.medal] = 0 };
        var best = new Dictionary<QVWealth.WealthType, string>();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var product in ProductTable.products.Values)
            {
                if (!s_currencies.Contains((QVWealth.WealthType)product.priceType) || product.GetPrice(0) <= 0)
                    continue;
                var currency = (QVWealth.WealthType)product.priceType;
                var value = product.rewardItems.Sum(r => Value(r, worth)) / product.GetPrice(0);
                if (value > worth[currency] + 1e-9)
                {
                    worth[currency] = value;
                    best[currency] = $"{product.id} {product.name}";
                }
            }
        }
        return (worth[QVWealth.WealthType.gold], best.GetValueOrDefault(QVWealth.WealthType.gold, "none"));
    }

    private static double Value(RewardData reward, Dictionary<QVWealth.WealthType, double> worth) => reward.rewardType switch
    {
        RewardType.gold => reward.rewardVal * worth[QVWealth.WealthType.gold],
        RewardType.cash => reward.rewardVal * worth[QVWealth.WealthType.cash],
        RewardType.medal => reward.rewardVal * worth[QVWealth.WealthType.medal],
        RewardType.trainee => UnitTable.GetUnitData(reward.rewardID)?.sellPrice ?? 0,
        RewardType.drop => Math.Max(1, reward.rewardVal) * (DropTable.GetData(reward.rewardID) is { } row ? DropValue(row, worth, 0) : 0),
        _ => 0,
    };

    /// <summary>The expected worth of one roll of the row, in gold.</summary>
    private static double DropValue(DropData row, Dictionary<QVWealth.WealthType, double> worth, int depth)
    {
        var grades = DropCheck.ReachableGrades(row);
        var total = row.totalRatio;
        double Chance(DropRatioInfo info, int i) => total <= 0 ? 1 : (info.ratio - (i == 0 ? 1 : Math.Max(1, row.dropRatioInfos[i - 1].ratio))) / Math.Max(total - 1, 1e-9);
        var picks = row.dropRatioInfos.Count == 0 || total <= 1
            ? [(grades[0], 1.0)]
            : row.dropRatioInfos.Select((info, i) => (info.grade, Math.Max(0, Chance(info, i)))).ToList();
        var count = (row.dropCount_Min + row.dropCount_Max) / 2.0;
        return picks.Sum(p => p.Item2 * (row.dropType switch
        {
            RewardType.gold => count * worth[QVWealth.WealthType.gold],
            RewardType.cash => count * worth[QVWealth.WealthType.cash],
            RewardType.medal => count * worth[QVWealth.WealthType.medal],
            RewardType.trainee => UnitTable.FindUnitDatas(JobType.Trainee, row.dropGroup, p.Item1) is { Count: > 0 } units ? units.Average(u => u.sellPrice) : 0,
            RewardType.drop when depth < DropTable.Count && DropTable.GetData(p.Item1) is { } next => DropValue(next, worth, depth + 1),
            _ => 0,
        }));
    }
}
