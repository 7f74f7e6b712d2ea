/*
 * Checks the easing functions against end points, hand-computed values and symmetry. Three entry
 * points are covered: Easing.Evaluate by EaseKind, Easing.EaseInOut by EasingType, and the sine
 * functions on Ease. Loops over the enum bring new kinds under the general rules without a new
 * test row.
 */
namespace GlowTrail.Engine.Tests;

public sealed class EasingTests
{
    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1_and_clamps_outside()
    {
        foreach (var kind in Enum.GetValues<EaseKind>())
        {
            // Compared without a tolerance, so a formula that only comes near its end, such as 1 -
            // 2^-10 for an exponential, must still return exactly 1 here.
            Assert.Equal(0f, Easing.Evaluate(kind, 0f));
            Assert.Equal(1f, Easing.Evaluate(kind, 1f));
            Assert.Equal(0f, Easing.Evaluate(kind, -0.5f));
            Assert.Equal(1f, Easing.Evaluate(kind, 1.5f));
        }
    }

    /// <summary>
    /// The values follow from the formulas: OutExpo at 0.5 is 1 - 2^-5 = 0.96875, and InOutCubic at
    /// 0.25 is 4 * 0.25^3 = 0.0625.
    /// </summary>
    [Theory]
    // kind, t, expected
    [InlineData(EaseKind.Linear, 0.25f, 0.25f)]
    [InlineData(EaseKind.InQuad, 0.5f, 0.25f)]
    [InlineData(EaseKind.OutQuad, 0.5f, 0.75f)]
    [InlineData(EaseKind.InCubic, 0.5f, 0.125f)]
    [InlineData(EaseKind.OutCubic, 0.5f, 0.875f)]
    [InlineData(EaseKind.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(EaseKind.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(EaseKind.InQuart, 0.5f, 0.0625f)]
    [InlineData(EaseKind.InQuint, 0.5f, 0.03125f)]
    [InlineData(EaseKind.InSine, 0.5f, 0.29289f)]
    [InlineData(EaseKind.OutSine, 0.5f, 0.70711f)]
    [InlineData(EaseKind.OutExpo, 0.5f, 0.96875f)]
    [InlineData(EaseKind.OutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseKind.Step, 0.99f, 0f)]
    public void Eases_pass_through_known_points(EaseKind kind, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(kind, t), 4);

    [Fact]
    public void In_out_eases_are_symmetric_about_the_middle()
    {
        // Kinds are chosen by name, so a symmetric ease is only covered if its name starts with
        // InOut.
        foreach (var kind in Enum.GetValues<EaseKind>().Where(k => k.ToString().StartsWith("InOut")))
        {
            Assert.Equal(0.5f, Easing.Evaluate(kind, 0.5f), 3);
            Assert.Equal(1f - Easing.Evaluate(kind, 0.2f), Easing.Evaluate(kind, 0.8f), 3);
        }
    }

    [Fact]
    public void Back_overshoots_past_the_target_and_pulls_back_before_the_start()
    {
        // Samples 0.01 to 0.99, leaving out the ends, where the result is fixed at 0 or 1.
        var outBack = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(EaseKind.OutBack, i / 100f)).ToArray();
        Assert.InRange(outBack.Max(), 1.05f, 1.15f);
        var inBack = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(EaseKind.InBack, i / 100f)).ToArray();
        Assert.InRange(inBack.Min(), -0.15f, -0.05f);
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Evaluate(EaseKind.OutElastic, i / 100f) > 1f);
    }

    /// <summary>
    /// Below the middle the result is (2s)^n / 2, above it the mirror image: Quartic at 0.75 gives
    /// 1 - 0.5^4 / 2 = 0.96875. Step here jumps at 0.5, whereas EaseKind.Step still reads 0 at
    /// 0.99.
    /// </summary>
    [Theory]
    [InlineData(0.25, EasingType.Cubic, 0.0625f)]
    [InlineData(0.75, EasingType.Cubic, 0.9375f)]
    [InlineData(0.5, EasingType.Step, 1f)]
    [InlineData(0.49, EasingType.Step, 0f)]
    [InlineData(0.25, EasingType.Quadratic, 0.125f)]
    [InlineData(0.75, EasingType.Quadratic, 0.875f)]
    [InlineData(0.3, EasingType.Linear, 0.3f)]
    [InlineData(0.5, EasingType.Sine, 0.5f)]
    [InlineData(0.75, EasingType.Quartic, 0.96875f)]
    [InlineData(0.75, EasingType.Quintic, 0.984375f)]
    public void In_out_by_type_follows_the_power_rule(double step, EasingType type, float expected) =>
        Assert.Equal(expected, Easing.EaseInOut(step, type), 5);

    [Fact]
    public void An_unknown_easing_type_is_an_error_and_the_sine_quarter_waves_end_at_1()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.EaseInOut(0.5, (EasingType)7));
        Assert.Equal(0.5f, Ease.sineInOut(0.5f), 6);
        Assert.Equal(1f, Ease.sineIn(1f), 6);
        Assert.Equal(1f, Ease.sineOut(1f), 6);
    }
}
