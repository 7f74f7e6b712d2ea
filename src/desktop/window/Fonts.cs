using SkiaSharp;

namespace GlowTrail.Desktop;

/// <summary>The host's own lettering: the system's bold CJK sans where installed, else its bold sans.</summary>
internal static class Fonts
{
    private static readonly string[] s_families = ["Noto Sans CJK KR", "Noto Sans CJK JP", "Noto Sans", "DejaVu Sans", "Segoe UI", "Helvetica Neue", "Arial"];

    public static SKTypeface Bold { get; } = Find();

    private static SKTypeface Find()
    {
        foreach (var family in s_families)
        {
            var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            if (face != null)
                return face;
        }
        return SKFontManager.Default.MatchFamily(null, SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
