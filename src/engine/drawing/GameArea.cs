namespace GlowTrail.Engine;

/// <summary>
/// The part of the surface the game draws in, in pixels from the top-left corner. The game is
/// portrait: a window wider than <see cref="GameArea.WidestAspect"/> gets bars at the sides.
/// </summary>
public readonly record struct GameArea(float X, float Y, float Width, float Height)
{
    /// <summary>Width over height beyond which the sides are barred.</summary>
    public const float WidestAspect = 3f / 4f;

    public static GameArea For(Viewport viewport)
    {
        float w = viewport.Width, h = viewport.Height;
        if (h <= 0 || w <= 0)
            return new GameArea(0, 0, Math.Max(1, w), Math.Max(1, h));
        var maxW = h * WidestAspect;
        if (w <= maxW)
            return new GameArea(0, 0, w, h);
        return new GameArea((w - maxW) * 0.5f, 0, maxW, h);
    }
}
