namespace GlowTrail.Engine;

/// <summary>
/// How a key moves to the next: in a straight line, held until the next key, along an ease, or
/// along a cubic Bézier from (0, 0) to (1, 1) with control points (X1, Y1) and (X2, Y2), time
/// across and value up, as style sheets write timing curves.
/// </summary>
public readonly record struct KeyCurve(KeyCurve.Mode Kind, EaseKind Ease = EaseKind.Linear, float X1 = 0f, float Y1 = 0f, float X2 = 1f, float Y2 = 1f)
{
    public enum Mode : byte
    {
        Linear,
        Stepped,
        Eased,
        Bezier,
    }

    /// <summary>Halvings of the time span when looking for a point of a Bézier; finer than any frame shows.</summary>
    private const int BezierSteps = 20;

    public static readonly KeyCurve Linear = new(Mode.Linear);

    public static readonly KeyCurve Stepped = new(Mode.Stepped);

    public static KeyCurve Bezier(float x1, float y1, float x2, float y2) => new(Mode.Bezier, EaseKind.Linear, x1, y1, x2, y2);

    /// <summary>The share of the way to the next key at a share <paramref name="t"/> of the time.</summary>
    public float Apply(float t) => Kind switch
    {
        Mode.Stepped => 0f,
        Mode.Eased => Easing.Evaluate(Ease, t),
        Mode.Bezier => BezierAt(t),
        _ => t,
    };

    private float BezierAt(float x)
    {
        if (x <= 0f)
            return 0f;
        if (x >= 1f)
            return 1f;
        // With both control points' x in [0, 1] the curve's x only grows, so halving finds the point.
        float lo = 0f, hi = 1f, u = x;
        for (var i = 0; i < BezierSteps; i++)
        {
            u = (lo + hi) * 0.5f;
            if (Cubic(u, X1, X2) < x)
                lo = u;
            else
                hi = u;
        }
        return Cubic(u, Y1, Y2);
    }

    private static float Cubic(float u, float p1, float p2)
    {
        var v = 1f - u;
        return 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u;
    }
}
