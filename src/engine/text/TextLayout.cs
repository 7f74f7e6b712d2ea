using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// A text shaped and laid out in a box: markup read, glyphs found in the fonts, lines broken,
/// shrunk or cut to fit, and the glyphs kept as one text blob per colour. <see cref="Update"/> does
/// the work only when the text, the settings or the fonts changed; <see cref="Draw"/> then only
/// draws the kept blobs and allocates nothing.
/// </summary>
public sealed class TextLayout : IDisposable
{
    /// <summary>Each line's box in ems; the same for every face, so mixed scripts line up.</summary>
    public const float LineHeightEm = 1.3f;

    /// <summary>The baseline lies this many ems below the middle of the line's box, which centres capitals and CJK alike.</summary>
    public const float BaselineBelowMiddleEm = 0.36f;

    /// <summary>The smallest shrink there is: text never becomes smaller than this share of its size.</summary>
    public const float MinimumScale = 0.05f;

    /// <summary>Halvings of the search for the largest shrink factor that fits (precise to 1/4000).</summary>
    private const int ShrinkSearchSteps = 12;

    /// <summary>A tab advances as far as this many spaces.</summary>
    private const int TabWidthInSpaces = 4;

    /// <summary>Slack in comparisons of sizes, in ems, against rounding in the sums of advances.</summary>
    private const float ToleranceEm = 0.0005f;

    /// <summary>The smallest font size laid out; text in the scene's own units is a few hundredths tall.</summary>
    private const float SmallestSize = 1e-4f;

    /// <summary>Working lists of one layout, shared by the layouts of a thread so that a layout allocates little.</summary>
    [ThreadStatic]
    private static Scratch? t_scratch;

    private sealed class Scratch
    {
        public readonly List<int> Codepoints = [];
        public readonly List<ShapedGlyph> Shaped = [];
        public readonly List<int> Owners = [];
        public readonly List<ushort> Glyphs = [];
        public readonly List<SKPoint> Points = [];
        public readonly List<(Color? Color, SKTextBlobBuilder Builder)> Builders = [];

        /// <summary>Builders are handed back empty by every build, so they outlive the layout that used them.</summary>
        public readonly List<SKTextBlobBuilder> SpareBuilders = [];
    }

    private static Scratch Work => t_scratch ??= new Scratch();

    private readonly StringBuilder _plain = new();
    private readonly List<ColorSpan> _spans = [];
    private readonly List<Item> _items = [];
    private readonly List<ShapedGlyph> _glyphs = [];
    private readonly List<SKTypeface> _faces = [];
    private readonly List<SKFont> _fonts = [];
    private readonly List<Span> _lineSpans = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<Blob> _blobs = [];
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _layerPaint = new();
    private SKRect _inkBounds;
    private string? _text;
    private TextSettings _settings;
    private FontSet? _fontSet;
    private string _plainText = "";

    /// <summary>The text as drawn: without markup.</summary>
    public string PlainText => _plainText;

    /// <summary>The colour of each stretch of <see cref="PlainText"/>.</summary>
    public IReadOnlyList<ColorSpan> Spans => _spans;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The shrink factor: 1 unless the text was shrunk to fit its box.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Width and height of what is drawn, in interface units after the shrink.</summary>
    public Vector2 PrintedSize { get; private set; }

    /// <summary>The box the text lies in: the settings' box, or the text's own size in the resizing modes.</summary>
    public Vector2 BoxSize { get; private set; }

    /// <summary>Lines or characters were left out because they did not fit.</summary>
    public bool Truncated { get; private set; }

    /// <summary>The fonts of the last layout.</summary>
    public FontSet? Fonts => _fontSet;

    /// <summary>How many times the text was laid out; for tests of the cache.</summary>
    public int LayoutCount { get; private set; }

    public string LineText(int line) => _plainText[_lines[line].Start.._lines[line].End];

    /// <summary>Lays the text out again when anything that shapes it changed. True when it did.</summary>
    public bool Update(string text, in TextSettings settings, FontSet fonts)
    {
        if (_text != null && string.Equals(_text, text, StringComparison.Ordinal) && _settings == settings && _fontSet == fonts)
            return false;
        _text = text;
        _settings = settings;
        _fontSet = fonts;
        Layout();
        LayoutCount++;
        return true;
    }

