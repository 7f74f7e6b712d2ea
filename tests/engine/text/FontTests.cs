/*
 * Checks how a language tag leads to a font set and how that set finds a typeface for a character
 * its main face lacks. The results depend on the fonts installed on the machine, so the family
 * name is compared only where the font manager knows that family.
 */
namespace GlowTrail.Engine.Tests;

public sealed class FontTests
{
    public static TheoryData<string, string> Faces => new()
    {
        { "ko", "Noto Sans CJK KR" },
        { "ko-KR", "Noto Sans CJK KR" },
        { "ja", "Noto Sans CJK JP" },
        { "zh-Hans", "Noto Sans CJK SC" },
        { "zh-CN", "Noto Sans CJK SC" },
        { "zh-Hant", "Noto Sans CJK TC" },
        { "zh-TW", "Noto Sans CJK TC" },
        { "en", "Noto Sans CJK KR" },
        { "es-ES", "Noto Sans CJK KR" },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_language_gets_its_own_bold_face_of_the_collection_else_the_platform_bold_sans(string tag, string family)
    {
        var set = Fonts.ForLanguage(tag);
        // A face counts as bold by its own weight or, if it is lighter, because the font made from
        // it is emboldened artificially.
        Assert.True(set.Primary.FontWeight >= 600 || FontSet.CreateFont(set.Primary, 10).Embolden);
        if (Fonts.Manager.MatchFamily(family) != null)
            Assert.Equal(family, set.Primary.FamilyName);
        else
            Assert.NotNull(set.Primary.FamilyName);
        // A second request must return the very same set, not an equal one.
        Assert.Same(set, Fonts.ForLanguage(tag));
    }

    [Fact]
    public void A_character_the_face_lacks_comes_from_another_installed_face_found_once()
    {
        var set = Fonts.ForLanguage("ko");
        const int hebrewShin = 0x05E9;
        var face = set.TypefaceFor(hebrewShin);

        Assert.NotSame(set.Primary, face);
        Assert.True(set.CanDraw(hebrewShin));
        Assert.Same(face, set.TypefaceFor(hebrewShin));
        // The detour for the Hebrew letter must not change the face used for characters the main
        // one has.
        Assert.Same(set.Primary, set.TypefaceFor('가'));
    }
}
