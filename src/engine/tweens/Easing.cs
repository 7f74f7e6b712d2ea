/*
 * Turns progress through a tween into the share of the way its value has covered. Evaluate settles
 * both ends first, then picks a closed formula by kind; Lerp applies that share to two numbers,
 * and Tween.Apply applies it to vectors. The in-out power kinds share their arithmetic with
 * EaseInOut through the nested Power class, which works in double and does not clamp. Everything
 * here is stateless, so calls may come in any order.
 */
namespace GlowTrail.Engine;

/// <summary>
/// Easing functions. Every <see cref="EaseKind"/> maps 0 to 0 and 1 to 1; back and elastic shapes
/// overshoot in between. Progress outside [0, 1] is clamped.
/// </summary>
public static class Easing
{
    /// <summary>How far back and in-back shapes pull past their ends (about 10 %).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>The in-out back shape's overshoot, scaled so that each half pulls as far as the others.</summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;

    /// <summary>Elastic shapes ring three times over the run.</summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>
    /// Despite the name, a factor from phase to radians: one ring takes 4.5 units of 20t, or 0.225
    /// of the run.
    /// </summary>
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(EaseKind kind, float t)
    {
        // These guards make the ends exact, which some formulas alone do not: InExpo at 0 would
        // give 2^-10, about 0.001. They also mean an undefined kind throws only for progress
        // strictly between 0 and 1.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        switch (kind)
        {
            case EaseKind.Linear: return t;
            case EaseKind.InQuad: return t * t;
            case EaseKind.OutQuad: return 1f - (1f - t) * (1f - t);
            case EaseKind.InOutQuad: return InOutPower(t, 2);
            case EaseKind.InCubic: return t * t * t;
            case EaseKind.OutCubic: return 1f - Pow(1f - t, 3);
            case EaseKind.InOutCubic: return InOutPower(t, 3);
            case EaseKind.InQuart: return Pow(t, 4);
            case EaseKind.OutQuart: return 1f - Pow(1f - t, 4);
            case EaseKind.InOutQuart: return InOutPower(t, 4);
            case EaseKind.InQuint: return Pow(t, 5);
            case EaseKind.OutQuint: return 1f - Pow(1f - t, 5);
            case EaseKind.InOutQuint: return InOutPower(t, 5);
            case EaseKind.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case EaseKind.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case EaseKind.InOutSine: return 0.5f - MathF.Cos(t * MathF.PI) * 0.5f;
            case EaseKind.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case EaseKind.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case EaseKind.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case EaseKind.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case EaseKind.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case EaseKind.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;
            case EaseKind.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            // InBack mirrored, 1 - InBack(1 - t), written out with u = t - 1, which runs from -1
            // to 0.
            case EaseKind.OutBack:
                {
                    var u = t - 1f;
                    return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
                }
            case EaseKind.InOutBack:
                {
                    // Both halves give 0.5 at t = 0.5 whatever c is, so changing the overshoot
                    // cannot open a gap in the middle.
                    const float c = BackInOutOvershoot;
                    return t < 0.5f
                        ? 4f * t * t * ((c + 1f) * 2f * t - c) / 2f
                        : (Pow(2f * t - 2f, 2) * ((c + 1f) * (t * 2f - 2f) + c) + 2f) / 2f;
                }
            case EaseKind.InElastic:
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
            case EaseKind.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
            // The phase 11.125 puts the sine at -1 when t = 0.5, so both halves meet at 0.5; it
            // must change together with ElasticInOutPeriod.
            case EaseKind.InOutElastic:
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;
            case EaseKind.InBounce: return 1f - OutBounce(1f - t);
            case EaseKind.OutBounce: return OutBounce(t);
            case EaseKind.InOutBounce:
                // Each half is a full bounce at double speed and half height: t = 0.25 gives (1 -
                // OutBounce(0.5)) / 2 = (1 - 0.765625) / 2, about 0.117.
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // The jump to 1 comes from the guard above, once t reaches 1; EasingType.Step in
            // EaseInOut switches at 0.5 instead.
            case EaseKind.Step: return 0f;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such ease.");
        }
    }

    /// <summary>Eases between two values.</summary>
    public static float Lerp(float from, float to, float t, EaseKind kind) => from + (to - from) * Evaluate(kind, t);

    private static float InOutPower(float t, int p) => (float)Power.EaseInOut(t, p);

    /// <summary>
    /// Repeated multiplication, so a negative base is fine, as in InOutBack; p of 0 or less gives
    /// 1.
    /// </summary>
    private static float Pow(float x, int p)
    {
        var r = 1f;
        for (var i = 0; i < p; i++)
            r *= x;
        return r;
    }

    /// <summary>Four falls of a dropped ball: each bounce a quarter as high as the last.</summary>
    private static float OutBounce(float t)
    {
        // n is d squared, so the first fall reaches 1 exactly at t = 1 / d. Each later branch
        // centres t on its bounce and adds the lowest height: the second spans 0.5 / d either
        // side, where n * t * t is 0.25, and 0.25 + 0.75 is 1 again. Changing one number breaks
        // the joins.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// The in-out shape chosen by <paramref name="type"/>, on an unclamped step in [0, 1]. A type
    /// outside the enumeration is the caller's error.
    /// </summary>
    public static float EaseInOut(double linearStep, EasingType type) => type switch
    {
        EasingType.Step => linearStep < 0.5 ? 0f : 1f,
        EasingType.Linear => (float)linearStep,
        EasingType.Sine => (float)Sine.EaseInOut(linearStep),
        EasingType.Quadratic => (float)Power.EaseInOut(linearStep, 2),
        EasingType.Cubic => (float)Power.EaseInOut(linearStep, 3),
        EasingType.Quartic => (float)Power.EaseInOut(linearStep, 4),
        EasingType.Quintic => (float)Power.EaseInOut(linearStep, 5),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No such easing type."),
    };

    public static class Sine
    {
        /// <summary>
        /// Equals 0.5 - cos(s * pi) / 2, the curve of EaseKind.InOutSine, in double.
        /// </summary>
        public static double EaseInOut(double s) => (Math.Sin(s * Math.PI - Math.PI / 2) + 1) * 0.5;
    }

    public static class Power
    {
        public static double EaseIn(double s, int power) => Math.Pow(s, power);

        public static double EaseInOut(double s, int power)
        {
            var s2 = s * 2;
            if (s2 < 1)
                return EaseIn(s2, power) * 0.5;
            // An even power loses the minus sign of s2 - 2, so the sign flips the second half
            // back. For s = 0.75, power 3 gives 0.5 * (-0.125 + 2) = 0.9375, and power 2 gives
            // -0.5 * (0.25 - 2) = 0.875.
            var sign = power % 2 == 1 ? 1 : -1;
            return sign * 0.5 * (Math.Pow(s2 - 2, power) + 2 * sign);
        }
    }
}
