/*
 * Checks the components that fade, move, scale and turn a node along curves, on a clock the test
 * moves by hand. Each test builds its nodes, adds them to the scene, steps the frames with Run and
 * compares alpha, position, scale or rotation with the curve's value at that time. Straight curves
 * of one second make the expected values easy to work out. The cases cover delays, loops, single
 * runs, pausing, switching off and following another fade.
 */
using System.Numerics;
using GlowTrail.Client.Tests.UI.Effects;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Animation;

public sealed class LoopingAnimatorTests : EffectTest
{
    /// <summary>Alpha rises from 0 to 1 along a straight line over a run.</summary>
    private static readonly Curve s_rise = Curve.Linear(0, 0, 1, 1);

    /// <summary>
    /// Seconds per frame. Several tolerances are a little wider than this, so a value one frame
    /// early or late on a straight curve still passes.
    /// </summary>
    private const double Step = 0.05;

    /// <summary>
    /// A looping one-second fade on its own node. setUp runs before the node joins the scene, so
    /// its settings are in place before the first frame and override the defaults given here.
    /// </summary>
    private AutoAlphaAnimte Fader(Action<AutoAlphaAnimte> setUp)
    {
        var node = new Node("fader");
        node.AddComponent(new Sprite { Width = 10, Height = 10 });
        var fader = node.AddComponent(new AutoAlphaAnimte { curveAlpha = s_rise, AnimationTIme = 1, isAuto = true });
        setUp(fader);
        Scene.Add(node);
        return fader;
    }

