/*
 * Checks the rules that tie the game's tables to each other, such as ids that must exist and
 * levels that must be reachable. A small set of tables that agree serves as the base; Building
 * writes it to a tree, optionally with one text replaced in one table, and the tests compare the
 * packer's problems with the expected place. The real tables must pass the same checks.
 */
namespace GlowTrail.Tools.Pack.Tests.Tables;

public sealed class TableContentTests
{
    /// <summary>A small building whose tables agree with each other; each case below breaks one thing.</summary>
    private static readonly Dictionary<string, string> s_building = new()
    {
        ["company"] = "id\tlv\tthema\tproducer\tgain_time\n2001\t1\t5001\t13001\t0\n2002\t2\t5002\t13001\t5\n",
        ["thema"] = "id\topenCondition_BuildingLV\tskyColor\n5001\t1\t8fd3f4\n5002\t2\ta8e0ff\n",
        ["producer"] = "id\tclass\tgrade\n13001\tProducer\t6\n",
        ["room"] = "id\troomType\tgain_time\tbuyCondition_BuildingLV\n1001\tTraining_1\t5\t1\n1002\tTraining_2\t6\t2\n",
        ["trainer"] = "id\tclass\tgrade\tgain_time_min\tgain_time_max\n"
            + string.Concat(Enumerable.Range(0, 8).Select(i => $"{12001 + i}\tTrainer_{1 + i / 4}\t{3 + i % 4}\t1\t2\n")),
        ["trainee"] = "id\tclass\tgrade\tgain_time_min\tgain_time_max\tcollect_gain_itme\n11001\tSinger\t0\t0.5\t1\t0.05\n11002\tDancer\t1\t1\t2\t0.1\n",
        ["drop"] = "id\tdropType\tdropGroup\tdropCount_Min\tdropCount_Max\tdropGrade\tdropRatio\n"
            + "7001\ttrainee\t0\t1\t1\t0/1\t70/30\n7002\tdrop\t0\t1\t1\t7001/7003\t50/50\n7003\tgold\t0\t100\t200\t0\t1\n",
        ["product"] = "id\tproduct_group\tprice_type\tprice_value\tChargeType\treward_type\treward_id\treward_value\n6001\t3\t0\t3000\tTotal\tdrop\t7002\t1\n",
        ["schedule"] = "id\tfloorCondition\tspendTime\n14001\t1\t60\n14002\t1/2\t600\n",
        ["quest"] = "id\trecordType\tcheckType\tcheckCount\trewardType\trewardID\trewardVal\n9001\tget_gold\tnormal\t3\ttrainee\t11001\t1\n",
        ["attendance"] = "id\trewardType\trewardVal\n1\tgold\t10\n",
    };

    /// <summary>
    /// Replace changes each occurrence in the table, so the text to find must be long enough to
    /// match just the intended place. A text that is not found leaves the building intact. When a
    /// table is named, both texts must be given.
    /// </summary>
    private static FixtureTree Building(string? table = null, string? from = null, string? to = null)
    {
        var tree = new FixtureTree();
        foreach (var (name, text) in s_building)
            tree.With($"tables/{name}.tsv", name == table ? text.Replace(from!, to!) : text);
        return tree;
    }

    [Fact]
    public void A_building_whose_tables_agree_and_the_real_tables_pass()
    {
        // The first tree is disposed before the second is made, because disposing resets the
        // engine's static state.
        using (var tree = Building())
            Assert.Empty(tree.Pack().Problems);
        using (var real = RealTables.Tree())
            Assert.Empty(real.Pack().Problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// The place is not always the edited cell. Raising company level 2 to 3 leaves a gap that is
    /// reported at level 1, the row before it, and a trainee given a trainer's id is reported in
    /// trainer.tsv. The attendance row is the opposite case: it may share an id with a company row,
    /// so no file is expected.
    /// </summary>
    [Theory]
    [InlineData("company", "5002\t13001", "5099\t13001", "company.tsv", 3, 8, "theme 5099")]
    [InlineData("company", "5001\t13001", "5001\t13099", "company.tsv", 2, 13, "producer 13099")]
    [InlineData("company", "2002\t2", "2002\t3", "company.tsv", 2, 6, "level 2 has no row")]
    [InlineData("thema", "5001\t1", "5001\t7", "thema.tsv", 2, 6, "never offered")]
    [InlineData("room", "6\t2", "6\t4", "room.tsv", 3, 19, "never opens")]
    [InlineData("room", "Training_2", "Training_3", "room.tsv", 3, 6, "has C, B, A, S")]
    [InlineData("schedule", "1/2", "1/3", "schedule.tsv", 3, 7, "floor 3")]
    [InlineData("product", "7002\t1", "7099\t1", "product.tsv", 2, 26, "drop 7099")]
    [InlineData("product", "Total", "Totel", "product.tsv", 2, 1, "cannot read this row")]
    [InlineData("quest", "11001", "11099", "quest.tsv", 2, 32, "trainee 11099")]
    [InlineData("drop", "0/1\t70/30", "0/5\t70/30", "drop.tsv", 2, 20, "grade 5")]
    [InlineData("drop", "7001/7003", "7002/7003", "drop.tsv", 3, 17, "7002 → 7002")]
    [InlineData("drop", "100\t200\t0\t1", "100\t200\t0\t0.5", "drop.tsv", 4, 21, "below 1")]
    [InlineData("trainee", "11002", "12001", "trainer.tsv", 2, 1, "trainee.tsv line 3")]
    [InlineData("attendance", "1\tgold", "2001\tgold", null, 0, 0, null)]
    public void A_table_that_disagrees_with_another_is_refused_at_its_cell(
        string table, string from, string to, string? file, int line, int column, string? says)
    {
        using var tree = Building(table, from, to);
        var problems = tree.Pack().Problems;
        if (file == null)
        {
            Assert.Empty(problems);
            return;
        }
        // One broken thing must give one problem, without further ones following from it.
        var problem = Assert.Single(problems);
        Assert.Equal(($"tables/{file}", line, column), (problem.File, problem.Line, problem.Column));
        Assert.Contains(says!, problem.Message);
    }

    [Fact]
    public void Decreases_that_could_bring_a_cycle_to_zero_are_refused_at_every_room_they_reach()
    {
        // Five trainees at 19 % with a trainer at 2 %, the company's 5 % and the book's 0.15 % make 102.15 %.
        using var tree = Building("trainee", "1\t2\t0.1", "1\t19\t0.1");
        var problems = tree.Pack().Problems;
        // Both rooms are reported, at their gain_time cell, although the edit was made in the
        // trainee table.
        Assert.Equal([("tables/room.tsv", 2, 17), ("tables/room.tsv", 3, 17)], problems.Select(p => (p.File, p.Line, p.Column)));
        Assert.Contains("102.15 %", problems[0].Message);

        // At 18 % the sum is 90 + 2 + 5 + 0.15 = 97.15 %, which stays below 100 % and passes.
        using var under = Building("trainee", "1\t2\t0.1", "1\t18\t0.1");
        Assert.Empty(under.Pack().Problems);
    }
}
