/*
 * Pins down how a curve reads between its keys, outside them, and with one key or none. Expected
 * values are worked out by hand from simple lines and eases.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

public sealed class CurveTests
{
    [Fact]
    public void Hermite_segments_meet_their_keys_and_follow_their_tangents()
    {
        var line = Curve.Linear(0, 0, 2, 4);
        Assert.Equal(1f, line.Evaluate(0.5f), 5);
        Assert.Equal(3f, line.Evaluate(1.5f), 5);

        var ease = Curve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, ease.Evaluate(0.25f), 5); // 3s² − 2s³
        Assert.True(ease.Evaluate(0.1f) < 0.1f);

        // The middle key is the peak, so its tangent must be flat; a sloped one would push one
        // side above 1.
        var smooth = Curve.Smooth(new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 0));
        Assert.Equal(1f, smooth.Evaluate(1f), 5);
        Assert.True(smooth.Evaluate(0.9f) < 1f && smooth.Evaluate(1.1f) < 1f);

        var step = Curve.Stepped(new Vector2(0, 2), new Vector2(1, 5));
        Assert.Equal(2f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    /// <summary>
    /// The span is 2 long. Loop at 3.5 is 2.5 past the first key, which wraps to 0.5; PingPong
    /// reflects the same 2.5 to 4 - 2.5 = 1.5.
    /// </summary>
    [Theory]
    // wrap, time, expected on a line from (1, 0) to (3, 2)
    [InlineData(CurveWrap.Clamp, 5f, 2f)]
    [InlineData(CurveWrap.Clamp, -4f, 0f)]
    [InlineData(CurveWrap.Loop, 3.5f, 0.5f)]
    [InlineData(CurveWrap.Loop, 0.5f, 1.5f)]
    [InlineData(CurveWrap.PingPong, 3.5f, 1.5f)]
    [InlineData(CurveWrap.PingPong, 5.5f, 0.5f)]
    [InlineData(CurveWrap.PingPong, 0.5f, 0.5f)]
    public void Outside_its_keys_a_curve_clamps_loops_or_ping_pongs(CurveWrap wrap, float time, float expected)
    {
        var line = Curve.Linear(1, 0, 3, 2);
        var curve = new Curve([.. line.Keys]) { PreWrap = wrap, PostWrap = wrap };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void An_empty_curve_reads_0_and_a_single_key_reads_its_value_everywhere()
    {
        Assert.Equal(0f, new Curve().Evaluate(3));
        Assert.Equal(7f, Curve.Constant(7).Evaluate(-3));
        // Keys arrive in reverse time order and must still read correctly.
        var unsorted = new Curve(new Keyframe(1, 10), new Keyframe(0, 0));
        Assert.Equal(0f, unsorted.Evaluate(0));
        Assert.Equal(10f, unsorted.Evaluate(1));
    }
}