    /// <summary>Forgets the inputs, so that the next <see cref="Update"/> lays out whatever it is given.</summary>
    public void Invalidate() => _text = null;

    // ---- shaping ---------------------------------------------------------------------------

    private struct Item
    {
        public int Codepoint;
        public int CharStart;
        public int CharEnd;
        public int Face;
        public int Span;
        public int GlyphStart;
        public int GlyphCount;
        public float Advance;
        public bool Space;
        public bool Newline;
        public bool Invisible;
    }

    private readonly record struct Span(int Start, int End, float Width);

    private readonly record struct Blob(SKTextBlob TextBlob, Color? Color);

    private void Layout()
    {
        var s = _settings;
        var text = Normalized(_text!);
        if (s.Markup)
            TextMarkup.Parse(text, _plain, _spans);
        else
        {
            _plain.Clear().Append(text);
            _spans.Clear();
            if (text.Length > 0)
                _spans.Add(new ColorSpan(0, text.Length, null));
        }
        _plainText = _plain.ToString();
        Itemize(_fontSet!, Size);

        var wrap = s.Overflow != TextOverflow.ResizeFreely && s.MaxLines != 1;
        Scale = 1;
        Truncated = false;
        var forced = Break(wrap ? s.BoxWidth : float.PositiveInfinity);
        if (s.Overflow == TextOverflow.ShrinkContent && s.BoxWidth > 0 && s.BoxHeight > 0 && !Fits(1, forced))
            Shrink(wrap);
        if (s.Overflow == TextOverflow.ClampContent)
            Clamp(wrap);
        if (s.MaxLines > 0 && _lineSpans.Count > s.MaxLines)
        {
            _lineSpans.RemoveRange(s.MaxLines, _lineSpans.Count - s.MaxLines);
            Truncated = true;
        }
        Place();
        BuildBlobs();
    }

    private static string Normalized(string text)
    {
        try
        {
            // Accents typed as separate marks draw best as the composed letters the fonts have.
            return text.IsNormalized() ? text : text.Normalize();
        }
        catch (ArgumentException)
        {
            return text; // broken surrogates: drawn as they are
        }
    }

