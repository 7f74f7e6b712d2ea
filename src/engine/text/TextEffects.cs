using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// An outline around every glyph (<see cref="OutlineWidth"/> units outwards) and a shadow copy drawn
/// behind it, moved by <see cref="ShadowOffset"/> units (y up), both at the text's full size: a text
/// shrunk to fit shrinks its effects with it. A zero width or offset draws none.
/// </summary>
public readonly record struct TextEffects(float OutlineWidth, Color OutlineColor, Vector2 ShadowOffset, Color ShadowColor)
{
    public static readonly TextEffects None = default;

    public bool HasOutline => OutlineWidth > 0 && OutlineColor.A > 0;

    public bool HasShadow => ShadowOffset != Vector2.Zero && ShadowColor.A > 0;
}
