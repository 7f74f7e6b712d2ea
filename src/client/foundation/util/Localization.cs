using GlowTrail.Engine;

/// <summary>
/// The localisation terms: one text per language slot (<see cref="LanguageCode"/> order) for each
/// term, the current language and its change event. Table rows add their names and descriptions;
/// the packaged terms file fills the rest.
/// </summary>
public static class Localization
{
    public static readonly int LanguageCount = Enum.GetValues<LanguageCode>().Length;

    private static readonly Dictionary<string, string?[]> s_terms = new(StringComparer.Ordinal);
    private static LanguageCode s_language = LanguageCode.EN;

    static Localization() => StaticState.Register(() =>
    {
        s_terms.Clear();
        s_language = LanguageCode.EN;
        OnLocalizeEvent = null;
    });

    /// <summary>Raised after the current language changed.</summary>
    public static event Action? OnLocalizeEvent;

    public static LanguageCode CurrentLanguage
    {
        get => s_language;
        set
        {
            if (s_language == value)
                return;
            s_language = value;
            OnLocalizeEvent?.Invoke();
        }
    }

    /// <summary>Finds the term, adding it with no texts when it is new.</summary>
    public static string?[] AddTerm(string term)
    {
        if (!s_terms.TryGetValue(term, out var texts))
            s_terms[term] = texts = new string?[LanguageCount];
        return texts;
    }

    public static void SetText(string term, int slot, string? text) => AddTerm(term)[slot] = text;

    public static bool HasTerm(string term) => s_terms.ContainsKey(term);

    /// <summary>The term's text in the current language, else its first non-empty text, else null.</summary>
    public static string? TryTranslate(string term)
    {
        if (!s_terms.TryGetValue(term, out var texts))
            return null;
        var own = texts[(int)s_language];
        if (!string.IsNullOrEmpty(own))
            return own;
        foreach (var t in texts)
            if (!string.IsNullOrEmpty(t))
                return t;
        return null;
    }

    /// <summary>The term's text; the term itself when it has none, so a gap shows and can be found.</summary>
    public static string GetTranslation(string term) => TryTranslate(term) ?? term;
}
