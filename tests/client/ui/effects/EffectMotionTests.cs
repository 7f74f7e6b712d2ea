/*
 * Checks the motions of a pooled effect: the pop that hops and bounces, and the move along
 * straight lines or an arc. The curve behind the pop is tested by itself first, then the motions
 * are run on a "spark" taken from the pool. Motions run on scaled time, 1.2 times the frame time,
 * so a wait of 0.25 s stands for 0.3 in the expected positions. End and progress callbacks are
 * counted to show that they run once, or not at all after a hide.
 */
using System.Numerics;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Effects;

public sealed class EffectMotionTests : EffectTest
{
    /// <summary>
    /// The pool is asked for "spark" by name in the tests, so its skeleton is registered before any
    /// of them runs.
    /// </summary>
    public EffectMotionTests() => RegisterSkeleton("spark");

    /// <summary>
    /// The rise follows a sine to its top at 0.3: half way, at 0.15, it is sin 45° = 0.7071. It
    /// lands at 0.5545 and 0.8091, with the top of the first bounce midway at 0.6818. Inputs
    /// outside 0 to 1 give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.15f, 0.7071f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.5545f, 0f)]
    [InlineData(0.6818f, 0.25f)]
    [InlineData(0.8091f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 0f)]
    public void The_jump_curve_rises_once_and_bounces_three_times(float i, float expected)
    {
        Assert.Equal(expected, EffectObject._EaseJump(i), 0.002f);
    }

    [Fact]
    public void The_jump_curve_bounces_a_quarter_then_a_sixteenth_then_a_sixty_fourth_as_high()
    {
        float Peak(float from, float to)
        {
            var best = 0f;
            for (var i = from; i <= to; i += 0.0005f)
                best = Math.Max(best, EffectObject._EaseJump(i));
            return best;
        }
        // Each window holds the top of one bounce and no higher point of its neighbours; widening
        // one to the left could pick up the taller bounce before it.
        Assert.Equal(0.25f, Peak(0.56f, 0.8f), 0.002f);
        Assert.Equal(1 / 16f, Peak(0.81f, 0.92f), 0.002f);
        Assert.Equal(1 / 64f, Peak(0.93f, 1f), 0.002f);
    }

    [Fact]
    public void A_motion_started_under_a_switched_off_parent_names_the_effect_and_the_motion()
    {
        var place = Place();
        var effect = Pool.ShowObject_LocalPosition("spark", place, Vector3.Zero, true, null)!;
        // The parent goes off after the effect is shown, so it is the start of the motion that
        // throws and not the showing.
        place.SetActive(false);

        var error = Assert.Throws<InvalidOperationException>(() => effect.MovePos(1, [Vector3.One], 1f, null));
        Assert.Contains($"{effect.GetType().Name}.MovePos", error.Message);
        Assert.Throws<InvalidOperationException>(() => effect.StartPopEffect(1, 1, 0.5f, 1, 0, null));
    }

