/*
 * Exercises random drops and the rewards that use them, from table text to wallet, building and
 * unit inventory. Table loads rows into the static DropTable, where RewardData.Drop and nested
 * drops look them up by id. A row's own Drop only rolls a result, and AddIventory then grants it,
 * while RewardData.Drop does both. The last test runs DropCheck over deliberately bad rows.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class DropTests : EconomyTest
{
    private const string Header = "id\tdropType\tdropGroup\tdropCount_Min\tdropCount_Max\tdropGrade\tdropRatio";

    private static Dictionary<int, DropData> Table(params string[] rows)
    {
        DropTable.Load(Rows([Header, .. rows]));
        return DropTable.datas.ToDictionary();
    }

    private static List<int> Roll(DropData row, int times) =>
        [.. Enumerable.Range(0, times).Select(_ => row.PickGrade())];

    [Fact]
    public void Grades_pair_with_weights_and_rolls_start_at_one()
    {
        var rows = Table(
            "1\tgold\t0\t1\t1\t3/4/5\t50/30",
            "2\tgold\t0\t1\t1\t7/8\t0.5/99.5");
        // Ratios are running sums: grade 3 ends at 50 and grade 4 at 50 + 30 = 80. Grade 5 has no
        // weight to pair with and is left out.
        Assert.Equal([(3, 50f), (4, 80f)], rows[1].dropRatioInfos.Select(i => (i.grade, i.ratio)));
        var grades = Roll(rows[1], 2000);
        Assert.Equal([3, 4], grades.Distinct().Order());
        // a roll up to 50 of 1 … 80 picks grade 3: about 49 in 79
        Assert.InRange(grades.Count(g => g == 3), 1100, 1380);
        // Grade 7 ends at 0.5, below the lowest roll of 1, so it can never be picked.
        Assert.DoesNotContain(7, Roll(rows[2], 2000));
    }

    [Theory]
    [InlineData(2, 2, new[] { 2 })]
    [InlineData(1, 3, new[] { 1, 2, 3 })]
    public void Counts_lie_between_both_ends(int min, int max, int[] counts)
    {
        // Both ends are included. 300 rolls make it practically certain that each of up to three
        // counts turns up.
        var row = Table($"1\tcash\t0\t{min}\t{max}\t0\t100")[1];
        var seen = Enumerable.Range(0, 300).Select(_ => row.Drop().dropCount).Distinct().Order();
        Assert.Equal(counts, seen);
    }

    [Fact]
    public void A_drop_of_drops_yields_the_inner_row_and_grants_it_once()
    {
        // For a drop row, dropGrade holds the id of the inner row. The outer count of 5 multiplies
        // nothing: one result of 700 comes out.
        Table("10\tdrop\t0\t5\t5\t20\t100", "20\tgold\t0\t700\t700\t0\t100");
        var gold = Gold;
        var results = new RewardData(RewardType.drop, 10, 0).Drop(1);
        var only = Assert.Single(results);
        Assert.Equal((RewardType.gold, (int)QVWealth.WealthType.gold, 700), (only.dropType, only.dropID, only.dropCount));
        Assert.Equal(gold + 700, Gold);
    }

    /// <summary>
    /// An amount of 0 counts as one roll per unit, so 3 bought give 3 rolls, while 2 × 3 give 6.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 6)]
    public void A_drop_reward_rolls_its_amount_per_unit_bought(long amount, long bought, int rolls)
    {
        Table("1\tmedal\t0\t1\t1\t0\t100");
        Assert.Equal(rolls, new RewardData(RewardType.drop, 1, amount).Drop(bought).Count);
        // This must come before the huge drop below, which would add its own medals to the wallet.
        Assert.Equal(rolls, Wallet.GetWealth(QVWealth.WealthType.medal));
        Assert.Empty(new RewardData(RewardType.drop, 1, 1).Drop(0));
        // long.MaxValue × 3 does not fit in a long, so the rolls must stop at the cap instead of
        // wrapping.
        Assert.Equal(RewardData.MaxDropRolls, new RewardData(RewardType.drop, 1, long.MaxValue).Drop(3).Count);
        Assert.Empty(new RewardData(RewardType.drop, 99, 1).Drop(1));
        Assert.Empty(new RewardData(RewardType.gold, 1, 1).Drop(1));
    }

    [Fact]
    public void Trainee_drops_grant_one_unit_of_a_matching_row_or_nothing()
    {
        UnitTable.Load(job => job == JobType.Trainee
            ? Rows("id\tclass\tgrade", "501\tSinger\t3", "502\tDancer\t3", "503\tSinger\t1")
            : []);
        // Group 0 takes any class, so row 1 can give 501 or 502, while group 1 narrows row 2 to
        // the Singer 501. No unit has grade 6, so row 3 gives nothing.
        var rows = Table("1\ttrainee\t0\t4\t4\t3\t100", "2\ttrainee\t1\t1\t1\t3\t100", "3\ttrainee\t0\t1\t1\t6\t100");
        var picked = Enumerable.Range(0, 200).Select(_ => rows[1].Drop().dropID).Distinct().Order();
        Assert.Equal([501, 502], picked);
        Assert.Equal(501, rows[2].Drop().dropID);

        var nothing = rows[3].Drop();
        Assert.Equal(DropResult.Nothing, nothing.dropID);
        nothing.AddIventory();
        Assert.Null(nothing.dropUnit);

        var result = rows[1].Drop();
        // The unit appears only here, and dropUnit is the one held in the inventory. Row 1's count
        // of 4 still gives a single trainee.
        result.AddIventory();
        Assert.NotNull(result.dropUnit);
        Assert.Equal([result.dropUnit], QVRecord.unitInven.hasUnits);
    }

    [Fact]
    public void Payment_pays_per_unit_plus_bonus_and_one_trainee_whatever_the_count()
    {
        UnitTable.Load(job => job == JobType.Trainee ? Rows("id\tclass\tgrade", "501\tSinger\t3") : []);
        // 10 × 2 units + 1 bonus = 21. For a trainee, amount, units and bonus are all ignored, and
        // an unknown id such as 999 adds nobody.
        new RewardData(RewardType.awareness, 0, 10).Payment(2, 1);
        Assert.Equal(21, Building.Awareness);
        new RewardData(RewardType.trainee, 501, 3).Payment(5, 2);
        Assert.Equal([501], QVRecord.unitInven.hasUnits.Select(u => u.dataID));
        new RewardData(RewardType.trainee, 999, 1).Payment(1, 0);
        Assert.Single(QVRecord.unitInven.hasUnits);

        var gold = Gold;
        new RewardData(RewardType.gold, 0, 2500).Payment(3, 100);
        Assert.Equal(gold + 7600, Gold);
        new RewardData(RewardType.awareness, 0, int.MaxValue).Payment(3, 0);
        Assert.Equal(999999, Building.Awareness); // never wrapped below zero on the way
    }

    [Fact]
    public void Rewards_read_from_server_json_and_name_their_icons()
    {
        // The type name is matched without regard to case, and the amount is beyond the int range,
        // so it must be read as a long.
        var reward = new RewardData(new JSONObject("{\"rewardType\":\"CASH\",\"rewardID\":0,\"rewardVal\":9000000000}"));
        Assert.Equal((RewardType.cash, 9_000_000_000L), (reward.rewardType, reward.rewardVal));
        Assert.Equal(("icon_dia", "icon_dia_large", "icon_reward_dia"), (reward.icon, reward.icon_large, reward.rewardIcon));
        Assert.Throws<ArgumentException>(() => new RewardData(new JSONObject("{\"rewardType\":\"jewels\"}")));
        Assert.Equal(RewardType.gold, new RewardData((JSONObject?)null).rewardType);
    }

    [Fact]
    public void The_check_finds_drops_that_roll_nothing_or_loop()
    {
        // Rows 8 and 9 must stay unreported. Row 8 names itself, but its weight of 0.5 can never
        // be rolled, so it makes no loop. Row 9 only leads to rows that have problems of their
        // own.
        var rows = Table(
            "1\tgold\t0\t0\t3\t0\t100",
            "2\tcash\t0\t5\t2\t0\t100",
            "3\ttrainee\t0\t1\t1\t2/6\t50/50",
            "4\tdrop\t0\t1\t1\t5/99\t50/50",
            "5\tdrop\t0\t1\t1\t4\t100",
            "6\tawareness\t0\t1\t1\t0\t100",
            "7\ttrainee\t0\t1\t1\t2/6\t0.2/0.3",
            "8\tdrop\t0\t1\t1\t8/1\t0.5/10",
            "9\tdrop\t0\t1\t1\t1/3\t70/30");
        // The function answers whether a trainee of that grade exists, so only grade 6 is missing.
        // Row 7 names it too, but is reported just for its weights. Loops come after the row
        // problems and are listed once, under row 4 and not again under row 5.
        var problems = DropCheck.Find(rows, (group, grade) => grade < 5);
        Assert.Equal(
            [
                (1, "it can roll 0 gold"),
                (2, "dropCount_Min 5 is above dropCount_Max 2"),
                (3, "no trainee of class 0 has grade 6"),
                (4, "it rolls the drop row 99, which does not exist"),
                (6, "a drop of awareness grants nothing"),
                (7, "its weights add up to 0.5, below 1, so no grade can be picked"),
                (4, "it rolls itself again: 4 → 5 → 4"),
            ],
            problems.Select(p => (p.RowId, p.Message)));
    }
}
