using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// The font service: for each language the bold sans that draws it best among those installed,
/// found through the system's font manager. Korean, Japanese and Chinese each get their own face of
/// the CJK collection, so a shared character takes its own country's shape.
/// </summary>
public static class Fonts
{
    private static readonly Dictionary<string, FontSet> s_sets = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, FontSet> s_byTag = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SKTypeface> s_faces = new(StringComparer.Ordinal);
    private static SKFontManager? s_manager;

    // The platforms' own faces follow the collection on machines that lack it (macOS, then Windows).
    private static readonly string[] s_korean = ["Noto Sans CJK KR", "Noto Sans KR", "Apple SD Gothic Neo", "Malgun Gothic"];
    private static readonly string[] s_japanese = ["Noto Sans CJK JP", "Noto Sans JP", "Hiragino Sans", "Hiragino Kaku Gothic ProN", "Yu Gothic", "Meiryo"];
    private static readonly string[] s_simplified = ["Noto Sans CJK SC", "Noto Sans SC", "PingFang SC", "Microsoft YaHei"];
    private static readonly string[] s_traditional = ["Noto Sans CJK TC", "Noto Sans TC", "PingFang TC", "Microsoft JhengHei"];

    // Latin-script languages take the Korean face too: the collection's Latin is the same in every
    // face, and Hangul in names and signs then draws without a fallback.
    private static readonly string[] s_latin = ["Noto Sans CJK KR", "Noto Sans", "Segoe UI", "Helvetica Neue", "Arial"];

    /// <summary>The system's font manager.</summary>
    public static SKFontManager Manager => s_manager ??= SKFontManager.Default;

    /// <summary>The set for a language tag ("ko", "zh-Hant", "es-ES"); any unknown tag gets the Latin set.</summary>
    public static FontSet ForLanguage(string? languageTag)
    {
        var tag = languageTag ?? "";
        if (s_byTag.TryGetValue(tag, out var set))
            return set;
        var key = LanguageTag.Key(tag);
        if (!s_sets.TryGetValue(key, out set))
        {
            set = new FontSet(tag, FindPrimary(FamiliesFor(key)));
            s_sets[key] = set;
        }
        s_byTag[tag] = set;
        return set;
    }

    /// <summary>The set of the current language.</summary>
    public static FontSet Current => ForLanguage(Localization.CurrentLanguageCode);

    internal static string[] FamiliesFor(string key) => key switch
    {
        "ko" => s_korean,
        "ja" => s_japanese,
        "zh-hans" => s_simplified,
        "zh-hant" => s_traditional,
        _ => s_latin,
    };

    private static SKTypeface FindPrimary(string[] families)
    {
        foreach (var family in families)
        {
            var face = Family(family);
            if (face != null)
                return face;
        }
        // The platform's own bold sans.
        var fallback = SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
        Logger.Warning($"None of {string.Join(", ", families)} is installed; text uses {fallback.FamilyName}.");
        return Shared(fallback);
    }

    /// <summary>The bold face of an installed family, or null when the system has no family of that name.</summary>
    public static SKTypeface? Family(string family)
    {
        var key = family + "/bold";
        if (s_faces.TryGetValue(key, out var known))
            return known;
        var face = Manager.MatchFamily(family, SKFontStyle.Bold);
        // A manager may answer with a stand-in of another name; only the family asked for counts.
        if (face != null && !string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            face = null;
        if (face != null)
            face = Shared(face);
        if (face != null)
            s_faces[key] = face;
        return face;
    }

    /// <summary>One object per installed face, so that runs of text group by reference.</summary>
    internal static SKTypeface Shared(SKTypeface face)
    {
        var key = $"{face.FamilyName}/{face.FontWeight}/{face.FontWidth}/{face.FontSlant}";
        if (s_faces.TryGetValue(key, out var known))
            return known;
        s_faces[key] = face;
        return face;
    }
}
