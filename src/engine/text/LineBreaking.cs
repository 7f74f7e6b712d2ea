using System.Globalization;
using System.Text;

namespace GlowTrail.Engine;

/// <summary>
/// Where a line may end. Latin scripts break after spaces (and after a hyphen inside a word);
/// Korean, Japanese and Chinese between any two characters, except that closing punctuation never
/// starts a line and opening punctuation never ends one.
/// </summary>
public static class LineBreaking
{
    // Kept simple: the common closing marks of the six languages, small kana and the prolonged sound mark.
    private const string NoBreakBefore =
        ")]}>,.!?:;%'\"”’»" +
        "、。，．！？：；・ー～…‥％）］｝〉》」』】〕〗〙〛" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ々ゝゞヽヾ";

    private const string NoBreakAfter = "([{<“‘«¿¡（［｛〈《「『【〔〖〘〚＄￥$";

    /// <summary>A space a line may end after; the no-break space is not one.</summary>
    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    public static bool IsNewline(int c) => c == '\n';

    /// <summary>Hangul, kana, Han, and the CJK and full-width punctuation blocks.</summary>
    public static bool IsCjk(int c) =>
        c is >= 0x1100 and <= 0x11FF
            or >= 0x2E80 and <= 0x2FDF
            or >= 0x3000 and <= 0x303F
            or >= 0x3040 and <= 0x30FF
            or >= 0x3130 and <= 0x318F
            or >= 0x31F0 and <= 0x31FF
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7FF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>A mark that belongs to the character before it and never starts a line.</summary>
    public static bool IsJoining(int c)
    {
        if (c is 0x200D or 0xFE0F or 0xFE0E)
            return true;
        if (c > 0x10FFFF || c is >= 0xD800 and <= 0xDFFF)
            return false;
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    public static bool IsClosing(int c) => c <= char.MaxValue && NoBreakBefore.Contains((char)c);

    public static bool IsOpening(int c) => c <= char.MaxValue && NoBreakAfter.Contains((char)c);

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsNewline(before) || IsSpace(after) || IsNewline(after))
            return false;
        if (IsJoining(after) || IsClosing(after) || IsOpening(before))
            return false;
        if (IsSpace(before))
            return true;
        if (IsCjk(before) || IsCjk(after))
            return true;
        return before == '-' && Rune.IsValid(after) && Rune.IsLetter(new Rune(after));
    }
}