    /// <summary>
    /// Moves the clock in whole steps. The tiny margin keeps rounding in the sum from adding a
    /// frame: 0.5 gives 10 frames. A time between steps is rounded up, so 0.06 gives 2.
    /// </summary>
    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Step)
            Frame(Step);
    }

    private static float Alpha(AutoAlphaAnimte a) => a.target!.Color.A;

    [Fact]
    public void A_fade_without_delay_follows_its_curve_every_run()
    {
        var fader = Fader(_ => { });
        Assert.Equal(0f, Alpha(fader));
        Run(0.5);
        Assert.Equal(0.5f, Alpha(fader), 0.01f);
        // Now 1.1 seconds in, so the second run is at about 0.1; a fade that stopped at the end
        // would still show 1.
        Run(0.6);
        Assert.InRange(Alpha(fader), 0.0f, 0.15f);
        Assert.True(fader.IsPlaying);
    }

    [Fact]
    public void A_fade_with_a_delay_waits_before_each_run_and_a_random_delay_is_drawn_anew()
    {
        var fader = Fader(f =>
        {
            f.isNoDelay = false;
            f.DelayTime = 2;
        });
        Run(1.5);
        Assert.Equal(0f, Alpha(fader));
        // 2.5 seconds in all: two of waiting and half of the fade, so alpha is near 0.5.
        Run(1.0);
        Assert.InRange(Alpha(fader), 0.4f, 0.55f);
        // At 3.5 seconds the first run ended at 3, and the second wait has come about 0.5 seconds
        // far.
        Run(1.0);
        // The second run waits its two seconds again.
        Assert.Equal(0f, fader.animationTImer);
        Assert.InRange(fader.delalyTimer, 0.4f, 0.6f);

        // A fixed seed makes the drawn delays the same on each run, so the check that two of them
        // differ cannot fail by chance.
        Well512.Seed(7);
        var random = Fader(f =>
        {
            f.isNoDelay = false;
            f.isRandomDelay = true;
            f.minDelayTime = 1;
            f.maxDelayTime = 3;
        });
        var first = random.DelayTime;
        Assert.InRange(first, 1f, 3f);
        // Long enough for the first delay and the one-second fade, with 0.2 seconds over to enter
        // the next wait, for which a new delay is drawn.
        Run(first + 1.2);
        Assert.NotEqual(first, random.DelayTime);
        Assert.InRange(random.DelayTime, 1f, 3f);
    }

    [Fact]
    public void A_fade_played_once_stops_at_the_curve_s_end_and_a_hiding_one_switches_its_object()
    {
        var once = Fader(f => f.m_playMode = AutoAlphaAnimte.PlayMode.Once);
        // Runs past the one second on purpose: alpha has to stay at the curve's last value and not
        // wrap to 0.2.
        Run(1.2);
        Assert.False(once.IsPlaying);
        Assert.Equal(1f, Alpha(once));

        var hiding = Fader(f => f.isHide = true);
        hiding.Stop();
        Assert.False(hiding.Node.ActiveSelf);
        hiding.Play();
        Assert.True(hiding.Node.ActiveSelf);
        Assert.True(hiding.IsPlaying);
    }

    [Fact]
    public void A_synced_fade_shows_its_source_s_phase_whatever_its_own_start()
    {
        var source = Fader(_ => { });
        Run(0.4);
        var follower = Fader(f => f.syncObj = source);
        // The source is now about 0.7 into its run. A follower on its own clock would be at 0.3,
        // well outside the tolerance.
        Run(0.3);

        Assert.Equal(Alpha(source), Alpha(follower), 0.06f);
        Assert.InRange(Alpha(source), 0.55f, 0.75f);
    }

    [Fact]
    public void Switching_a_fade_off_stops_it_and_switching_it_on_plays_again_from_nothing()
    {
        var fader = Fader(f => f.isHide = true);
        Run(0.5);
        fader.Node.SetActive(false);
        Assert.False(fader.IsPlaying);
        fader.Node.SetActive(true);
        Assert.True(fader.IsPlaying);
        Assert.Equal(0f, Alpha(fader));
    }

    [Fact]
    public void A_move_played_once_comes_back_to_rest_and_a_loop_wraps()
    {
        var once = Scene.Add(new Node("once")).AddComponent(new AutoMoveAnimate
        {
            curveY = Curve.Linear(0, 0, 1, 1),
            power = 10,
            originalPosition = new Vector3(5, 5, 0),
            m_playMode = AutoMoveAnimate.PlayMode.Once,
            isDisappear = true,
        });
        var loop = Scene.Add(new Node("loop")).AddComponent(new AutoMoveAnimate
        {
            curveX = Curve.Linear(0, 0, 1, 1),
            power = 10,
            m_playMode = AutoMoveAnimate.PlayMode.Loop,
        });
        // One frame lets both components start. The one that disappears is hidden before its first
        // Play too, not just after a run.
        Frame(Step);
        Assert.False(once.Node.ActiveSelf);
        once.Play();
        loop.Play();

        Run(0.5);
        // No x curve: x holds its start of 0; y climbs from the rest height.
        Assert.Equal(0f, once.Node.LocalPosition.X);
        // Rest height 5 plus half the curve times power 10 gives 10.
        Assert.Equal(10f, once.Node.LocalPosition.Y, 0.001f);
        Assert.Equal(5f, loop.Node.LocalPosition.X, 0.01f);
        // At 1.2 seconds the single run is over, hidden and back at rest, while the loop is 0.2
        // into its second run: 0.2 × 10 = 2.
        Run(0.7);
        Assert.False(once.IsPlaying);
        Assert.False(once.Node.ActiveSelf);
        Assert.Equal(new Vector3(5, 5, 0), once.Node.LocalPosition);
        Assert.True(loop.IsPlaying);
        Assert.Equal(2f, loop.Node.LocalPosition.X, 0.01f);

        loop.Pause(true);
        // Unpaused, these 0.3 seconds would carry it from 2 to 5.
        Run(0.3);
        Assert.Equal(2f, loop.Node.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_scale_never_reaches_zero_and_stays_where_a_run_ended()
    {
        var node = Scene.Add(new Node("pulse"));
        var sprite = node.AddComponent(new Sprite());
        var pulse = node.AddComponent(new AutoScaleAnimator
        {
            curveX = Curve.Linear(0, 1, 1, 0),
            isScaleSame = true,
            originalScale = new Vector3(2, 0, 1),
            m_playMode = AutoScaleAnimator.PlayMode.Manual,
            targetSprite = sprite,
        });
        Frame(Step);
        Assert.False(pulse.IsPlaying);

        pulse.Play(null);
        Run(0.5);
        Assert.Equal(1f, node.LocalScale.X, 0.06f);
        // The zero height is first raised to MinScale and then multiplied by the curve, here 0.5.
        // isScaleSame makes y follow curveX, as no y curve is given.
        Assert.Equal(AutoScaleAnimator.MinScale * 0.5f, node.LocalScale.Y, 0.0001f);
        Run(0.45);
        Assert.Equal(AutoScaleAnimator.MinScale, pulse.CurrentScale.Y, 0.0001f);
        Run(0.2);
        Assert.False(pulse.IsPlaying);
        // Brings back the original scale, with its zero height again replaced by MinScale.
        pulse.ResetScale();
        Assert.Equal(new Vector2(2, AutoScaleAnimator.MinScale), node.LocalScale);

        // Curves that are zero throughout ask for no size at all, yet both axes must hold at
        // MinScale.
        var flat = Scene.Add(new Node("flat")).AddComponent(new AutoScaleAnimator { curveX = Curve.Constant(0), curveY = Curve.Constant(0), isLoop = true });
        Run(2);
        Assert.True(flat.IsPlaying);
        Assert.Equal(new Vector2(AutoScaleAnimator.MinScale), flat.Node.LocalScale);
    }

    [Fact]
    public void A_swing_turns_between_its_limits()
    {
        var node = Scene.Add(new Node("swing"));
        node.LocalRotation = 70;
        var swing = node.AddComponent(new AutoRotation { rot = new Vector3(0, 0, 10) });

        // Both start beyond the swing's range, so the first frame replaces them.
        var low = 360f;
        var high = 0f;
        for (var i = 0; i < 200; i++)
        {
            Frame(0.1);
            low = Math.Min(low, node.LocalRotation);
            high = Math.Max(high, node.LocalRotation);
        }
        Assert.InRange(high, 84f, 85.1f);
        Assert.InRange(low, 58.9f, 60f);
        // The turn is made by flipping the sign of the speed; its size must stay the same.
        Assert.True(swing.rot.Z is 10 or -10);
    }
}