    private void Itemize(FontSet fonts, float size)
    {
        _items.Clear();
        _glyphs.Clear();
        // The fonts of the last layout serve again at the same size; a face keeps its index, as items refer to it.
        if (_fonts.Count > 0 && _fonts[0].Size != size)
        {
            _faces.Clear();
            foreach (var f in _fonts)
                f.Dispose();
            _fonts.Clear();
        }

        var plain = _plainText;
        var span = 0;
        var i = 0;
        while (i < plain.Length)
        {
            if (Rune.DecodeFromUtf16(plain.AsSpan(i), out var rune, out var length) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            var cp = rune.Value;
            while (span < _spans.Count - 1 && _spans[span].End <= i)
                span++;
            var item = new Item
            {
                Codepoint = cp,
                CharStart = i,
                CharEnd = i + length,
                Span = span,
                Space = LineBreaking.IsSpace(cp),
                Newline = LineBreaking.IsNewline(cp),
            };
            item.Invisible = item.Newline || cp < 0x20 && cp != '\t' || IsDefaultIgnorable(cp);
            var face = item.Invisible ? fonts.Primary : fonts.TypefaceFor(cp == '\t' ? ' ' : cp);
            item.Face = FaceIndex(face, size);
            _items.Add(item);
            i += length;
        }

        // Runs of one face and one kind of script are shaped together.
        var work = Work;
        var codepoints = work.Codepoints;
        var shaped = work.Shaped;
        var owners = work.Owners;
        var start = 0;
        while (start < _items.Count)
        {
            if (_items[start].Invisible)
            {
                start++;
                continue;
            }
            var end = start + 1;
            var script = ScriptOf(_items[start].Codepoint);
            while (end < _items.Count && !_items[end].Invisible && _items[end].Face == _items[start].Face)
            {
                var next = ScriptOf(_items[end].Codepoint);
                if (next != Script.Neutral && script != Script.Neutral && next != script)
                    break;
                if (script == Script.Neutral)
                    script = next;
                end++;
            }
            codepoints.Clear();
            shaped.Clear();
            owners.Clear();
            for (var k = start; k < end; k++)
                codepoints.Add(_items[k].Codepoint == '\t' ? ' ' : _items[k].Codepoint);
            var face = _items[start].Face;
            TextShaper.Shape(CollectionsMarshal.AsSpan(codepoints), _faces[face], _fonts[face], size, fonts.LanguageCode, shaped, owners);
            for (var g = 0; g < shaped.Count; g++)
            {
                var at = start + owners[g];
                var item = _items[at];
                if (item.GlyphCount == 0)
                    item.GlyphStart = _glyphs.Count;
                item.GlyphCount++;
                item.Advance += item.Codepoint == '\t' ? shaped[g].Advance * TabWidthInSpaces : shaped[g].Advance;
                _items[at] = item;
                _glyphs.Add(shaped[g]);
            }
            start = end;
        }
    }

    private enum Script
    {
        Neutral,
        Cjk,
        Other,
    }

    /// <summary>Spaces, digits and marks go with the letters around them; CJK and other letters shape apart.</summary>
    private static Script ScriptOf(int cp) =>
        LineBreaking.IsCjk(cp) ? Script.Cjk
        : Rune.IsValid(cp) && Rune.IsLetter(new Rune(cp)) ? Script.Other
        : Script.Neutral;

    private int FaceIndex(SKTypeface face, float size)
    {
        for (var k = 0; k < _faces.Count; k++)
            if (ReferenceEquals(_faces[k], face))
                return k;
        _faces.Add(face);
        _fonts.Add(FontSet.CreateFont(face, size));
        return _faces.Count - 1;
    }

    /// <summary>Joiners, variation selectors and other characters that take no room and have no picture.</summary>
    private static bool IsDefaultIgnorable(int cp) =>
        cp is 0xAD or >= 0x200B and <= 0x200F or >= 0x2060 and <= 0x2064 or >= 0xFE00 and <= 0xFE0F or 0xFEFF or >= 0xE0000 and <= 0xE0FFF;

    // ---- lines -----------------------------------------------------------------------------

    /// <summary>
    /// Breaks the items into lines no wider than <paramref name="maxWidth"/>. True when some word had
    /// to be cut where no break is allowed because it is wider than a whole line.
    /// </summary>
    private bool Break(float maxWidth)
    {
        _lineSpans.Clear();
        var items = _items;
        var n = items.Count;
        var forced = false;
        var i = 0;
        if (n == 0)
            return false;
        while (true)
        {
            var start = i;
            var width = 0f;
            var lastBreak = -1;
            var next = -1;
            var end = n;
            for (var j = start; j < n; j++)
            {
                var item = items[j];
                if (item.Newline)
                {
                    end = j;
                    next = j + 1;
                    break;
                }
                if (!item.Space && j > start && width + item.Advance > maxWidth + Tolerance)
                {
                    if (lastBreak > start)
                    {
                        end = lastBreak;
                        next = lastBreak;
                        if (WidowBreak(start, lastBreak, maxWidth) is var earlier and > 0)
                        {
                            end = earlier;
                            next = earlier;
                        }
                    }
                    else
                    {
                        // A word wider than the line: cut it, but never before a joining mark.
                        var cut = j;
                        while (cut > start + 1 && LineBreaking.IsJoining(items[cut].Codepoint))
                            cut--;
                        end = cut;
                        next = cut;
                        forced = true;
                    }
                    break;
                }
                width += item.Advance;
                if (j + 1 < n && LineBreaking.CanBreakBetween(item.Codepoint, items[j + 1].Codepoint))
                    lastBreak = j + 1;
            }

            AddLine(start, end);
            if (next < 0)
                break;
            i = next;
            if (!items[next - 1].Newline)
                while (i < n && items[i].Space)
                    i++; // a wrapped line does not start with the spaces it was broken at
            if (i >= n && !items[next - 1].Newline)
                break;
            if (i >= n)
            {
                AddLine(n, n); // a text ending in a newline ends in an empty line
                break;
            }
        }
        return forced;
    }

    /// <summary>
    /// An earlier break for the line from <paramref name="start"/> when breaking at
    /// <paramref name="end"/> would leave a single Korean, Japanese or Chinese character (with its
    /// closing marks) alone on the paragraph's last line: one character more goes down with it, as
    /// long as this line keeps two. 0 when the break stands.
    /// </summary>
    private int WidowBreak(int start, int end, float maxWidth)
    {
        var items = _items;
        var rest = end;
        while (rest < items.Count && items[rest].Space)
            rest++;
        var letters = 0;
        var lone = -1;
        var width = 0f;
        var stop = rest;
        for (; stop < items.Count && !items[stop].Newline; stop++)
        {
            var item = items[stop];
            width += item.Advance;
            if (item.Space || item.Invisible || LineBreaking.IsClosing(item.Codepoint))
                continue;
            letters++;
            lone = item.Codepoint;
        }
        if (letters != 1 || !LineBreaking.IsCjk(lone) || width > maxWidth + Tolerance)
            return 0;
        for (var k = end - 1; k > start; k--)
        {
            if (items[k].Space || !LineBreaking.CanBreakBetween(items[k - 1].Codepoint, items[k].Codepoint))
                continue;
            var kept = 0;
            for (var m = start; m < k; m++)
                if (!items[m].Space && !items[m].Invisible && !LineBreaking.IsClosing(items[m].Codepoint))
                    kept++;
            var moved = 0f;
            for (var m = k; m < end; m++)
                moved += items[m].Advance;
            return kept >= 2 && width + moved <= maxWidth + Tolerance ? k : 0;
        }
        return 0;
    }

    private void AddLine(int start, int end)
    {
        var last = end;
        while (last > start && (_items[last - 1].Space || _items[last - 1].Invisible))
            last--;
        var width = 0f;
        for (var k = start; k < last; k++)
            width += _items[k].Advance;
        _lineSpans.Add(new Span(start, last, width));
    }

    private float Size => MathF.Max(_settings.FontSize, SmallestSize);

    private float Tolerance => Size * ToleranceEm;

    private float LineHeight => Size * LineHeightEm;

    private float BlockHeight(int lines) => lines == 0 ? 0 : lines * LineHeight + (lines - 1) * _settings.LineSpacing;

    private float WidestLine()
    {
        var widest = 0f;
        foreach (var line in _lineSpans)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    private bool Fits(float scale, bool forced)
    {
        var s = _settings;
        if (forced)
            return false;
        if (s.MaxLines > 0 && _lineSpans.Count > s.MaxLines)
            return false;
        return BlockHeight(_lineSpans.Count) * scale <= s.BoxHeight + Tolerance
            && WidestLine() * scale <= s.BoxWidth + Tolerance;
    }

    /// <summary>Finds the largest scale at which the text, wrapped to the box's width at that scale, fits the box.</summary>
    private void Shrink(bool wrap)
    {
        var s = _settings;
        float lo = MinimumScale, hi = 1;
        for (var step = 0; step < ShrinkSearchSteps; step++)
        {
            var mid = (lo + hi) * 0.5f;
            var forced = Break(wrap ? s.BoxWidth / mid : float.PositiveInfinity);
            if (Fits(mid, forced))
                lo = mid;
            else
                hi = mid;
        }
        Scale = lo;
        Break(wrap ? s.BoxWidth / lo : float.PositiveInfinity);
    }

    /// <summary>Keeps the lines that fit the box's height (at least one) and, unwrapped, the characters that fit its width.</summary>
    private void Clamp(bool wrap)
    {
        var s = _settings;
        var keep = _lineSpans.Count;
        while (keep > 1 && BlockHeight(keep) > s.BoxHeight + Tolerance)
            keep--;
        if (keep < _lineSpans.Count)
        {
            _lineSpans.RemoveRange(keep, _lineSpans.Count - keep);
            Truncated = true;
        }
        if (wrap)
            return;
        for (var l = 0; l < _lineSpans.Count; l++)
        {
            var line = _lineSpans[l];
            if (line.Width <= s.BoxWidth + Tolerance)
                continue;
            var width = 0f;
            var end = line.Start;
            while (end < line.End && width + _items[end].Advance <= s.BoxWidth + Tolerance)
                width += _items[end++].Advance;
            while (end > line.Start && end < line.End && LineBreaking.IsJoining(_items[end].Codepoint))
                width -= _items[--end].Advance;
            _lineSpans[l] = new Span(line.Start, end, width);
            Truncated = true;
        }
    }

    private void Place()
    {
        var s = _settings;
        var lineCount = _lineSpans.Count;
        var blockHeight = BlockHeight(lineCount);
        var widest = WidestLine();
        PrintedSize = new Vector2(widest, blockHeight) * Scale;
        BoxSize = s.Overflow switch
        {
            TextOverflow.ResizeFreely => PrintedSize,
            TextOverflow.ResizeHeight => new Vector2(s.BoxWidth, PrintedSize.Y),
            _ => new Vector2(s.BoxWidth, s.BoxHeight),
        };

        // Positions are in the layout's own space: the box divided by the shrink factor, y down.
        var boxWidth = BoxSize.X / Scale;
        var boxHeight = BoxSize.Y / Scale;
        var alignX = s.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => 1f,
            _ => 0.5f,
        };
        var alignY = s.VerticalAlignment switch
        {
            TextVerticalAlignment.Top => 0f,
            TextVerticalAlignment.Bottom => 1f,
            _ => 0.5f,
        };
        var top = (boxHeight - blockHeight) * alignY;
        _lines.Clear();
        for (var l = 0; l < lineCount; l++)
        {
            var span = _lineSpans[l];
            var x = (boxWidth - span.Width) * alignX;
            var baseline = top + l * (LineHeight + s.LineSpacing) + LineHeight * 0.5f + Size * BaselineBelowMiddleEm;
            var charStart = span.Start < _items.Count ? _items[span.Start].CharStart : _plainText.Length;
            var charEnd = span.End > span.Start ? _items[span.End - 1].CharEnd : charStart;
            _lines.Add(new TextLine(charStart, charEnd, span.Width, x, baseline));
        }
    }

    // ---- glyph runs ------------------------------------------------------------------------

    private void BuildBlobs()
    {
        foreach (var blob in _blobs)
            blob.TextBlob.Dispose();
        _blobs.Clear();

        var work = Work;
        var builders = work.Builders;
        var glyphs = work.Glyphs;
        var points = work.Points;
        builders.Clear();
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var span = _lineSpans[l];
            var x = line.X;
            var k = span.Start;
            while (k < span.End)
            {
                var first = _items[k];
                if (first.Space || first.Invisible)
                {
                    x += first.Advance;
                    k++;
                    continue;
                }
                glyphs.Clear();
                points.Clear();
                while (k < span.End)
                {
                    var item = _items[k];
                    if (item.Face != first.Face || item.Span != first.Span)
                        break;
                    if (!item.Space && !item.Invisible)
                    {
                        var pen = x;
                        for (var g = item.GlyphStart; g < item.GlyphStart + item.GlyphCount; g++)
                        {
                            var glyph = _glyphs[g];
                            glyphs.Add(glyph.Id);
                            points.Add(new SKPoint(pen + glyph.OffsetX, line.Baseline + glyph.OffsetY));
                            pen += glyph.Advance;
                        }
                    }
                    x += item.Advance;
                    k++;
                }
                var color = first.Span < _spans.Count ? _spans[first.Span].Color : null;
                var builder = BuilderFor(work, color);
                builder.AddPositionedRun(CollectionsMarshal.AsSpan(glyphs), _fonts[first.Face], CollectionsMarshal.AsSpan(points));
            }
        }
        _inkBounds = SKRect.Empty;
        foreach (var (color, builder) in builders)
        {
            var blob = builder.Build();
            work.SpareBuilders.Add(builder);
            if (blob == null)
                continue;
            _blobs.Add(new Blob(blob, color));
            _inkBounds = _inkBounds.IsEmpty ? blob.Bounds : SKRect.Union(_inkBounds, blob.Bounds);
        }
        builders.Clear();
    }

