using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>A widget that draws a whole picture (a room's background, a downloaded image) stretched over its box.</summary>
public sealed class TextureWidget : Widget
{
    private SKImage? _texture;

    public SKImage? Texture
    {
        get => _texture;
        set
        {
            if (_texture == value)
                return;
            _texture = value;
            MarkDirty();
        }
    }

    /// <summary>Makes the box the picture's size at <paramref name="pixelsPerUnit"/> (pictures are packed at 2).</summary>
    public void SnapToTexture(float pixelsPerUnit = 2)
    {
        if (_texture != null && pixelsPerUnit > 0)
            Size = new System.Numerics.Vector2(_texture.Width / pixelsPerUnit, _texture.Height / pixelsPerUnit);
    }

    protected internal override void Draw(RenderContext context, float alpha)
    {
        if (_texture == null)
            return;
        context.DrawImage(_texture, new SKRect(0, 0, _texture.Width, _texture.Height), LocalRect, Color with { A = alpha });
    }
}
