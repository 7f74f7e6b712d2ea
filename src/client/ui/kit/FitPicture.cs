using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI;

/// <summary>
/// Keeps a picture that the window sets (an icon, a portrait) inside its box at its own shape, as
/// large as fits; without a picture it draws nothing rather than a blank block.
/// </summary>
public sealed class FitPicture : Component
{
    public Sprite? sprite;

    /// <summary>The largest the picture may be, in interface units.</summary>
    public Vector2 box;

    private SpriteFrame? _fitted;
    private bool _started;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Fits the picture into another box from now on.</summary>
    public void FitInto(Vector2 into)
    {
        box = into;
        _started = false;
        Fit();
    }

    public void Fit()
    {
        if (sprite == null)
            return;
        var frame = sprite.SpriteName == null ? null : sprite.Frame;
        if (_started && frame == _fitted)
            return;
        _started = true;
        _fitted = frame;
        sprite.Enabled = frame != null;
        if (frame is not { Size: { X: > 0, Y: > 0 } size })
            return;
        var scale = MathF.Min(box.X / size.X, box.Y / size.Y);
        sprite.Size = size * scale;
    }
}