    private static SKTextBlobBuilder BuilderFor(Scratch work, Color? color)
    {
        foreach (var (c, b) in work.Builders)
            if (c == color)
                return b;
        SKTextBlobBuilder builder;
        if (work.SpareBuilders.Count > 0)
        {
            builder = work.SpareBuilders[^1];
            work.SpareBuilders.RemoveAt(work.SpareBuilders.Count - 1);
        }
        else
        {
            builder = new SKTextBlobBuilder();
        }
        work.Builders.Add((color, builder));
        return builder;
    }

    // ---- drawing ---------------------------------------------------------------------------

    /// <summary>
    /// Draws the laid-out text into <paramref name="box"/>, a rectangle of the canvas's current
    /// space (y up) of <see cref="BoxSize"/>. Markup colours are multiplied by <paramref name="tint"/>;
    /// every colour's alpha by <paramref name="alpha"/>.
    /// </summary>
    public void Draw(SKCanvas canvas, Rect box, Color tint, float alpha, in TextEffects effects)
    {
        if (_blobs.Count == 0 || alpha <= 0)
            return;
        var saved = canvas.Save();
        canvas.Translate(box.X, box.YMax);
        canvas.Scale(Scale, -Scale);
        if (alpha < 1 && (effects.HasOutline || effects.HasShadow))
        {
            // A fading text fades as one picture: its fill must not show the outline beneath it.
            var pad = effects.OutlineWidth + MathF.Max(MathF.Abs(effects.ShadowOffset.X), MathF.Abs(effects.ShadowOffset.Y)) + 1;
            var bounds = _inkBounds;
            bounds.Inflate(pad, pad);
            _layerPaint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));
            canvas.SaveLayer(bounds, _layerPaint);
            alpha = 1;
        }
        if (effects.HasShadow)
        {
            // In the layout's own space, so a shrunk text shrinks its shadow and outline with it.
            var dx = effects.ShadowOffset.X;
            var dy = -effects.ShadowOffset.Y;
            DrawAll(canvas, effects.HasOutline ? Stroke(effects.OutlineWidth) : Fill(), effects.ShadowColor, alpha, dx, dy);
        }
        if (effects.HasOutline)
            DrawAll(canvas, Stroke(effects.OutlineWidth), effects.OutlineColor, alpha, 0, 0);
        var paint = Fill();
        foreach (var blob in _blobs)
        {
            paint.Color = ToSk((blob.Color ?? Color.White) * tint, alpha);
            canvas.DrawText(blob.TextBlob, 0, 0, paint);
        }
        canvas.RestoreToCount(saved);
    }

    private void DrawAll(SKCanvas canvas, SKPaint paint, Color color, float alpha, float dx, float dy)
    {
        paint.Color = ToSk(color, alpha);
        foreach (var blob in _blobs)
            canvas.DrawText(blob.TextBlob, dx, dy, paint);
    }

    private SKPaint Fill()
    {
        _paint.Style = SKPaintStyle.Fill;
        return _paint;
    }

    private SKPaint Stroke(float outline)
    {
        _paint.Style = SKPaintStyle.StrokeAndFill;
        _paint.StrokeWidth = outline * 2;
        _paint.StrokeJoin = SKStrokeJoin.Round;
        return _paint;
    }

    private static SKColor ToSk(Color c, float alpha)
    {
        static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
        return new SKColor(B(c.R), B(c.G), B(c.B), B(c.A * alpha));
    }

    public void Dispose()
    {
        foreach (var blob in _blobs)
            blob.TextBlob.Dispose();
        _blobs.Clear();
        foreach (var f in _fonts)
            f.Dispose();
        _fonts.Clear();
        _paint.Dispose();
        _layerPaint.Dispose();
    }
}
