/*
 * Tests the layout engine without a scene: line breaking, shrinking, clamping, box sizes,
 * alignment, caching and the shaping of accents and kerning. Lay builds a layout with the given
 * settings and keeps it for Dispose; Lines and Measure reduce it to strings or a width that can be
 * compared. CJK cases use the known character widths for exact numbers, while Latin cases measure
 * words first and derive the box from that, so they do not depend on the widths of a particular
 * face.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

/// <summary>
/// Layout rules at font size 20, where every Han and kana character of the CJK faces is exactly one
/// em (20 units) wide, Hangul 18.4, and a line is 26 units high.
/// </summary>
public sealed class TextLayoutTests : IDisposable
{
    private const float Size = 20;
    private const float Line = Size * TextLayout.LineHeightEm;

    /// <summary>
    /// Holds every layout made by Lay, so tests need not dispose them one by one.
    /// </summary>
    private readonly List<TextLayout> _layouts = [];

    public void Dispose()
    {
        foreach (var l in _layouts)
            l.Dispose();
    }

    /// <summary>
    /// The defaults describe a plain case: clamped, top left, Japanese, no extra spacing, and 0 for
    /// no limit on the number of lines.
    /// </summary>
    private TextLayout Lay(string text, float width, float height, TextOverflow overflow = TextOverflow.ClampContent,
        int maxLines = 0, string language = "ja", TextAlignment align = TextAlignment.Left,
        TextVerticalAlignment valign = TextVerticalAlignment.Top, float spacing = 0)
    {
        var layout = new TextLayout();
        _layouts.Add(layout);
        layout.Update(text, new TextSettings(Size, width, height, overflow, align, valign, maxLines, spacing), Fonts.ForLanguage(language));
        return layout;
    }

    /// <summary>
    /// The box of 0 × 0 does not matter, because a freely resizing text takes its size from its
    /// content and breaks only at line feeds.
    /// </summary>
    private float Measure(string text, string language = "en") =>
        Lay(text, 0, 0, TextOverflow.ResizeFreely, language: language).PrintedSize.X;

    private static string[] Lines(TextLayout layout) =>
        [.. Enumerable.Range(0, layout.Lines.Count).Select(layout.LineText)];

    /// <summary>
    /// Example: at width 80 four Japanese characters fit, but then 。 would open the next line, so 四
    /// moves down with it. Hangul is 18.4 wide, so three fit into 60; seven would fall as 3, 3 and
    /// 1, and one more moves down to make 3, 2 and 2. A line feed at the end opens an empty last
    /// line.
    /// </summary>
    public static TheoryData<string, string, float, string> CjkWraps => new()
    {
        // language, text, width, the lines joined by "|"
        { "ja", "一二三四五六七八九十", 100, "一二三四五|六七八九十" },
        { "ja", "一二三四。五六", 80, "一二三|四。五六" },
        { "ja", "一二三「四五」", 80, "一二三|「四五」" },
        { "ja", "ありがとうございます", 80, "ありがと|うござい|ます" },
        { "ja", "ちょっと待って", 60, "ちょっ|と待っ|て" },
        { "ko", "가나다라마바사", 60, "가나다|라마|바사" },
        // A last character never stands alone: one more goes down with it, closing marks and all.
        { "zh-Hans", "期待训练有素的人才。", 160, "期待训练有素的|人才。" },
        { "zh-Hans", "一二三四五", 80, "一二三|四五" },
        // ... unless the line before would keep a single character itself.
        { "ja", "ちょっと待って", 60, "ちょっ|と待っ|て" },
        // A Latin word alone on the last line is left alone.
        { "en", "aa bb c", 55, "aa bb|c" },
        { "ko", "가나 다라", 55, "가나|다라" },
        { "zh-Hans", "你好，世界！", 60, "你好，|世界！" },
        { "ko", "一二\n三", 100, "一二|三" },
        { "ko", "一二\n", 100, "一二|" },
        { "ko", "\n", 100, "|" },
        { "ko", "", 100, "" },
    };

    [Theory]
    [MemberData(nameof(CjkWraps))]
    public void Korean_Japanese_and_Chinese_break_between_characters_but_not_before_closing_marks(string language, string text, float width, string lines)
    {
        var layout = Lay(text, width, 1000, language: language);
        Assert.Equal(lines, string.Join("|", Lines(layout)));
        Assert.False(layout.Truncated);
    }

    [Fact]
    public void Latin_text_breaks_at_spaces_and_hyphens_and_cuts_only_a_word_wider_than_the_line()
    {
        // The extra unit keeps rounding from pushing the last word out, yet is too little for
        // another word.
        var w = Measure("alpha beta") + 1;
        Assert.Equal(["alpha beta", "gamma"], Lines(Lay("alpha beta gamma", w, 1000, language: "en")));
        // All four spaces at the break vanish; none of them starts the second line.
        Assert.Equal(["alpha beta", "gamma"], Lines(Lay("alpha beta    gamma", w, 1000, language: "en")));

        w = Measure("known") + 1;
        // The hyphen stays at the end of the upper line.
        Assert.Equal(["well-", "known"], Lines(Lay("well-known", w, 1000, language: "en")));

        // Room for five letters but not six. With no space or hyphen to break at, the word is cut
        // by width.
        w = Measure("abcde") + 0.5f;
        Assert.Equal(["abcde", "fghij"], Lines(Lay("abcdefghij", w, 1000, language: "en")));

        // Latin next to CJK may break between them; "¡" keeps to the word it opens.
        w = MathF.Max(Measure("abc", "ja"), 2 * Size) + 1;
        Assert.Equal(["abc", "一二"], Lines(Lay("abc一二", w, 1000)));
        // One unit short of the whole text, which forces a break; it has to come at the space and
        // not after the opening mark.
        w = Measure("uno ¡dos") - 1;
        Assert.Equal(["uno", "¡dos"], Lines(Lay("uno ¡dos", w, 1000, language: "es")));
    }

    /// <summary>
    /// Ten characters are 200 wide on one line, or two lines of 26 at width 100. In a box 40 high
    /// those two lines need the factor 40 / 52, about 0.77; in one 26 high the factor is 0.5, at
    /// which all ten fit on one line.
    /// </summary>
    public static TheoryData<string, float, float, int, float> Shrinks => new()
    {
        // text, box width, box height, max lines, the shrink factor
        { "一二三四五六七八九十", 200, 26, 0, 1f },
        { "一二三四五六七八九十", 100, 26, 1, 0.5f },
        { "一二三四五六七八九十", 100, 26, 0, 0.5f },
        { "一二三四五六七八九十", 100, 52, 0, 1f },
        { "一二三四五六七八九十", 100, 40, 0, 40f / 52 },
        { "一二三四五六七八九十", 100, 1000, 1, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shrinks))]
    public void Shrinking_finds_the_largest_scale_at_which_the_text_fits(string text, float width, float height, int maxLines, float scale)
    {
        var layout = Lay(text, width, height, TextOverflow.ShrinkContent, maxLines);
        Assert.Equal(scale, layout.Scale, 0.003f);
        Assert.InRange(layout.PrintedSize.X, 0, width + 0.01f);
        Assert.InRange(layout.PrintedSize.Y, 0, height + 0.01f);
        // Shrinking must not drop anything: the lines put together give the whole text.
        Assert.Equal(text, string.Concat(Lines(layout)));
    }

    [Fact]
    public void Shrinking_prefers_a_smaller_text_to_a_word_cut_in_two()
    {
        // The height of 500 would leave plenty of room for the word in two pieces at full size, so
        // the factor 0.8 shows that width alone decided.
        var w = Measure("Congratulations") * 0.8f;
        var layout = Lay("Congratulations", w, 500, TextOverflow.ShrinkContent, language: "en");
        Assert.Equal(["Congratulations"], Lines(layout));
        Assert.Equal(0.8f, layout.Scale, 0.003f);
    }

    /// <summary>
    /// In a box of 100 × 100 three lines take 78 and a fourth would need 104, so clamping drops it.
    /// Line spacing counts between lines only: two lines with 4 extra make 56. A limit on lines
    /// also holds for a freely resizing text.
    /// </summary>
    public static TheoryData<string, TextOverflow, int, float, Vector2, Vector2, string> Sizes => new()
    {
        // text, overflow, max lines, line spacing, printed size, box size, lines
        { "一二三", TextOverflow.ClampContent, 0, 0, new(60, Line), new(100, 100), "一二三" },
        { "一二\n三", TextOverflow.ClampContent, 0, 4, new(40, 2 * Line + 4), new(100, 100), "一二|三" },
        { "一二三四五六七八九十一二三四五六七八九十", TextOverflow.ClampContent, 0, 0, new(100, 3 * Line), new(100, 100), "一二三四五|六七八九十|一二三四五" },
        { "一二三四五六七八", TextOverflow.ClampContent, 1, 0, new(100, Line), new(100, 100), "一二三四五" },
        { "一二三四五六七八", TextOverflow.ClampContent, 2, 0, new(100, 2 * Line), new(100, 100), "一二三四五|六七八" },
        { "一二\n三四五六七八", TextOverflow.ResizeFreely, 0, 0, new(120, 2 * Line), new(120, 2 * Line), "一二|三四五六七八" },
        { "一\n二\n三", TextOverflow.ResizeFreely, 2, 0, new(20, 2 * Line), new(20, 2 * Line), "一|二" },
        { "一二三四五六七八", TextOverflow.ResizeHeight, 0, 0, new(100, 2 * Line), new(100, 2 * Line), "一二三四五|六七八" },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Printed_size_is_what_is_drawn_and_the_resizing_modes_take_it_as_their_box(
        string text, TextOverflow overflow, int maxLines, float spacing, Vector2 printed, Vector2 box, string lines)
    {
        var layout = Lay(text, 100, 100, overflow, maxLines, spacing: spacing);
        Assert.Equal(printed.X, layout.PrintedSize.X, 0.01f);
        Assert.Equal(printed.Y, layout.PrintedSize.Y, 0.01f);
        Assert.Equal(box.X, layout.BoxSize.X, 0.01f);
        Assert.Equal(box.Y, layout.BoxSize.Y, 0.01f);
        Assert.Equal(lines, string.Join("|", Lines(layout)));
        // Truncated must be set exactly when characters were lost. Separators and line feeds are
        // removed before comparing, because a break by itself loses nothing.
        Assert.Equal(lines.Replace("|", "").Length < text.Replace("\n", "").Length, layout.Truncated);
    }

    /// <summary>
    /// The free width is 100 - 40 = 60, which gives x 0, 30 or 60. Vertically y grows downwards:
    /// the middle of the line lies at 13, 50 or 87, and the baseline a fixed share of the font size
    /// below it.
    /// </summary>
    public static TheoryData<TextAlignment, TextVerticalAlignment, float, float> Alignments => new()
    {
        // the line's x and baseline in a 100 × 100 box for a 40-unit line
        { TextAlignment.Left, TextVerticalAlignment.Top, 0, Line / 2 + Size * TextLayout.BaselineBelowMiddleEm },
        { TextAlignment.Center, TextVerticalAlignment.Middle, 30, 50 + Size * TextLayout.BaselineBelowMiddleEm },
        { TextAlignment.Right, TextVerticalAlignment.Bottom, 60, 100 - Line / 2 + Size * TextLayout.BaselineBelowMiddleEm },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Lines_sit_in_the_box_as_the_alignments_say(TextAlignment align, TextVerticalAlignment valign, float x, float baseline)
    {
        var line = Lay("一二", 100, 100, align: align, valign: valign).Lines.Single();
        Assert.Equal(x, line.X, 0.01f);
        Assert.Equal(baseline, line.Baseline, 0.01f);
    }

    [Fact]
    public void Clamping_a_single_line_cuts_the_characters_that_do_not_fit()
    {
        // Two characters take 40 of the 50 units and a third would need 60. With one line allowed
        // the rest cannot wrap, so it is cut.
        var layout = Lay("一二三四五", 50, 100, TextOverflow.ClampContent, maxLines: 1);
        Assert.Equal(["一二"], Lines(layout));
        Assert.True(layout.Truncated);
    }

    [Fact]
    public void Text_is_laid_out_again_only_when_its_text_settings_or_fonts_change()
    {
        var layout = Lay("[ff0000]一二[-]三", 100, 100);
        var settings = new TextSettings(Size, 100, 100, TextOverflow.ClampContent, TextAlignment.Left, TextVerticalAlignment.Top);
        // Update tells whether it laid the text out. The settings here are built anew but equal
        // those Lay used, so nothing should happen.
        Assert.False(layout.Update("[ff0000]一二[-]" + "三", settings, Fonts.ForLanguage("ja")));
        Assert.True(layout.Update("[ff0000]一二[-]三", settings with { BoxWidth = 30 }, Fonts.ForLanguage("ja")));
        // Text and settings are as in the call before; the other font set alone has to cause a new
        // layout.
        Assert.True(layout.Update("[ff0000]一二[-]三", settings with { BoxWidth = 30 }, Fonts.ForLanguage("zh-Hant")));
        // One layout from Lay and two from the calls that returned true.
        Assert.Equal(3, layout.LayoutCount);
        Assert.Equal("一二三", layout.PlainText);
    }

    [Fact]
    public void Accents_typed_as_separate_marks_are_composed_and_stay_with_their_letter()
    {
        // The n and the combining tilde merge into one character, so five typed characters become
        // four and measure like the composed word.
        var layout = Lay("nin\u0303o", 1000, 100, language: "es");
        Assert.Equal("niño", layout.PlainText);
        Assert.Equal(Measure("niño", "es"), layout.PrintedSize.X, 0.01f);

        // No letter "q with tilde" exists: the mark sits on the q, takes no room and is never cut from it.
        Assert.Equal(Measure("q"), Measure("q\u0303"), 0.01f);
        // One and a half letters fit on a line, so each q stands alone. A break between a letter
        // and its mark would leave a mark by itself.
        Assert.Equal(["q\u0303", "q\u0303", "q\u0303"], Lines(Lay("q\u0303q\u0303q\u0303", Measure("q") * 1.5f, 1000, language: "en")));
    }

    [Fact]
    public void Letters_are_kerned_as_the_face_says()
    {
        // The pair has to be more than one unit narrower than its letters measured apart, a margin
        // that rounding cannot produce at size 20.
        Assert.True(Measure("To") < Measure("T") + Measure("o") - 1, "T and o should tuck together");
        Assert.True(Measure("AVAVA") < Measure("A") * 3 + Measure("V") * 2 - 1, "A and V should tuck together");
    }
}
