/*
 * Checks that colour markup is split into plain text and a list of colour spans. Parse fills a
 * caller's string builder and span list; the theory turns the spans back into a readable string
 * through Hex, while the fact compares raw offsets.
 */
namespace GlowTrail.Engine.Tests;

public sealed class TextMarkupTests
{
    private static readonly Color Red = Color.FromHex("ff0000");
    private static readonly Color Green = Color.FromHex("00ff00");

    /// <summary>
    /// A colour tag pushes and [-] pops, so in the third row d returns to ff0000 and e to no
    /// colour. Surplus pops vanish from the text, malformed tags stay in it, and a tag pair around
    /// nothing yields no span.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // text, plain text, the spans as "text:colour" with "-" for the label's own colour
        { "plain", "plain", "plain:-" },
        { "[ff0000]red[-] rest", "red rest", "red:ff0000| rest:-" },
        { "a[ff0000]b[00ff00]c[-]d[-]e", "abcde", "a:-|b:ff0000|c:00ff00|d:ff0000|e:-" },
        { "[FF0000]upper case[-]", "upper case", "upper case:ff0000" },
        { "[ff0000]never closed", "never closed", "never closed:ff0000" },
        { "[-]a pop too many[-]", "a pop too many", "a pop too many:-" },
        { "[b]bold[/b] [url=x]", "[b]bold[/b] [url=x]", "[b]bold[/b] [url=x]:-" },
        { "[ff00]short [gg0000]not hex [ff0000", "[ff00]short [gg0000]not hex [ff0000", "[ff00]short [gg0000]not hex [ff0000:-" },
        { "[ff0000][-]", "", "" },
        { "[352215]$1,000[-] [ff533c]$20[-]", "$1,000 $20", "$1,000:352215| :-|$20:ff533c" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_colours_nest_pop_and_leave_unknown_brackets_as_text(string text, string plain, string spans)
    {
        var sb = new System.Text.StringBuilder();
        var found = new List<ColorSpan>();
        TextMarkup.Parse(text, sb, found);

        Assert.Equal(plain, sb.ToString());
        var described = string.Join("|", found.Select(s => $"{plain.Substring(s.Start, s.Length)}:{Hex(s.Color)}"));
        Assert.Equal(spans, described);
    }

    [Fact]
    public void Spans_cover_the_plain_text_without_gaps_and_keep_their_colours()
    {
        var sb = new System.Text.StringBuilder();
        var found = new List<ColorSpan>();
        TextMarkup.Parse("x[ff0000]y[00ff00]z[-][-]", sb, found);
        Assert.Equal([new ColorSpan(0, 1, null), new ColorSpan(1, 1, Red), new ColorSpan(2, 1, Green)], found);
    }

    /// <summary>
    /// Rounds instead of truncating, since a channel such as 0x35 / 255 may scale back to just
    /// under 53.
    /// </summary>
    private static string Hex(Color? c) =>
        c is not { } v ? "-" : $"{(int)MathF.Round(v.R * 255):x2}{(int)MathF.Round(v.G * 255):x2}{(int)MathF.Round(v.B * 255):x2}";
}
