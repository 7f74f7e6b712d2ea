namespace GlowTrail.Engine;

/// <summary>
/// Small readings of language tags ("ko-KR", "zh_TW", "zh-Hans", "es-419"): enough to pick a face
/// and to match the system's language to one of the game's.
/// </summary>
public static class LanguageTag
{
    /// <summary>
    /// The tag reduced to what tells languages apart here: the primary language in lower case, and
    /// for Chinese its script ("zh-hans" or "zh-hant", from the script or the region).
    /// </summary>
    public static string Key(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag))
            return "";
        var parts = tag.Trim().Replace('_', '-').ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return "";
        var primary = parts[0];
        if (primary != "zh")
            return primary;
        foreach (var part in parts.AsSpan(1))
            if (part is "hant" or "tw" or "hk" or "mo")
                return "zh-hant";
        return "zh-hans";
    }

    /// <summary>The tag in lower case with "-" between its parts, for exact comparison.</summary>
    public static string Normalize(string? tag) =>
        string.IsNullOrWhiteSpace(tag) ? "" : tag.Trim().Replace('_', '-').ToLowerInvariant();
}
