/*
 * Pins down how JSONObject reads, converts and writes JSON, and how TsvToJson turns table text
 * into it. The reading tests share one parsed object, s_row, and only read from it. A getter that
 * meets a missing member or the wrong kind gives a default, but a number too large for int throws.
 * TsvToJson returns a bare array, so a caller must wrap it in an object before JSONObject can read
 * it.
 */
namespace GlowTrail.Client.Tests;

public sealed class JSONObjectTests
{
    /// <summary>
    /// The members cover the edges between kinds: "text" holds a digit as a string, "one" is a
    /// number that could pass for true, and "big" lies above int.MaxValue.
    /// </summary>
    private static readonly JSONObject s_row = new("""
        {"seven": 7, "half": 2.5, "threeHalf": 3.5, "text": "7", "flag": true, "one": 1, "twelve": 12,
         "big": 9000000000, "list": [1, 2.5, "3", 4], "floats": [1, 1.5, "x"], "nested": {"a": 1}, "none": null}
        """);

    [Fact]
    public void Text_that_is_not_an_object_gives_an_object_without_data()
    {
        // Valid JSON of another kind, broken text, empty text and null all end alike: no
        // exception, and getters that fall back to 0 or null.
        foreach (var text in new[] { "[1,2]", "\"text\"", "12", "{broken", "", null })
        {
            var json = new JSONObject(text);
            Assert.False(json.HasData);
            Assert.Equal("", json.ToString());
            Assert.Equal(0, json.GetInt("a"));
            Assert.Null(json.GetString("a"));
            Assert.Null(json.GetIntList("a"));
        }
    }

    [Fact]
    public void Numbers_convert_between_kinds_rounding_ties_to_even()
    {
        Assert.Equal(7, s_row.GetInt("seven"));
        // The two ties are needed together: 2.5 gives 2 and 3.5 gives 4, where rounding up would
        // give 3 and 4, and truncation 2 and 3.
        Assert.Equal(2, s_row.GetInt("half"));
        Assert.Equal(4, s_row.GetInt("threeHalf"));
        Assert.Equal(0, s_row.GetInt("text"));
        Assert.Equal(2.5f, s_row.GetFloat("half"));
        Assert.Equal(9000000000L, s_row.GetValue<long>("big"));
        Assert.Equal(9000000000L, s_row.GetLong("big"));
        // GetLong does not round as GetInt does: a fraction gives the default 0.
        Assert.Equal(0L, s_row.GetLong("half"));
        Assert.Throws<OverflowException>(() => s_row.GetInt("big"));
        Assert.Equal(-1, s_row.GetInt("missing", -1));
    }

    [Fact]
    public void Text_and_booleans_are_never_parsed_or_printed_across_kinds()
    {
        Assert.Equal("12", s_row.GetString("twelve"));
        Assert.Equal("2.5", s_row.GetString("half"));
        // The overload with a default accepts only real text, so the number 12 gives the fallback,
        // though the overload without one prints it.
        Assert.Equal("fallback", s_row.GetString("twelve", "fallback"));
        Assert.Null(s_row.GetString("flag"));
        Assert.False(s_row.GetBoolean("one"));
        Assert.True(s_row.GetBoolean("flag"));
        // A member that is present but null reads like a missing one, so the default applies.
        Assert.Null(s_row.Get("none"));
        Assert.Equal("d", s_row.GetString("none", "d"));
    }

    [Fact]
    public void Lists_keep_only_elements_of_their_kind()
    {
        // List elements are filtered, not converted: 2.5 is dropped instead of rounded, and in the
        // float list below the integer 1 is dropped too.
        Assert.Equal([1, 4], s_row.GetIntList("list"));
        Assert.Equal([1.5f], s_row.GetList<float>("floats"));
        Assert.Equal(["3"], s_row.GetStringList("list"));
        // A member that is no list gives null, not an empty list, so callers must check for it.
        Assert.Null(s_row.GetIntList("seven"));
        Assert.Equal(1, s_row.GetJSONObject("nested")!.GetInt("a"));
        Assert.Null(s_row.GetJSONObject("seven"));
    }

