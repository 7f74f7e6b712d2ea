/*
 * Gives the text tests a known starting point: Load wipes the static state, then installs
 * preferences, an optional fake operating system and a small table of terms.
 */
namespace GlowTrail.Engine.Tests;

/// <summary>The game's six languages with a few terms, loaded fresh for each test.</summary>
internal static class LocalizationFixture
{
    public static readonly string[] Languages =
        ["Korean", "Japanese", "English", "Chinese (Simplified)", "Chinese (Traditional)", "Spanish (Spain)"];

    /// <summary>
    /// Some rows are incomplete on purpose: only_korean stops after its first text, and two_lines
    /// leaves Japanese empty, which lets tests see the fallback. The doubled backslash puts a
    /// literal \n into the table for the parser to turn into a line break.
    /// </summary>
    public const string Terms =
        "Key\tKorean\tJapanese\tEnglish\tChinese (Simplified)\tChinese (Traditional)\tSpanish (Spain)\n" +
        "hello\t안녕하세요\tこんにちは\tHello\t你好\t你好\tHola\n" +
        "gold_n\t골드 {0:N0}\tゴールド {0:N0}\tGold {0:N0}\t金币 {0:N0}\t金幣 {0:N0}\tOro {0:N0}\n" +
        "only_korean\t한국어만\n" +
        "two_lines\t첫 줄\\n둘째 줄\t\tFirst\\nSecond\n";

    public static void Load(string? systemLanguage = null, IPreferenceStore? store = null)
    {
        // The reset must come first, as it would undo the steps after it. Passing the same store
        // to a second call imitates a restart of the game.
        StaticState.ResetAll();
        Preferences.Open(store ?? new MemoryPreferenceStore());
        if (systemLanguage != null)
            Platform.OS = new TestOperatingSystem(systemLanguage);
        // Passed as a function so that the terms can be read anew when the sources are refreshed.
        Localization.AddSource("terms", () => Terms);
    }
}
