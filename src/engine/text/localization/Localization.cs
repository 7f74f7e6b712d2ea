using System.Globalization;

namespace GlowTrail.Engine;

/// <summary>
/// The localisation service: sources of terms, the languages their columns name, the current
/// language and term lookup. A term is looked up in the current language, then in the first
/// language, then the key itself is shown; every term asked for in a language without a text for it
/// is reported once in <see cref="MissingTerms"/>. The player's choice of language is kept in the
/// preferences; until there is one, the system's language is taken when the terms have it, else English.
/// </summary>
public static class Localization
{
    /// <summary>The preference that remembers the chosen language by name.</summary>
    public const string LanguagePreference = "Language";

    /// <summary>The language taken when the system's is not among the terms' (when the terms have it).</summary>
    public const string DefaultLanguageCode = "en";

    private static readonly List<(TermSource Source, Func<string>? Read)> s_sources = [];
    private static readonly List<string> s_languages = [];
    private static readonly HashSet<MissingTerm> s_missing = [];
    private static string s_current = "";

    static Localization() => StaticState.Register(() =>
    {
        s_sources.Clear();
        s_languages.Clear();
        s_missing.Clear();
        s_current = "";
        LanguageChanged = null;
        TermMissing = null;
        Version++;
    });

    /// <summary>Raised after the current language changed.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Raised the first time a term is found missing in a language.</summary>
    public static event Action<MissingTerm>? TermMissing;

    /// <summary>Rises whenever any text a label may show could have changed: the language or a term.</summary>
    public static int Version { get; private set; }

    /// <summary>Every language of the sources, in the order of their columns, the first source's first.</summary>
    public static IReadOnlyList<string> Languages => s_languages;

    /// <summary>The current language's name, "" while no terms are loaded.</summary>
    public static string CurrentLanguage => s_current;

    /// <summary>The current language's tag ("ko", "zh-Hant"); "" when it has none.</summary>
    public static string CurrentLanguageCode => LanguageCodes.Of(s_current);

    public static int SourceCount => s_sources.Count;

    public static TermSource GetSource(int index) => s_sources[index].Source;

    /// <summary>The first source: where terms made at run time (names of table rows) are added.</summary>
    public static TermSource FirstSource =>
        s_sources.Count > 0 ? s_sources[0].Source : throw new InvalidOperationException("No terms are loaded.");

    /// <summary>Every term found missing since the start (or the last <see cref="ClearMissing"/>).</summary>
    public static IReadOnlyCollection<MissingTerm> MissingTerms => s_missing;

    public static void ClearMissing() => s_missing.Clear();

    /// <summary>Adds a source read from tab-separated text; <see cref="RefreshSources"/> reads it again.</summary>
    public static TermSource AddSource(string name, Func<string> read)
    {
        var source = TermSource.Parse(name, read());
        Add(source, read);
        return source;
    }

    /// <summary>Adds a source made in code. A source of the same name is replaced.</summary>
    public static void AddSource(TermSource source) => Add(source, null);

    private static void Add(TermSource source, Func<string>? read)
    {
        var at = s_sources.FindIndex(s => s.Source.Name == source.Name);
        if (at >= 0)
            s_sources[at] = (source, read);
        else
            s_sources.Add((source, read));
        SourcesChanged();
    }

    /// <summary>Reads every source that came from text again; terms added at run time go with the old copies.</summary>
    public static void RefreshSources()
    {
        for (var i = 0; i < s_sources.Count; i++)
        {
            var (source, read) = s_sources[i];
            if (read != null)
                s_sources[i] = (TermSource.Parse(source.Name, read()), read);
        }
        SourcesChanged();
    }

    public static void RemoveAllSources()
    {
        s_sources.Clear();
        SourcesChanged();
    }

    private static void SourcesChanged()
    {
        s_languages.Clear();
        foreach (var (source, _) in s_sources)
            foreach (var language in source.Languages)
                if (!s_languages.Contains(language))
                    s_languages.Add(language);
        Version++;
        if (!s_languages.Contains(s_current))
            Choose(StartLanguage(), remember: false);
    }

    /// <summary>The language to start in: the remembered choice, else the system's, else English, else the first.</summary>
    private static string StartLanguage()
    {
        if (s_languages.Count == 0)
            return "";
        var remembered = Preferences.GetString(LanguagePreference);
        if (s_languages.Contains(remembered))
            return remembered;
        var system = Platform.HasOS ? Platform.OS.SystemLanguage : "";
        return Match(system) ?? Match(DefaultLanguageCode) ?? s_languages[0];
    }

    /// <summary>The language whose tag matches <paramref name="tag"/>: exactly, else by language (and Chinese script).</summary>
    public static string? Match(string? tag)
    {
        var exact = LanguageTag.Normalize(tag);
        if (exact.Length == 0)
            return null;
        foreach (var language in s_languages)
            if (LanguageTag.Normalize(LanguageCodes.Of(language)) == exact)
                return language;
        var key = LanguageTag.Key(tag);
        foreach (var language in s_languages)
            if (LanguageTag.Key(LanguageCodes.Of(language)) == key)
                return language;
        return null;
    }

    /// <summary>Makes a language of the sources current and remembers the choice. False for an unknown name.</summary>
    public static bool SetLanguage(string language)
    {
        if (!s_languages.Contains(language))
        {
            Logger.Warning($"There are no terms in \"{language}\".");
            return false;
        }
        Choose(language, remember: true);
        return true;
    }

    private static void Choose(string language, bool remember)
    {
        if (remember)
            Preferences.SetString(LanguagePreference, language);
        if (s_current == language)
            return;
        s_current = language;
        Version++;
        LanguageChanged?.Invoke();
    }

    internal static void TermsChanged() => Version++;

    /// <summary>Whether any source holds the term.</summary>
    public static bool Contains(string key) => FindTerm(key) != null;

    public static TermData? FindTerm(string key)
    {
        foreach (var (source, _) in s_sources)
            if (source.Find(key) is { } term)
                return term;
        return null;
    }

    /// <summary>The term's text in the current language, else in the first language, else the key.</summary>
    public static string Get(string key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        var term = FindTerm(key);
        if (term?.GetText(s_current) is { } text)
            return text;
        Report(key);
        if (term == null)
            return key;
        return term.GetText(s_languages[0]) ?? term.GetText(0) ?? key;
    }

    /// <summary>The term's text in the current language only; false (and reported) when it has none.</summary>
    public static bool TryGet(string key, out string text)
    {
        text = FindTerm(key)?.GetText(s_current) ?? "";
        if (text.Length > 0)
            return true;
        Report(key);
        return false;
    }

    /// <summary>
    /// The term's text used as a format with <paramref name="args"/>, in the invariant culture. A
    /// translation whose format does not fit the arguments is shown unformatted and reported.
    /// </summary>
    public static string Format(string key, params object?[] args)
    {
        var format = Get(key);
        if (args.Length == 0)
            return format;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Logger.Warning($"The text of \"{key}\" in {s_current} is not a format for {args.Length} values: \"{format}\".");
            return format;
        }
    }

    private static void Report(string key)
    {
        var missing = new MissingTerm(key, s_current);
        if (!s_missing.Add(missing))
            return;
        Logger.Warning($"Missing term {missing}.");
        TermMissing?.Invoke(missing);
    }
}
