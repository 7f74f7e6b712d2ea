/*
 * Packs small made-up tables and terms and checks that gaps in the translations, or placeholders
 * unlike the English ones, are refused at the right place. Stages builds a sound table as text,
 * with one text replaced or one column dropped on request; Pack puts it in a fixture tree, packs
 * that and returns the problems. The tests compare line, column and message with fixed values, so
 * they depend on the exact layout of that text.
 */
namespace GlowTrail.Tools.Pack.Tests.Tables;

public sealed class TextColumnsCheckTests
{
    /// <summary>
    /// The order here is the order of the columns, so adding or moving a language shifts the
    /// expected positions below.
    /// </summary>
    private static readonly string[] s_languages = ["KO", "JA", "ZH_CN", "ZH_TW", "es_ES"];

    /// <summary>
    /// A stage table of two rows with a name and a description in every language; row 2 counts its
    /// shows with {0}. Each case below turns one cell of it (by its text) into another.
    /// </summary>
    private static string Stages(string from = "", string to = "", string? dropColumn = null)
    {
        string[] header = ["id", "name", "desc", .. s_languages.Select(l => "name_" + l), .. s_languages.Select(l => "desc_" + l), "gold"];
        string[][] rows =
        [
            ["1", "Rooftop", "Windy", .. s_languages.Select(l => "Rooftop " + l), .. s_languages.Select(l => "Windy " + l), "10"],
            ["2", "Play {0} shows", "Busy", .. s_languages.Select(l => $"{{0}} shows {l}"), .. s_languages.Select(l => "Busy " + l), "20"],
        ];
        // Columns are dropped by index, so the header and both rows lose the same one and stay
        // aligned; null matches no header and keeps them all.
        var keep = Enumerable.Range(0, header.Length).Where(i => header[i] != dropColumn).ToList();
        var lines = new[] { header }.Concat(rows).Select(r => string.Join("\t", keep.Select(i => r[i])));
        var text = string.Join("\n", lines) + "\n";
        // Replace changes every match, so a case aimed at one cell needs text that no other cell
        // holds: "Rooftop JA" will do, "Rooftop" would hit six cells.
        return from.Length == 0 ? text : text.Replace(from, to);
    }

    private static IReadOnlyList<Problem> Pack(string table)
    {
        using var tree = new FixtureTree().With("tables/stage.tsv", table);
        return tree.Pack().Problems;
    }

    [Fact]
    public void A_table_with_every_text_in_every_language_passes_and_an_empty_english_text_needs_none()
    {
        Assert.Empty(Pack(Stages()));
        // Row 1 has no description: its translations may stay empty, and may be absent where no row has one.
        Assert.Empty(Pack(s_languages.Aggregate(Stages("Windy", ""), (t, l) => t.Replace("Windy " + l, ""))));
        Assert.Empty(Pack("id\tdesc\tgold\n1\t\t5\n"));
    }

    [Theory]
    [InlineData("Rooftop JA", "", 2, 28, "row 1: \"name_JA\" is empty")]
    [InlineData("Busy es_ES", "  ", 3, 135, "row 2: \"desc_es_ES\" is empty")]
    [InlineData("{0} shows ZH_TW", "shows ZH_TW", 3, 65, "row 2: \"name_ZH_TW\" its placeholders are none where the English text has {0}")]
    [InlineData("{0} shows KO", "{1} shows KO", 3, 23, "placeholders are {1} where the English text has {0}")]
    [InlineData("Rooftop ZH_CN", "Rooftop {0}", 2, 39, "placeholders are {0} where the English text has none")]
    public void A_gap_or_a_placeholder_that_differs_is_refused_at_its_cell(string from, string to, int line, int column, string says)
    {
        var problem = Assert.Single(Pack(Stages(from, to)));
        Assert.Equal(("tables/stage.tsv", line, column), (problem.File, problem.Line, problem.Column));
        Assert.StartsWith("Table stage, ", problem.Message);
        Assert.Contains(says, problem.Message);
    }

    [Fact]
    public void A_missing_language_column_is_named_once_for_the_table()
    {
        var problem = Assert.Single(Pack(Stages(dropColumn: "desc_JA")));
        // With no cell to point at, the problem sits at the English description in the first row:
        // "1" and "Rooftop" with their tabs fill ten characters.
        Assert.Equal(("tables/stage.tsv", 2, 11), (problem.File, problem.Line, problem.Column));
        Assert.Contains("row 1 (and 1 more rows): the column \"desc_JA\" is missing", problem.Message);
    }

    [Fact]
    public void A_room_warning_needs_every_language_too()
    {
        var table = "id\tequip_warning_message\tequip_warning_message_KO\n1001\tOnly singers.\t가수만.\n";
        var problems = Pack(table);
        // Korean has its column; the other four languages give one problem each.
        Assert.Equal(4, problems.Count);
        Assert.All(problems, p => Assert.Contains("row 1001", p.Message));
        Assert.Contains(problems, p => p.Message.Contains("\"equip_warning_message_es_ES\" is missing"));
    }

    [Fact]
    public void A_term_left_out_empty_or_with_other_placeholders_in_one_language_is_refused()
    {
        using var tree = new FixtureTree().With("terms/main.tsv",
            "Key\tKorean\tEnglish\tSpanish\n"
            + "ok\t확인\tOK\tVale\n"
            + "silent\t\t\t\n"
            + "short\t짧게\tShort\n"
            + "blank\t \tBlank\tEn blanco\n"
            + "count\t{0}개\t{0} left\tQuedan {1}\n");
        var problems = tree.Pack().Problems;
        // "silent", empty in every language, gives no problem. "short" stops after 14 characters,
        // so its absent Spanish cell is placed just past the end, at 15.
        Assert.Equal([(4, 15), (5, 7), (6, 21)], problems.Select(p => (p.Line, p.Column)));
        Assert.Contains("\"short\" has no Spanish text", problems[0].Message);
        Assert.Contains("\"blank\" has no Korean text", problems[1].Message);
        Assert.Contains("\"count\" in Spanish: its placeholders are {1} where the English text has {0}", problems[2].Message);
    }
}
