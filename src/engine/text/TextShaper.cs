using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace GlowTrail.Engine;

/// <summary>
/// Turns runs of characters of one face into positioned glyphs with the face's own rules (kerning,
/// marks placed on their letters). Where the shaping library cannot load, each character takes its
/// glyph's plain advance instead.
/// </summary>
public static class TextShaper
{
    private static readonly Dictionary<SKTypeface, HbFont> s_fonts = [];
    private static readonly Dictionary<string, Language> s_languages = new(StringComparer.Ordinal);
    private static bool s_unavailable;

    /// <summary>One buffer a thread, emptied for each run, so that shaping allocates nothing of its own.</summary>
    [ThreadStatic]
    private static HbBuffer? t_buffer;

    /// <summary>
    /// Shapes <paramref name="codepoints"/> in <paramref name="face"/> at <paramref name="size"/>
    /// units and adds the glyphs to <paramref name="glyphs"/>, with the index into
    /// <paramref name="codepoints"/> of the character each one belongs to in <paramref name="owners"/>.
    /// Glyphs come in order and a character's glyphs stand together; a character merged into the one
    /// before it (an accent, a ligature) has none.
    /// </summary>
    public static void Shape(ReadOnlySpan<int> codepoints, SKTypeface face, SKFont font, float size, string languageTag,
        List<ShapedGlyph> glyphs, List<int> owners)
    {
        var hb = s_unavailable ? null : FontFor(face);
        if (hb == null)
        {
            ShapePlain(codepoints, font, glyphs, owners);
            return;
        }
        var buffer = t_buffer ??= new HbBuffer();
        buffer.ClearContents();
        buffer.ContentType = ContentType.Unicode;
        for (var i = 0; i < codepoints.Length; i++)
            buffer.Add((uint)codepoints[i], (uint)i);
        buffer.GuessSegmentProperties();
        if (languageTag.Length > 0)
            buffer.Language = LanguageOf(languageTag);
        hb.Shape(buffer);

        var unitsToSize = size / face.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var k = 0; k < infos.Length; k++)
        {
            var p = positions[k];
            glyphs.Add(new ShapedGlyph((ushort)infos[k].Codepoint, p.XAdvance * unitsToSize, p.XOffset * unitsToSize, -p.YOffset * unitsToSize));
            owners.Add((int)infos[k].Cluster);
        }
    }

    private static void ShapePlain(ReadOnlySpan<int> codepoints, SKFont font, List<ShapedGlyph> glyphs, List<int> owners)
    {
        Span<ushort> id = stackalloc ushort[1];
        Span<float> width = stackalloc float[1];
        for (var i = 0; i < codepoints.Length; i++)
        {
            id[0] = font.GetGlyph(codepoints[i]);
            font.GetGlyphWidths(id, width, [], null);
            glyphs.Add(new ShapedGlyph(id[0], width[0], 0, 0));
            owners.Add(i);
        }
    }

    private static Language LanguageOf(string tag)
    {
        if (!s_languages.TryGetValue(tag, out var language))
            s_languages[tag] = language = new Language(tag);
        return language;
    }

    private static HbFont? FontFor(SKTypeface face)
    {
        if (s_fonts.TryGetValue(face, out var known))
            return known;
        try
        {
            // The face hands the shaper only the tables it asks for, so a large collection is never read whole.
            var hbFace = new Face((_, tag) => TableOf(face, tag)) { UnitsPerEm = face.UnitsPerEm };
            var font = new HbFont(hbFace);
            font.SetFunctionsOpenType();
            font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
            s_fonts[face] = font;
            return font;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            s_unavailable = true;
            Logger.Warning($"Text is laid out without kerning: the shaping library did not load ({e.Message}).");
            return null;
        }
    }

    private static Blob TableOf(SKTypeface face, Tag tag)
    {
        if (!face.TryGetTableData(tag, out var bytes) || bytes == null || bytes.Length == 0)
            return Blob.Empty;
        var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        return new Blob(pin.AddrOfPinnedObject(), bytes.Length, MemoryMode.ReadOnly, () => pin.Free());
    }
}
