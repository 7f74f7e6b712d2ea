using System.Text;

namespace GlowTrail.Engine;

/// <summary>
/// Colour markup inside label texts: six hex digits in square brackets ("[352215]") start a colour,
/// "[-]" goes back to the colour before it. Colours nest. Any other bracket is plain text.
/// </summary>
public static class TextMarkup
{
    private const int ColorTagLength = 8; // "[rrggbb]"
    private const int PopTagLength = 3; // "[-]"

    /// <summary>The colours open at a point of the text; one list a thread, as texts are read one at a time.</summary>
    [ThreadStatic]
    private static List<Color>? t_stack;

    /// <summary>
    /// Writes the text without its markup to <paramref name="plain"/> and the colour of every stretch
    /// to <paramref name="spans"/>, which cover the plain text from start to end without gaps.
    /// </summary>
    public static void Parse(string text, StringBuilder plain, List<ColorSpan> spans)
    {
        plain.Clear();
        spans.Clear();
        var stack = t_stack ??= [];
        stack.Clear();
        Color? current = null;
        var spanStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[')
            {
                if (TryReadColor(text, i, out var color))
                {
                    Close(plain, spans, ref spanStart, current);
                    stack.Add(color);
                    current = color;
                    i += ColorTagLength;
                    continue;
                }
                if (string.CompareOrdinal(text, i, "[-]", 0, PopTagLength) == 0)
                {
                    Close(plain, spans, ref spanStart, current);
                    if (stack.Count > 0)
                        stack.RemoveAt(stack.Count - 1);
                    current = stack.Count > 0 ? stack[^1] : null;
                    i += PopTagLength;
                    continue;
                }
            }
            plain.Append(text[i]);
            i++;
        }
        Close(plain, spans, ref spanStart, current);
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        Parse(text, plain, []);
        return plain.ToString();
    }

    private static void Close(StringBuilder plain, List<ColorSpan> spans, ref int spanStart, Color? color)
    {
        if (plain.Length == spanStart)
            return;
        // Neighbours of the same colour (a colour closed and opened again) make one stretch.
        if (spans.Count > 0 && spans[^1].Color == color && spans[^1].End == spanStart)
            spans[^1] = spans[^1] with { Length = spans[^1].Length + plain.Length - spanStart };
        else
            spans.Add(new ColorSpan(spanStart, plain.Length - spanStart, color));
        spanStart = plain.Length;
    }

    private static bool TryReadColor(string text, int at, out Color color)
    {
        color = default;
        if (at + ColorTagLength > text.Length || text[at + ColorTagLength - 1] != ']')
            return false;
        var value = 0;
        for (var k = 1; k <= 6; k++)
        {
            var digit = HexValue(text[at + k]);
            if (digit < 0)
                return false;
            value = value << 4 | digit;
        }
        color = Color.FromBytes((byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
