using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Language;

/// <summary>
/// The templates' older, self-contained language layer: a numbered language read from the
/// preference "LangType" (default 0; nothing in the game writes it, so it is always Korean), and
/// tables of language codes, font names and per-language atlas patterns. The game's own texts and
/// fonts come from the localisation service instead.
/// </summary>
public static partial class LangPack
{
    public const string LangTypePreference = "LangType";

    /// <summary>The face of the game's title lettering, by its key in <see cref="fontNames"/>.</summary>
    public const string TitleFont = "Title";

    /// <summary>Font names by language code; no operation reads them.</summary>
    public static readonly IReadOnlyDictionary<string, string> fontNames = new Dictionary<string, string>
    {
        ["KOR"] = "NotoSansKR-Bold",
        ["ENG"] = "NotoSans-Bold",
        ["CHI_T"] = "NotoSansTC-Bold",
        ["CHI_S"] = "NotoSansTC-Bold",
        ["JPN"] = "NotoSans-Bold",
        ["SPA"] = "NotoSans-Bold",
        ["FRE"] = "NotoSans-Bold",
        ["GER"] = "NotoSans-Bold",
        [TitleFont] = "BMHANNA_11yrs_otf",
    };

    /// <summary>Name patterns of per-language picture sheets; no operation reads them.</summary>
    public static readonly IReadOnlyList<string> atlasName = ["Lobby_Text_{0}", "Ingame_Text_{0}"];

    private static readonly Dictionary<string, FontSet> mFonts = [];
    private static readonly Dictionary<string, string> mDictionary = [];

    public static string mLanguage { get; private set; } = "";

    public static bool isLoadTable { get; private set; }

    /// <summary>The language chosen by number, read afresh at every use.</summary>
    public static LangType langType => (LangType)Preferences.GetInt(LangTypePreference, 0);

    /// <summary>Loaded fonts by name; nothing fills it, so every look-up finds nothing.</summary>
    public static IReadOnlyDictionary<string, FontSet> fonts => mFonts;

    public static IReadOnlyDictionary<string, string> dictionary => mDictionary;

    /// <summary>The font kept for the current language, or null.</summary>
    public static FontSet? GetFont() => mFonts.GetValueOrDefault(mLanguage);
}