    [Fact]
    public void Writing_keeps_member_order_and_nests_built_objects()
    {
        // Add returns the object, which allows the chain. The double 2.0 must keep its ".0", or
        // the text would read back as an integer.
        var json = new JSONObject()
            .Add("b", 1)
            .Add("a", "x\"y\\z\n")
            .Add("f", 1.5f)
            .Add("whole", 2.0)
            .Add("list", new List<object?> { 1, "two", null, true })
            .Add("inner", new JSONObject().Add("k", 9000000000L))
            .Add("map", new Dictionary<string, int> { ["gold"] = 3 });
        const string expected = """{"b":1,"a":"x\"y\\z\n","f":1.5,"whole":2.0,"list":[1,"two",null,true],"inner":{"k":9000000000},"map":{"gold":3}}""";
        Assert.Equal(expected, json.ToString());
        Assert.Equal(expected, new JSONObject(expected).ToString());
        Assert.Equal(3, new JSONObject(expected).GetJSONObject("map")!.GetInt("gold"));
    }

    [Fact]
    public void Table_text_becomes_one_object_per_row_in_header_order()
    {
        Assert.Equal("[{\"id\":5,\"name\":\"Kim\"}]\n", JSONObject.TsvToJson("id\tname\n5\tKim\n"));
        // The blank line is skipped, carriage returns are dropped, TRUE keeps its case without
        // quotes, quote marks are escaped and an empty field becomes an empty string.
        Assert.Equal(
            "[{\"id\":1,\"ok\":TRUE,\"rate\":0.5,\"note\":\"\\\"quoted\\\"\"},\n{\"id\":2,\"ok\":false,\"rate\":-3,\"note\":\"\"}]\n",
            JSONObject.TsvToJson("id\tok\trate\tnote\r\n\r\n1\tTRUE\t0.5\t\"quoted\"\r\n2\tfalse\t-3\t\r\n"));
    }

    [Fact]
    public void Converted_rows_read_back_with_numbers_booleans_and_text()
    {
        // The note cell already holds a backslash before each quote mark. Reading back plain
        // quotes shows that such a mark is not escaped a second time.
        var rows = new JSONObject("{\"t\":" + JSONObject.TsvToJson("id\tname\tlive\tnote\n5\tKim\ttrue\tsays \\\"hi\\\"\n") + "}").GetJSONList("t")!;
        var row = Assert.Single(rows);
        Assert.Equal(5, row.GetInt("id"));
        Assert.Equal("Kim", row.GetString("name"));
        Assert.True(row.GetBoolean("live"));
        Assert.Equal("says \"hi\"", row.GetString("note"));
    }

    /// <summary>
    /// A header without a row below it is refused with the same message as text of blank lines
    /// only. A row that is one field too long or too short gets the other message.
    /// </summary>
    [Theory]
    [InlineData("id\tname\n", JSONObject.MissingHeaderMessage)]
    [InlineData("\n\n", JSONObject.MissingHeaderMessage)]
    [InlineData("id\tname\n1\tKim\textra\n", JSONObject.FieldCountMessage)]
    [InlineData("id\tname\n1\n", JSONObject.FieldCountMessage)]
    public void Malformed_table_text_is_refused_with_its_message(string text, string message)
    {
        // The cases name the constants, so their wording is checked here once; otherwise a changed
        // text would pass unnoticed.
        Assert.Equal("Must have header line.", JSONObject.MissingHeaderMessage);
        Assert.Equal("Field count must match header count.", JSONObject.FieldCountMessage);
        Assert.Equal(message, Assert.Throws<FormatException>(() => JSONObject.TsvToJson(text)).Message);
    }

    /// <summary>
    /// Quote marks stay in the fields, doubled ones included. A separator at the end adds an empty
    /// last field, so "a\t\tc\t" gives four, and a closing carriage return is cut off.
    /// </summary>
    [Theory]
    [InlineData("a\tb", new[] { "a", "b" })]
    [InlineData("a\t\tc\t", new[] { "a", "", "c", "" })]
    [InlineData("\"x\ty\"\tz\r", new[] { "\"x\ty\"", "z" })]
    [InlineData("\"say \"\"hi\"\"\"\t1", new[] { "\"say \"\"hi\"\"\"", "1" })]
    public void Lines_split_at_separators_outside_quotes(string line, string[] fields) =>
        Assert.Equal(fields, JSONObject.SplitQuotedLine(line, '\t'));
}
