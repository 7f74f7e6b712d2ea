namespace GlowTrail.Engine;

/// <summary>Quarter-wave sine curves on a float, unclamped: effects and list items use them directly.</summary>
public static class Ease
{
    public static float sineIn(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    public static float sineOut(float t) => MathF.Sin(t * MathF.PI / 2f);

    public static float sineInOut(float t) => 0.5f - MathF.Cos(t * MathF.PI) * 0.5f;
}
