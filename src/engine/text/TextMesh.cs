using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// A text drawn among the scene's renderers, outside any panel, in the units of the node it sits
/// on: floating messages and numbers over the building. It takes the size of its text (lines start
/// only at newlines) and sits on its node by <see cref="Pivot"/>.
/// </summary>
public sealed class TextMesh : Renderer, IColored
{
    private readonly TextLayout _layout = new();
    private TextLayout? _measure;
    private string? _language;
    private FontSet? _fonts;
    private int _seenVersion = -1;

    public string Text { get; set; } = "";

    /// <summary>The size of the text in the node's units.</summary>
    public float FontSize { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The point of the text's box that sits on the node, from (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool Markup { get; set; } = true;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>A language tag whose face draws the text, or null to follow the current language.</summary>
    public string? Language
    {
        get => _language;
        set
        {
            _language = value;
            _seenVersion = -1;
        }
    }

    /// <summary>The box of the text as drawn, in the node's units around the node.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Lay(_layout, Text).PrintedSize;
            return BoxAt(size);
        }
    }

    /// <summary>The box <paramref name="text"/> would take, without showing it.</summary>
    public Rect EstimateBounds(string text) => BoxAt(Lay(_measure ??= new TextLayout(), text).PrintedSize);

    private Rect BoxAt(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    private TextLayout Lay(TextLayout layout, string text)
    {
        if (_seenVersion != Localization.Version)
        {
            _seenVersion = Localization.Version;
            _fonts = _language != null ? Fonts.ForLanguage(_language) : Fonts.Current;
        }
        layout.Update(text, new TextSettings(FontSize, 0, 0, TextOverflow.ResizeFreely, Alignment, TextVerticalAlignment.Middle, Markup: Markup), _fonts!);
        return layout;
    }

    public override void Render(RenderContext context)
    {
        var box = Bounds;
        context.SetLocal(Node.WorldMatrix);
        _layout.Draw(context.Canvas, box, Color with { A = 1 }, Color.A, new TextEffects(OutlineWidth, OutlineColor, ShadowOffset, ShadowColor));
    }

    protected internal override void OnDestroy()
    {
        _layout.Dispose();
        _measure?.Dispose();
    }
}
