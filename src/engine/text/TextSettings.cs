namespace GlowTrail.Engine;

/// <summary>
/// Everything besides the text and the fonts that shapes a layout. Sizes are interface units;
/// <see cref="LineSpacing"/> is the extra gap between lines; <see cref="MaxLines"/> 0 means no limit.
/// </summary>
public readonly record struct TextSettings(
    float FontSize,
    float BoxWidth,
    float BoxHeight,
    TextOverflow Overflow = TextOverflow.ShrinkContent,
    TextAlignment Alignment = TextAlignment.Center,
    TextVerticalAlignment VerticalAlignment = TextVerticalAlignment.Middle,
    int MaxLines = 0,
    float LineSpacing = 0,
    bool Markup = true);
