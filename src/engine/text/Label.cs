using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// A text in a box. It reads colour markup, wraps, and shrinks, cuts or resizes as its
/// <see cref="Overflow"/> says; it is drawn in the current language's face unless
/// <see cref="Language"/> names another. The text is shaped only when it, a setting, the box or the
/// language changes; an unchanged label draws its kept glyphs and allocates nothing. In the resizing
/// modes the box follows the text when the label is next drawn or measured.
/// </summary>
public class Label : Widget, IColored
{
    /// <summary>The size labels start with; the game's text is never below 20 units.</summary>
    public const float DefaultFontSize = 24;

    private readonly TextLayout _layout = new();
    private string _text = "";
    private float _fontSize = DefaultFontSize;
    private TextOverflow _overflow = TextOverflow.ShrinkContent;
    private TextAlignment _alignment = TextAlignment.Center;
    private TextVerticalAlignment _verticalAlignment = TextVerticalAlignment.Middle;
    private int _maxLines;
    private float _lineSpacing;
    private bool _markup = true;
    private string? _language;
    private FontSet? _fonts;
    private int _seenVersion = -1;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal))
                return;
            _text = value;
            MarkDirty();
        }
    }

    /// <summary>The size of the text in interface units: an em, before any shrink.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, MathF.Max(1, value));
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public TextVerticalAlignment VerticalAlignment
    {
        get => _verticalAlignment;
        set => Set(ref _verticalAlignment, value);
    }

    /// <summary>The most lines shown; 0 for no limit, 1 for a single line that never wraps.</summary>
    public int MaxLines
    {
        get => _maxLines;
        set => Set(ref _maxLines, Math.Max(0, value));
    }

    /// <summary>Extra room between lines, in interface units.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>Whether "[rrggbb]" and "[-]" change the colour (true) or are shown as they are.</summary>
    public bool Markup
    {
        get => _markup;
        set => Set(ref _markup, value);
    }

    /// <summary>
    /// A language tag whose face draws this label ("ja" for a name written in Japanese), or null
    /// to follow the current language.
    /// </summary>
    public string? Language
    {
        get => _language;
        set
        {
            if (_language == value)
                return;
            _language = value;
            _seenVersion = -1;
            MarkDirty();
        }
    }

    /// <summary>Outline width in interface units around each glyph; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Where the shadow copy lies, in interface units (y up); zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);

    public TextEffects Effects => new(OutlineWidth, OutlineColor, ShadowOffset, ShadowColor);

    /// <summary>Width and height of the text as drawn, in interface units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return _layout.PrintedSize;
        }
    }

    public float PrintedWidth => PrintedSize.X;

    public float PrintedHeight => PrintedSize.Y;

    /// <summary>The shrink factor the text is drawn at (1 when it fits).</summary>
    public float PrintedScale
    {
        get
        {
            EnsureLayout();
            return _layout.Scale;
        }
    }

    /// <summary>The size the text is drawn at after any shrink; the game's text should not fall below 20.</summary>
    public float PrintedFontSize => _fontSize * PrintedScale;

    /// <summary>The laid-out text: its lines, spans and fonts, up to date.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    /// <summary>Called when the language or a term changed; a label bound to a term takes its new text here.</summary>
    protected virtual void OnTextsChanged() { }

    protected override void Rebuild() => EnsureLayout();

    /// <summary>Brings the layout up to date; cheap when nothing changed.</summary>
    protected void EnsureLayout()
    {
        if (_seenVersion != Localization.Version)
        {
            _seenVersion = Localization.Version;
            OnTextsChanged();
            _fonts = _language != null ? Fonts.ForLanguage(_language) : Fonts.Current;
        }
        // The resizing modes make the box from the text, so the box is no input to them.
        var width = _overflow == TextOverflow.ResizeFreely ? 0 : Width;
        var height = _overflow is TextOverflow.ResizeFreely or TextOverflow.ResizeHeight ? 0 : Height;
        var settings = new TextSettings(_fontSize, width, height, _overflow, _alignment, _verticalAlignment, _maxLines, _lineSpacing, _markup);
        if (!_layout.Update(_text, settings, _fonts!))
            return;
        if (_overflow == TextOverflow.ResizeFreely)
            Width = _layout.BoxSize.X;
        if (_overflow is TextOverflow.ResizeFreely or TextOverflow.ResizeHeight)
            Height = _layout.BoxSize.Y;
    }

    protected internal override void Draw(RenderContext context, float alpha)
    {
        EnsureLayout();
        _layout.Draw(context.Canvas, LocalRect, Color with { A = 1 }, alpha, Effects);
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        _layout.Dispose();
    }
}
