using System.Text.RegularExpressions;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// The format placeholders of a text ("{0}", "{1:N0}"): every translation of a text fills the same
/// ones, or a number goes missing in one language and the game's formatting fails in another.
/// </summary>
public static partial class Placeholders
{
    /// <summary>The distinct placeholders of <paramref name="text"/>, in order.</summary>
    public static IReadOnlyList<string> Of(string text) =>
        [.. Placeholder().Matches(text).Select(m => m.Value).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Why <paramref name="translation"/> does not fill the placeholders of <paramref name="english"/>,
    /// or null when it fills the same ones.
    /// </summary>
    public static string? Differ(string english, string translation)
    {
        var want = Of(english);
        var have = Of(translation);
        if (want.SequenceEqual(have))
            return null;
        return $"its placeholders are {List(have)} where the English text has {List(want)}";
    }

    private static string List(IReadOnlyList<string> found) => found.Count == 0 ? "none" : string.Join(" ", found);

    [GeneratedRegex(@"\{\d+(?:,-?\d+)?(?::[^{}]*)?\}")]
    private static partial Regex Placeholder();
}
