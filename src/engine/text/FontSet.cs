using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// The faces that draw one language: a primary bold face, and for any character it lacks the face
/// the system offers for that character, found once and kept.
/// </summary>
public sealed class FontSet
{
    /// <summary>Faces lighter than this are thickened, so every label keeps the bold look.</summary>
    private const int BoldWeight = 600;

    private readonly Dictionary<int, SKTypeface> _byCodepoint = [];
    private readonly SKFont _probe;
    private readonly string[] _languages;

    internal FontSet(string languageCode, SKTypeface primary)
    {
        LanguageCode = languageCode;
        Primary = primary;
        _probe = new SKFont(primary, 16);
        _languages = string.IsNullOrEmpty(languageCode) ? [] : [languageCode];
    }

    /// <summary>The language this set was chosen for ("" for none in particular).</summary>
    public string LanguageCode { get; }

    public SKTypeface Primary { get; }

    /// <summary>The face that draws <paramref name="codepoint"/>: the primary when it has a glyph, else the system's match.</summary>
    public SKTypeface TypefaceFor(int codepoint)
    {
        if (codepoint < 0x20 || _probe.GetGlyph(codepoint) != 0)
            return Primary;
        if (_byCodepoint.TryGetValue(codepoint, out var known))
            return known;
        var found = Fonts.Manager.MatchCharacter(Primary.FamilyName, SKFontStyle.Bold, _languages, codepoint);
        var face = found == null ? Primary : Fonts.Shared(found);
        if (found == null)
            Logger.Warning($"No installed font draws U+{codepoint:X4}; it shows as a box.");
        _byCodepoint[codepoint] = face;
        return face;
    }

    /// <summary>Whether some face of the set has a glyph for <paramref name="codepoint"/>.</summary>
    public bool CanDraw(int codepoint)
    {
        var face = TypefaceFor(codepoint);
        using var font = new SKFont(face, 16);
        return font.GetGlyph(codepoint) != 0;
    }

    /// <summary>A font of this face at a size, set up for drawing under any scale.</summary>
    public static SKFont CreateFont(SKTypeface face, float size) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Embolden = face.FontWeight < BoldWeight,
    };

    public override string ToString() => $"FontSet {LanguageCode}: {Primary.FamilyName}";
}
