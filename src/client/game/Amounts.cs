using System.Globalization;
using GlowTrail.Engine;

namespace GlowTrail.Client.Game;

/// <summary>
/// How the game writes an amount: digits grouped in threes ("3,600"), gold after a dollar sign
/// ("$3,600"), and, where a counter's label has no room for every digit, cut short with a unit mark
/// ("12.34K"). The marks are terms, so each language names its own units.
/// </summary>
public static class Amounts
{
    /// <summary>The unit marks' terms, from thousands upwards: "Unit_1" is a thousand, "Unit_2" a million, ….</summary>
    public const string MarkTerm = "Unit_{0}";

    /// <summary>Six units reach past the largest 64-bit amount (about 9.2 × 10^18).</summary>
    public const int MarkCount = 6;

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    private static readonly string[] s_markKeys =
        [.. Enumerable.Range(1, MarkCount).Select(i => string.Format(s_invariant, MarkTerm, i))];

    private static readonly string[] s_marks = new string[MarkCount];

    /// <summary>The marks where the terms are not loaded (a tool, a test): the short scale.</summary>
    private static readonly string[] s_defaultMarks = ["K", "M", "B", "T", "Qa", "Qi"];

    public static string Grouped(long amount) => amount.ToString("N0", s_invariant);

    public static string Grouped(decimal amount) => amount.ToString("N0", s_invariant);

    public static string Gold(long amount) => "$" + Grouped(amount);

    /// <summary>A range of gold as a schedule pays it: "$1,200 - $3,600".</summary>
    public static string GoldRange(long min, long max) => Gold(min) + " - " + Gold(max);

    /// <summary>The unit marks in the current language, from thousands upwards; the array is reused.</summary>
    public static IReadOnlyList<string> Marks()
    {
        for (var i = 0; i < MarkCount; i++)
            s_marks[i] = Localization.Contains(s_markKeys[i]) ? Localization.Get(s_markKeys[i]) : s_defaultMarks[i];
        return s_marks;
    }
}
