/*
 * Exercises the static Localization class: looking up and formatting terms, choosing and
 * remembering a language, combining sources, and parsing the tab-separated tables. The constructor
 * loads the fixture's terms before each test; tests that need another system language, a shared
 * preference store or other terms reset and load again themselves. All of this state is static, so
 * Dispose resets it to keep one test from leaking into the next.
 */
namespace GlowTrail.Engine.Tests;

public sealed class LocalizationTests : IDisposable
{
    public LocalizationTests() => LocalizationFixture.Load();

    public void Dispose() => StaticState.ResetAll();

    /// <summary>
    /// A term without a text in the current language falls back to Korean, the first column, and a
    /// key found nowhere is shown as it is. An empty cell counts as missing just like a row that
    /// ends early, which is why two_lines is reported for Japanese.
    /// </summary>
    public static TheoryData<string, string, string, bool> Lookups => new()
    {
        // language, key, text shown, reported missing
        { "Japanese", "hello", "こんにちは", false },
        { "Spanish (Spain)", "gold_n", "Oro {0:N0}", false },
        { "Japanese", "only_korean", "한국어만", true },
        { "Korean", "only_korean", "한국어만", false },
        { "English", "nowhere", "nowhere", true },
        { "English", "two_lines", "First\nSecond", false },
        { "Japanese", "two_lines", "첫 줄\n둘째 줄", true },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_term_falls_back_to_the_first_language_then_to_its_key_and_is_reported(string language, string key, string text, bool missing)
    {
        Assert.True(Localization.SetLanguage(language));
        var reported = new List<MissingTerm>();
        // Subscribed after the language is set, so the list holds what the lookups report and
        // nothing earlier.
        Localization.TermMissing += reported.Add;

        Assert.Equal(text, Localization.Get(key));
        // The second lookup must give the same text but no second report, since the list checked
        // below has one entry at most.
        Assert.Equal(text, Localization.Get(key));

        Assert.Equal(missing ? [new MissingTerm(key, language)] : [], reported);
        Assert.Equal(missing, Localization.MissingTerms.Contains(new MissingTerm(key, language)));
    }

    [Fact]
    public void Formats_use_the_invariant_culture_and_a_broken_translation_shows_unformatted()
    {
        Localization.SetLanguage("English");
        Assert.Equal("Gold 1,234,567", Localization.Format("gold_n", 1234567L));

        var term = Localization.FirstSource.AddTerm("broken");
        // Broken in two ways: {1} asks for a second value although one is passed, and {0 is never
        // closed. Format has to return the text untouched instead of throwing.
        term.SetText(Localization.FirstSource.LanguageIndex("English"), "{1} and {0");
        Assert.Equal("{1} and {0", Localization.Format("broken", 5));
    }

    /// <summary>
    /// Tags may use a hyphen or an underscore. Chinese is split by script or region, with plain zh
    /// taken as Simplified, while other languages match on the language alone, so es-MX gets
    /// Spanish (Spain). A language the terms lack, such as fr-FR, ends at English.
    /// </summary>
    public static TheoryData<string, string> SystemLanguages => new()
    {
        { "ko-KR", "Korean" },
        { "ja_JP", "Japanese" },
        { "en-GB", "English" },
        { "zh-CN", "Chinese (Simplified)" },
        { "zh-Hans-SG", "Chinese (Simplified)" },
        { "zh", "Chinese (Simplified)" },
        { "zh-TW", "Chinese (Traditional)" },
        { "zh-HK", "Chinese (Traditional)" },
        { "es-ES", "Spanish (Spain)" },
        { "es-MX", "Spanish (Spain)" },
        { "fr-FR", "English" },
        { "", "English" },
    };

    [Theory]
    [MemberData(nameof(SystemLanguages))]
    public void The_first_start_takes_the_system_language_when_the_terms_have_it_else_English(string system, string chosen)
    {
        // Replaces what the constructor loaded, because the system language has to be in place
        // when the first language is chosen.
        LocalizationFixture.Load(systemLanguage: system);
        Assert.Equal(chosen, Localization.CurrentLanguage);
    }

    [Fact]
    public void Without_English_the_first_language_is_taken()
    {
        // Drops the fixture's terms from the constructor; with them in place English would still
        // be on offer.
        StaticState.ResetAll();
        Localization.AddSource(TermSource.Parse("asian", "Key\tJapanese\tKorean\nhello\tこんにちは\t안녕\n"));
        Assert.Equal("Japanese", Localization.CurrentLanguage);
        Assert.Equal("ja", Localization.CurrentLanguageCode);
    }

    [Fact]
    public void The_chosen_language_is_remembered_and_restored_at_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        LocalizationFixture.Load(systemLanguage: "ko-KR", store: store);
        Assert.Equal("Korean", Localization.CurrentLanguage);
        var changes = 0;
        Localization.LanguageChanged += () => changes++;

        Assert.True(Localization.SetLanguage("Spanish (Spain)"));
        // Choosing the current language again succeeds but raises no event, and an unknown name is
        // refused without touching the choice. Hence one change for three calls.
        Assert.True(Localization.SetLanguage("Spanish (Spain)"));
        Assert.False(Localization.SetLanguage("Klingon"));
        Assert.Equal(1, changes);
        Assert.Equal("Spanish (Spain)", Localization.CurrentLanguage);
        // Writes the choice to the store, which outlives the reset in the next Load. The system
        // language is Korean both times, so Spanish can only come from the store.
        Preferences.Commit();

        LocalizationFixture.Load(systemLanguage: "ko-KR", store: store);
        Assert.Equal("Spanish (Spain)", Localization.CurrentLanguage);
        Assert.Equal("Hola", Localization.Get("hello"));
    }

