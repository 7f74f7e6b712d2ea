/*
 * Checks that a skeleton's manager and its background pieces play their animations as asked. The
 * constructor puts a skeleton and its manager on one node; the tests then steer through the
 * manager and read the outcome from the skeleton's track 0, its time scale or the manager's own
 * state. Time passes when a test calls Advance or Frame, so each wait is chosen against the length
 * of the animation being played. The last test builds its own nodes with a SkeletonBG on each
 * instead.
 */
using GlowTrail.Client.Tests.UI.Effects;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Animation;

public sealed class SkeletonAnimationManagerTests : EffectTest
{
    private readonly SkeletonAnimation _skeleton;
    private readonly SkeletonAnimationManager _manager;

    public SkeletonAnimationManagerTests()
    {
        var node = Place("construction");
        _skeleton = SkeletonAnimation.AddTo(node, Rig);
        _manager = node.AddComponent(new SkeletonAnimationManager());
    }

    [Fact]
    public void A_queued_animation_starts_as_the_one_before_ends_without_its_delay()
    {
        Assert.True(_manager.Play("ready", false, 1, 0));
        // The manager's currentTrack names the queued animation at once, while track 0 of the
        // skeleton still plays "ready".
        Assert.True(_manager.PlayQueued("idle", true, 1, 0, 0.5f));
        Assert.Equal("idle", _manager.currentTrack!.AnimationName);

        Advance(0.58);
        Assert.Equal("ready", _skeleton.AnimationState.GetCurrent(0)!.AnimationName);
        // "idle" is current by 0.63 s, just after "ready" runs out, so the 0.5 delay passed above
        // has not held it back.
        Advance(0.05);
        Assert.Equal("idle", _skeleton.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.True(_manager.IsPlaying("idle"));
    }

    [Fact]
    public void Pausing_holds_the_time_scale_at_zero_until_a_play_resumes_at_its_speed()
    {
        _manager.Play("idle", true, 1, 0);
        _manager.Pause();
        // While paused, a time scale is not passed on to the skeleton, but SetSpeed below is, and
        // it ends the hold at zero.
        _manager.SetTimeScale(2);
        Assert.Equal(0f, _skeleton.TimeScale);
        _manager.SetSpeed(2);
        Assert.Equal(2f, _skeleton.TimeScale);

        _manager.Pause();
        _manager.Play("ready", false, 1.5f, 0);
        Assert.Equal(1.5f, _skeleton.TimeScale);
        Assert.False(_manager.isPause);

        // Already playing: a new speed does not apply.
        _manager.Play("idle", true, 3f, 0);
        Assert.Equal(1.5f, _skeleton.TimeScale);
    }

    [Fact]
    public void Only_the_current_animation_plays_by_name_and_a_loop_plays_at_any_time()
    {
        Assert.False(_manager.IsPlaying());
        _manager.Play("ready", false);
        Assert.False(_manager.IsPlaying("idle"));
        // "ready" does not loop and is over within 0.7 s, so even its own name no longer counts as
        // playing.
        Advance(0.7);
        Assert.False(_manager.IsPlaying("ready"));

        _manager.CrossFadeAuto("idle", true, 2f);
        Assert.Equal(2f, _skeleton.TimeScale);
        Advance(5);
        Assert.True(_manager.IsPlaying("idle"));
        // An unknown name returns false and leaves the current track as it was.
        Assert.False(_manager.Play("missing", false));
        Assert.False(_manager.PlayQueued("missing", false));
        Assert.Equal("idle", _manager.currentTrack!.AnimationName);
    }

    [Fact]
    public void Events_and_completions_reach_the_listeners_while_the_manager_is_on()
    {
        var heard = new List<string>();
        _manager.EventTrigger = (name, value) => heard.Add($"{name}:{value}");
        _manager.EndEventTrigger = () => heard.Add("end");
        _manager.Play("ready", false);
        Advance(0.7);
        Assert.Equal(["hit:7", "end"], heard);

        _manager.Node.SetActive(false);
        _manager.Node.SetActive(true);
        _manager.SetCatchEvent(false);
        _manager.Play("idle", true);
        // 1.1 s takes in a completion of "idle", as the last step shows, so the unchanged list
        // means the listeners were not called.
        Advance(1.1);
        Assert.Equal(["hit:7", "end"], heard);

        // A play that resumes listens again: the loop's completion is heard once a run.
        _manager.Stop();
        _manager.Play("idle", true);
        heard.Clear();
        Advance(1.1);
        Assert.Equal(["end"], heard);
    }

    [Fact]
    public void Stopping_clears_the_tracks_and_switches_the_skeleton_off_until_the_next_play()
    {
        _manager.Play("idle", true);
        _manager.Stop();
        Assert.Null(_manager.currentTrack);
        Assert.False(_skeleton.Enabled);
        Assert.Null(_skeleton.AnimationState.GetCurrent(0));

        _manager.Play("idle", true);
        Assert.True(_skeleton.Enabled);
        Assert.True(_manager.AvailableAnimtion("idle"));
        Assert.False(_manager.AvailableAnimtion("nothing"));
    }

    [Fact]
    public void Background_pieces_start_at_different_points_of_their_loop_and_higher_ones_lie_behind()
    {
        // The fixed seed makes the random delays repeatable, so the check that they differ cannot
        // fail by chance.
        Well512.Seed(20260302);
        SkeletonBG Piece(float y)
        {
            var node = new Node("piece").At(0, y);
            SkeletonAnimation.AddTo(node, Rig);
            var bg = node.AddComponent(new SkeletonBG { animationName = "idle" });
            Scene.Add(node);
            return bg;
        }
        var low = Piece(100);
        var high = Piece(400);
        Frame();

        Assert.InRange(low.delayTime, 0f, SkeletonBG.MaxDelaySeconds);
        Assert.InRange(high.delayTime, 0f, SkeletonBG.MaxDelaySeconds);
        Assert.NotEqual(low.delayTime, high.delayTime);
        // The loop starts at its delay and has then run for the single frame, 1/60 s.
        Assert.Equal(low.delayTime + 1 / 60f, low.skeleton!.AnimationState.GetCurrent(0)!.TrackTime, 0.001f);
        // Depth is the height over 1000: 100 gives 0.1 and 400 gives 0.4.
        Assert.Equal(0.1f, low.Node.LocalPosition.Z, 0.0001f);
        Assert.Equal(0.4f, high.Node.LocalPosition.Z, 0.0001f);
    }
}
