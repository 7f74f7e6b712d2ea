/*
 * Exercises the helpers in Util: random numbers, colours, Base64, enum parsing, digests, floors
 * and shader refresh. The random helpers draw from Well512, whose state is static, so the
 * constructor seeds it before each test to make runs repeat. Several tests read Well512.index,
 * which moves with each step, to tell whether a call drew a number.
 */
using System.Text;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests;

public sealed class UtilTests : FoundationTest
{
    public UtilTests() => Well512.Seed(7);

    [Fact]
    public void Equal_ends_take_no_generator_step()
    {
        var index = Well512.index;
        Assert.Equal(5, Util.Rand(5, 5));
        Assert.Equal(2.5f, Util.RandFloat(2.5f, 2.5f));
        Assert.Equal(index, Well512.index);
    }

    [Fact]
    public void Integer_ranges_include_both_ends_and_floats_never_touch_0_or_1()
    {
        // With 2000 draws over five values each one should turn up, and the fixed seed gives the
        // same outcome on every run.
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = Util.Rand(-2, 2);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
            var f = Util.Rand();
            Assert.True(f > 0f && f < 1f, $"{f}");
            Assert.InRange(Util.RandFloat(10f, 20f), 10f, 20f);
        }
        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());
    }

    [Fact]
    public void The_widest_ranges_do_not_wrap_and_empty_ones_are_refused()
    {
        for (var i = 0; i < 100; i++)
        {
            // The upper end is inclusive, and int.MaxValue + 1 does not fit an int. The full range
            // below has 2^32 values, one more than a uint can hold; that call only has to return.
            Assert.InRange(Util.Rand(int.MaxValue - 1, int.MaxValue), int.MaxValue - 1, int.MaxValue);
            Util.Rand(int.MinValue, int.MaxValue);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.Rand(3, 2));
        // Well512.Next excludes its upper end, so 4 to 4 is empty, whereas Util.Rand(5, 5) has one
        // value.
        Assert.Throws<ArgumentOutOfRangeException>(() => Well512.Next(4, 4));
    }

    [Fact]
    public void Shuffle_keeps_every_element_and_moves_them()
    {
        var array = Enumerable.Range(0, 20).ToArray();
        Assert.Same(array, Util.Shuffle(array));
        Assert.Equal(Enumerable.Range(0, 20), array.Order());
        // This holds because of the seed; a random shuffle could by chance leave the order as it
        // was.
        Assert.NotEqual(Enumerable.Range(0, 20), array);

        Assert.Empty(Util.Shuffle(Array.Empty<int>()));
        // An array of one element needs no swap, so the generator must not move.
        var index = Well512.index;
        Assert.Equal(["only"], Util.Shuffle(new[] { "only" }));
        Assert.Equal(index, Well512.index);
    }

    /// <summary>
    /// Six digits are red, green and blue with full alpha, and eight add alpha at the end. Five
    /// digits are padded on the left, so 52215 reads as 052215, and empty text gives opaque white.
    /// </summary>
    [Theory]
    [InlineData("352215", 0x35, 0x22, 0x15, 0xff)]
    [InlineData("#352215", 0x35, 0x22, 0x15, 0xff)]
    [InlineData("ff533c80", 0xff, 0x53, 0x3c, 0x80)]
    [InlineData("#ff533c80", 0xff, 0x53, 0x3c, 0x80)]
    [InlineData("52215", 0x05, 0x22, 0x15, 0xff)]
    [InlineData("", 0xff, 0xff, 0xff, 0xff)]
    public void Hex_colours_read_with_or_without_the_hash(string hex, int r, int g, int b, int a) =>
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), Util.hexToColor(hex));

    [Fact]
    public void Integer_colours_are_padded_to_six_digits() =>
        Assert.Equal(Color.FromBytes(0x00, 0x22, 0x15), Util.hexToColor(0x2215));

    /// <summary>
    /// The plain sentence passes because only its last four characters must form a group; the
    /// spaces before them do not count. A leading brace refuses text whose tail would pass, and
    /// white space around the text is trimmed first.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("{\"success\":true,\"abcd\":1}abcd", false)]
    [InlineData("eyJzdWNjZXNzIjp0cnVlfQ==", true)]
    [InlineData("this is a plain sentence with word", true)]
    [InlineData("not base64!", false)]
    [InlineData("  abc=\n", true)]
    [InlineData("ab=c", false)]
    [InlineData("a===", false)]
    [InlineData("ab=", false)]
    public void Base64_check_looks_at_the_first_character_and_the_tail(string text, bool valid) =>
        Assert.Equal(valid, Util.IsValidBase64String(text));

    [Fact]
    public void Base64_check_agrees_with_the_pattern_it_stands_for()
    {
        // The pattern, unanchored at the start, as the check was first written; it is only fast on short texts.
        var pattern = new System.Text.RegularExpressions.Regex("(?:[A-Za-z0-9+/]{4})*(?:[A-Za-z0-9+/]{2}==|[A-Za-z0-9+/]{3}=|[A-Za-z0-9+/]{4})$");
        var random = new Random(19);
        // Few letters, with "=" twice, make padding, braces and white space frequent in texts of 0
        // to 8 characters.
        const string letters = "Ab9+/=={ \n!:";
        for (var i = 0; i < 20000; i++)
        {
            var text = new string([.. Enumerable.Range(0, random.Next(0, 9)).Select(_ => letters[random.Next(letters.Length)])]);
            // The brace is looked for before trimming, so a brace behind a leading space does not
            // refuse the text by itself.
            var expected = text.Length > 0 && text[0] != '{' && pattern.IsMatch(text.Trim());
            Assert.True(expected == Util.IsValidBase64String(text), $"\"{text}\"");
        }
    }

    [Fact]
    public void Base64_decode_refuses_plain_text()
    {
        Assert.Equal("hi", Util.Base64Decode("aGk=", Encoding.UTF8));
        Assert.Equal("Not valid base64 string", Assert.Throws<FormatException>(() => Util.Base64Decode("{}", Encoding.UTF8)).Message);
    }

    [Fact]
    public void Enum_parsing_ignores_case_and_names_its_errors()
    {
        Assert.Equal(DayOfWeek.Friday, Util.Parse<DayOfWeek>("friDAY"));
        Assert.Equal("Generic Type 'T' must be an Enum", Assert.Throws<ArgumentException>(() => Util.Parse<int>("1")).Message);
        Assert.Equal("Input is undefined", Assert.Throws<ArgumentException>(() => Util.Parse<DayOfWeek>("")).Message);
        Assert.Throws<ArgumentException>(() => Util.Parse<DayOfWeek>("Caturday"));
        // A number in text is accepted when the enum defines it. Enum.Parse alone would also take
        // 99, so a check for defined values is needed.
        Assert.Equal(DayOfWeek.Friday, Util.Parse<DayOfWeek>("5"));
        Assert.Throws<ArgumentException>(() => Util.Parse<DayOfWeek>("99"));
    }

    [Fact]
    public void Digests_of_bytes_and_of_a_file_agree_in_their_own_case()
    {
        var bytes = Encoding.UTF8.GetBytes("glow trail");
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, bytes);
            var upper = Util.MD5(bytes);
            Assert.Matches("^[0-9A-F]{32}$", upper);
            // The digest of bytes is in upper case and that of a file in lower case, so code that
            // compares the two must bring them to one case.
            Assert.Equal(upper.ToLowerInvariant(), Util.MD5File(path));
            Assert.Equal(upper, Util.MD5("glow trail"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// -0.5 gives -1, so this is a floor and not a cast. The float nearest to 3e10 is 30000001024,
    /// which is beyond int.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-0.5f, -1)]
    [InlineData(3e10f, 30000001024L)]
    public void Floors_are_64_bit(float value, long floor)
    {
        Assert.Equal(floor, Util.Floor(value));
        Assert.Equal(floor, Util.Floor((double)value));
    }

    private sealed class Quad : Renderer
    {
        public override void Render(RenderContext context) { }
    }

    private sealed class Lines : ILogSink
    {
        public readonly List<string> Warnings = [];

        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level == LogLevel.Warning)
                Warnings.Add(message);
        }
    }

    [Fact]
    public void RefreshShader_puts_the_installed_shader_of_each_name_back_and_names_the_missing()
    {
        var root = new Node("bundle");
        var hidden = root.AddChild(new Node("hidden"));
        // The renderer sits under an inactive node, so the refresh must visit inactive children
        // too.
        hidden.SetActive(false);
        var quad = hidden.AddComponent<Quad>();
        // A new Shader object with an installed shader's name: equal in name but a different
        // instance, which the refresh has to swap.
        var foreign = new Material(new Shader(Shader.Default));
        var unknown = new Material(new Shader("Bundle/Glitter"));
        // The empty slot and the material without a shader must be passed over without an
        // exception or a warning.
        quad.Materials.AddRange([foreign, null, unknown, new Material(null)]);
        var log = new Lines();
        Logger.Attach(log);
        try
        {
            Util.RefreshShader(root);
        }
        finally
        {
            // Detached even when the refresh throws, so the sink does not keep receiving lines
            // from later tests.
            Logger.Detach(log);
        }

        Assert.Same(Shader.Find(Shader.Default), foreign.Shader);
        // A shader that cannot be found stays on its material instead of being cleared.
        Assert.Equal("Bundle/Glitter", unknown.Shader!.Name);
        Assert.Equal(["shader not found!!! - Bundle/Glitter"], log.Warnings);
    }
}