    [Fact]
    public void A_remembered_language_the_terms_no_longer_have_gives_way_to_the_system_language()
    {
        var store = new MemoryPreferenceStore();
        // Puts a language that is not among the columns straight into the store, as if an earlier
        // run had saved it.
        store.Commit([new(Localization.LanguagePreference, PreferenceValue.Of("Latin"))]);
        LocalizationFixture.Load(systemLanguage: "ja-JP", store: store);
        Assert.Equal("Japanese", Localization.CurrentLanguage);
    }

    [Fact]
    public void Terms_added_at_run_time_take_one_text_per_language_slot_and_go_when_the_sources_are_read_again()
    {
        var source = Localization.FirstSource;
        var term = source.AddTerm("name_7");
        // Adding a key that exists returns the existing term, so texts already set are kept.
        Assert.Same(term, source.AddTerm("name_7"));
        Assert.Equal(LocalizationFixture.Languages.Length, term.LanguageCount);
        for (var slot = 0; slot < term.LanguageCount; slot++)
            term.SetText(slot, $"name in {source.Languages[slot]}");
        // Slots run from 0 to LanguageCount - 1, here 0 to 5, so slot 6 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => term.SetText(term.LanguageCount, "beyond"));

        Localization.SetLanguage("Chinese (Traditional)");
        Assert.Equal("name in Chinese (Traditional)", Localization.Get("name_7"));

        // Reads the table again through the fixture's function. The added term was never part of
        // it and disappears, while the chosen language survives.
        Localization.RefreshSources();
        Assert.False(Localization.Contains("name_7"));
        Assert.Equal("你好", Localization.Get("hello"));
        Assert.Equal("Chinese (Traditional)", Localization.CurrentLanguage);
    }

    [Fact]
    public void Later_sources_add_terms_and_their_own_languages()
    {
        Localization.AddSource(TermSource.Parse("extra", "Key\tEnglish\tFrench\nbye\tBye\tAu revoir\n"));
        // The second source's English joins the existing column and French is appended, making
        // seven languages.
        Assert.Equal([.. LocalizationFixture.Languages, "French"], Localization.Languages);
        Localization.SetLanguage("French");
        Assert.Equal("Au revoir", Localization.Get("bye"));
        // The first source has no French, so the lookup falls back to the first language of the
        // whole list, Korean.
        Assert.Equal("안녕하세요", Localization.Get("hello"));
    }

    [Fact]
    public void Mistakes_in_terms_are_named_by_line_and_column()
    {
        const string text =
            "Key\tKorean\tEnglish\n" +
            "a\t가\tA\n" +
            "a\t가\tA again\n" +
            "b\t나\tB\textra\n" +
            "\t다\tC\n";
        var problems = new List<string>();
        // With a list to write to, parsing notes each mistake and carries on; without one, as
        // further down, the same text throws.
        var source = TermSource.Parse("bad.tsv", text, problems);

        Assert.Equal(
        [
            "bad.tsv:3:1: \"a\" is listed twice.",
            "bad.tsv:4:4: \"b\" has 3 texts for 2 languages.",
            "bad.tsv:5:1: a row has no key.",
        ], problems);
        // Of the two rows for the same key the first one counts.
        Assert.Equal("A", source.Find("a")!.GetText("English"));
        Assert.Throws<FormatException>(() => TermSource.Parse("bad.tsv", text));
        // The heading must begin with Key; any other first cell makes the table unreadable.
        Assert.Throws<FormatException>(() => TermSource.Parse("nohead.tsv", "Id\tKorean\nx\ty\n"));
    }
}
