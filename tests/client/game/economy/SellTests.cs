/*
 * Checks that selling several units through the inventory pays one combined gold reward, removes
 * the units and keeps the sum in 64 bits.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class SellTests : EconomyTest
{
    [Fact]
    public void The_sum_of_sell_prices_is_paid_whole_beyond_32_bits()
    {
        // Each price fits in an int, but two sales of 501 and one of 502 add up to 6 000 000 000,
        // which does not.
        UnitTable.Load(job => job == JobType.Trainee
            ? Rows("id\tclass\tgrade\tsell_price", "501\tSinger\t3\t2000000000", "502\tDancer\t4\t2000000000")
            : []);
        var units = new[] { 501, 502, 501 }
            .Select(id => new Unit(UnitTable.GetUnitData(id), null, Unit.RandomPotential, Unit.RandomPotential, Unit.RandomPotential))
            .ToList();
        foreach (var unit in units)
            QVRecord.unitInven.AddUnit(unit, false);
        var gold = Gold;

        var reward = Assert.Single(QVRecord.unitInven.UnitSell(units));
        Assert.Equal((RewardType.gold, 6_000_000_000L), (reward.rewardType, reward.rewardVal));
        Assert.Equal(gold + 6_000_000_000L, Gold);
        Assert.Empty(QVRecord.unitInven.hasUnits);
    }
}