    [Fact]
    public void A_pop_hops_sideways_lands_and_runs_its_end_after_the_delay()
    {
        var place = Place();
        var effect = Pool.ShowObject_LocalPosition("spark", place, Vector3.Zero, true, null)!;
        var ended = 0;
        effect.StartPopEffect(xForce: 10, yForce: 50, time: 0.5f, bounceCount: 1, delayEnd: 0.5f, () => ended++);

        // The hop peaks at 0.3 of scaled time (1.2 times the frame time).
        Advance(0.25);
        Assert.InRange(effect.Node.LocalPosition.Y, 48f, 50f);
        // After 0.3 of scaled time a sideways force of 10 has moved it about 3. The absolute value
        // is taken so that a hop to either side passes.
        Assert.InRange(MathF.Abs(effect.Node.LocalPosition.X), 2.9f, 3.3f);

        // It lands where the curve first comes within 0.01 of the ground after its time, which
        // frame steps may carry past the first fall into a later bounce; by 1 it is down.
        Advance(0.9);
        // At 1.15 s the effect is down but the end delay of 0.5 is still running; by 1.45 s it has
        // run out.
        Assert.Equal(0, ended);
        Assert.InRange(effect.Node.LocalPosition.Y, 0f, 0.5f);
        Advance(0.3);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_simple_pop_hides_the_effect_a_second_after_it_lands()
    {
        var effect = Pool.ShowObject_LocalPosition("spark", Place(), Vector3.Zero, true, null)!;
        effect.StartPopEffectSimple();

        Advance(0.6);
        Assert.True(effect.isShow);
        Advance(1.5);
        Assert.False(effect.isShow);
    }

    [Fact]
    public void Hiding_stops_a_running_pop()
    {
        var effect = Pool.ShowObject_LocalPosition("spark", Place(), Vector3.Zero, true, null)!;
        var ended = 0;
        effect.StartPopEffect(10, 50, 0.5f, 3, 0, () => ended++);
        Advance(0.1);
        effect.HideObject();
        // Three seconds would have let the pop finish, so the zero count shows that hiding drops
        // the end callback as well as the movement.
        Advance(3);

        Assert.Equal(0, ended);
        Assert.Equal(EffectObject.ParkedPosition, effect.Node.LocalPosition);
    }

    [Fact]
    public void A_straight_move_reaches_each_point_in_its_share_of_the_time_and_reports_progress_once()
    {
        var effect = Pool.ShowObject_LocalPosition("spark", Place(), Vector3.Zero, true, null)!;
        var progress = 0;
        var ended = 0;
        // Two points share the time of 1, so each leg takes 0.5 of scaled time. Progress is due at
        // 0.6, which falls in the second leg.
        effect.MovePos(1, [new Vector3(120, 0, 0), new Vector3(120, 120, 0)], 1f, () => ended++, () => progress++, 0.6f);

        // Scaled time runs 1.2 times as fast: the first point is reached after 0.5 / 1.2 s.
        Advance(0.2);
        // 0.2 s is 0.24 scaled, so X is about 0.24 / 0.5 × 120 = 57.6.
        Assert.InRange(effect.Node.Position2.X, 50f, 70f);
        Assert.Equal(0, progress);
        Advance(0.25);
        Assert.Equal(120f, effect.Node.Position2.X);
        // 0.45 s is 0.54 scaled: X rests exactly on the first point and Y has gone 0.04 / 0.5 ×
        // 120 = 9.6. Progress, due at 0.6, has not been reported yet.
        Assert.InRange(effect.Node.Position2.Y, 0.1f, 15f);
        Assert.Equal(0, progress);
        Advance(0.1);
        Assert.Equal(1, progress);
        Advance(0.5);
        Assert.Equal(new Vector2(120, 120), effect.Node.Position2);
        Assert.Equal(1, progress);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void An_arc_turns_about_a_centre_set_off_to_the_side_of_travel_and_an_unknown_kind_stays_put()
    {
        var arc = Pool.ShowObject_LocalPosition("spark", Place(), Vector3.Zero, true, null)!;
        var still = Pool.ShowObject_LocalPosition("spark", Place().At(5, 5), Vector3.Zero, true, null)!;
        arc.MovePos(2, [new Vector3(0, 2, 0)], 1f, null);
        // Kind 7 is neither the straight move (1) nor the arc (2); the call is accepted and the
        // effect stays at its parent's (5, 5).
        still.MovePos(7, [new Vector3(0, 2, 0)], 1f, null);

        Advance(0.42);
        // Half way along a quarter circle about (1, 1): at (1 - sqrt 2, 1).
        Assert.InRange(arc.Node.Position2.X, -0.45f, -0.38f);
        Assert.InRange(arc.Node.Position2.Y, 0.95f, 1.05f);
        Assert.Equal(new Vector2(5, 5), still.Node.Position2);
        // 0.92 s is 1.104 scaled, past the full time, so the arc has to end on the given point and
        // not swing beyond it.
        Advance(0.5);
        Assert.Equal(0f, arc.Node.Position2.X, 0.001f);
        Assert.Equal(2f, arc.Node.Position2.Y, 0.001f);
    }
}
