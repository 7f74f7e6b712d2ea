namespace GlowTrail.Engine;

/// <summary>
/// Language names as the terms' columns give them ("Korean", "Chinese (Traditional)") and their
/// language tags, which choose fonts and match the system's language. A column may also be named by
/// its tag alone ("ko").
/// </summary>
public static class LanguageCodes
{
    private static readonly Dictionary<string, string> s_byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Korean"] = "ko",
        ["Japanese"] = "ja",
        ["English"] = "en",
        ["Chinese"] = "zh-Hans",
        ["Chinese (Simplified)"] = "zh-Hans",
        ["Chinese (Traditional)"] = "zh-Hant",
        ["Spanish"] = "es",
        ["Spanish (Spain)"] = "es-ES",
        ["Spanish (Latin America)"] = "es-419",
        ["French"] = "fr",
        ["German"] = "de",
        ["Italian"] = "it",
        ["Portuguese"] = "pt",
        ["Portuguese (Brazil)"] = "pt-BR",
        ["Russian"] = "ru",
        ["Thai"] = "th",
        ["Vietnamese"] = "vi",
        ["Indonesian"] = "id",
    };

    /// <summary>The tag of a language name, the name itself when it is a tag, else "".</summary>
    public static string Of(string? languageName)
    {
        if (string.IsNullOrWhiteSpace(languageName))
            return "";
        if (s_byName.TryGetValue(languageName.Trim(), out var tag))
            return tag;
        return LooksLikeTag(languageName) ? languageName.Trim() : "";
    }

    private static bool LooksLikeTag(string text)
    {
        var parts = text.Trim().Split('-', '_');
        if (parts[0].Length is < 2 or > 3)
            return false;
        foreach (var part in parts)
            if (part.Length == 0 || !part.All(char.IsAsciiLetterOrDigit))
                return false;
        return parts[0].All(char.IsAsciiLetter);
    }
}
