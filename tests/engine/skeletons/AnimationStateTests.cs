/*
 * Drives an AnimationState over a two-bone rig and checks the pose, the attachment and the events
 * that come out. xUnit builds a new instance for each test, so each one starts with a skeleton at
 * rest, empty tracks and an empty log. A test sets or queues animations, moves time with Step,
 * then reads the arm, the hand slot or the log. Key values add to the arm's rest of x 5 and
 * rotation 10, which is where expected numbers such as 15 and 50 come from.
 */
namespace GlowTrail.Engine.Tests;

public sealed class AnimationStateTests
{
    /// <summary>One arm that animations turn, push and dress; times in seconds.</summary>
    private const string Rig = """
        {
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 5, "rotation": 10 } ],
          "slots": [ { "name": "hand", "bone": "arm", "attachment": "open" } ],
          "skins": { "default": { "attachments": { "hand": { "open": {}, "fist": {} } } } },
          "events": { "hit": { "int": 3 }, "tick": {} },
          "animations": {
            "ready": {
              "bones": { "arm": { "rotate": [ { "time": 0 }, { "time": 1, "angle": 90 } ] } },
              "slots": { "hand": { "attachment": [ { "time": 0, "name": "fist" } ] } },
              "events": [ { "time": 0.5, "name": "hit" } ]
            },
            "idle": {
              "bones": { "arm": { "translate": [ { "time": 0 }, { "time": 0.5, "x": 10 } ] } },
              "events": [ { "time": 0, "name": "tick" } ]
            },
            "left": { "bones": { "arm": { "translate": [ { "time": 0, "x": -10 }, { "time": 1, "x": -10 } ] } } },
            "right": { "bones": { "arm": { "translate": [ { "time": 0, "x": 10 }, { "time": 1, "x": 10 } ] } } },
            "tilt": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 40 }, { "time": 1, "angle": 40 } ] } } }
          }
        }
        """;

    private readonly SkeletonData _data = SkeletonData.Parse(Rig, "arm.json");
    private readonly Skeleton _skeleton;
    private readonly AnimationState _state;
    private readonly List<string> _log = [];

    public AnimationStateTests()
    {
        _skeleton = new Skeleton(_data);
        _state = new AnimationState(_data);
        // One line per call lets a test compare the order of events and completions across
        // animations. The number shows that a key without its own "int" takes the declared one, 3
        // for hit.
        _state.Event += (entry, e) => _log.Add($"{entry.AnimationName}:{e.Name}:{e.Int}");
        _state.Complete += entry => _log.Add($"{entry.AnimationName}:complete");
    }

    private Bone Arm => _skeleton.Bones[1];

    /// <summary>
    /// Update moves the time and Apply then writes the pose, so the arm read after Step belongs to
    /// the time just reached.
    /// </summary>
    private void Step(float seconds, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _state.Update(seconds);
            _state.Apply(_skeleton);
        }
    }

    [Fact]
    public void A_queued_animation_starts_when_the_one_shot_before_it_ends_and_takes_the_rest_of_the_step()
    {
        _state.SetAnimation(0, "ready", false);
        var idle = _state.AddAnimation(0, "idle", true, 0);
        Step(0.4f);
        // Rest 10 plus 0.4 of the way to 90.
        Assert.Equal(10 + 36, Arm.Rotation, 3);
        Step(0.4f);
        Step(0.4f); // 1.2: ready ended at 1.0, idle has played 0.2
        Assert.Same(idle, _state.GetCurrent(0));
        Assert.Equal(0.2f, idle.TrackTime, 4);
        // The second step crosses hit at 0.5; the third raises ready's completion before idle's
        // key at time 0.
        Assert.Equal(["ready:hit:3", "ready:complete", "idle:tick:0"], _log);
    }

    [Fact]
    public void A_delay_counts_after_the_end_and_a_loop_hands_over_at_the_end_of_its_current_run()
    {
        _state.SetAnimation(0, "ready", false);
        _state.AddAnimation(0, "idle", true, 0.5f);
        // The takeover is due at 1.0 + 0.5 = 1.5. Five steps reach 1.25; the sixth lands on 1.5
        // exactly, as quarters carry no rounding in a float, so reaching the moment is enough.
        Step(0.25f, 5);
        Assert.Equal("ready", _state.GetCurrent(0)!.AnimationName);
        Step(0.25f);
        Assert.Equal("idle", _state.GetCurrent(0)!.AnimationName);

        // idle loops every 0.5 s; queued at 0.7 of track time it takes over at 1.0.
        var loop = _state.SetAnimation(0, "idle", true);
        Step(0.35f, 2);
        _state.AddAnimation(0, "ready", false, 0);
        // 0.95 is still inside the second run; the next step, to 1.05, passes its end.
        Step(0.25f);
        Assert.Same(loop, _state.GetCurrent(0));
        Step(0.1f);
        Assert.Equal("ready", _state.GetCurrent(0)!.AnimationName);
    }

    [Fact]
    public void On_an_empty_track_a_queued_animation_waits_for_its_delay_and_the_pose_stays_until_then()
    {
        // With no animation before it, the delay counts from the queueing: 0.2 is too early, 0.4
        // is past 0.3.
        _state.AddAnimation(0, "right", false, 0.3f);
        Step(0.2f);
        Assert.Equal(5f, Arm.X);
        Step(0.2f);
        Assert.Equal(15f, Arm.X, 4);
    }

    [Fact]
    public void Replacing_an_animation_blends_over_the_mix_and_what_only_the_old_one_keyed_returns_to_rest()
    {
        _state.SetAnimation(0, "tilt", true);
        _state.SetAnimation(1, "left", true);
        Step(0.5f);
        // Two tracks shape one pose: left gives x 5 - 10 on track 1, tilt gives rotation 10 + 40
        // on track 0.
        Assert.Equal((-5f, 50f), (Arm.X, Arm.Rotation));

        // With track 1 cleared and tilt having no keys for x, the blend of x starts at the rest of
        // 5 and not at the -5 last shown.
        _state.ClearTrack(1);
        _state.SetAnimation(0, "right", true);
        Step(AnimationState.DefaultMixSeconds / 2);
        Assert.Equal(10f, Arm.X, 3); // halfway from rest at 5 to 15
        Assert.Equal(30f, Arm.Rotation, 3); // halfway from 50 back to rest at 10
        Step(AnimationState.DefaultMixSeconds / 2);
        Assert.Equal((15f, 10f), (Arm.X, Arm.Rotation));
        // A step beyond the mix shows that the finished blend no longer moves the pose.
        Step(0.1f);
        Assert.Null(_state.GetCurrent(0)!.Next);
        Assert.Equal((15f, 10f), (Arm.X, Arm.Rotation));
    }

    [Fact]
    public void An_animation_replaced_before_it_stepped_is_skipped_and_the_blend_starts_from_what_was_shown()
    {
        _state.SetAnimation(0, "left", true);
        Step(0.5f);
        // No Step lies between the two calls. Were tilt the start of the blend, halfway would read
        // x 10 and rotation 30.
        _state.SetAnimation(0, "tilt", true);
        _state.SetAnimation(0, "right", true);
        Step(AnimationState.DefaultMixSeconds / 2);
        Assert.Equal((5f, 10f), (Arm.X, Arm.Rotation)); // halfway from -5 to 15; tilt never shows
    }

    [Fact]
    public void Attachment_keys_switch_a_slot_and_a_following_animation_without_them_puts_the_rest_one_back()
    {
        var hand = _skeleton.Slots[0];
        Assert.Equal("open", hand.AttachmentName);
        _state.SetAnimation(0, "ready", false);
        Step(0.1f);
        Assert.Equal("fist", hand.AttachmentName);
        Assert.Equal("fist", hand.Attachment!.Name);
        // idle keys no attachment, so the slot has to go back to the one it has at rest. The
        // switch is read after 0.3 s, not at a set moment.
        _state.SetAnimation(0, "idle", true);
        Step(0.1f, 3);
        Assert.Equal("open", hand.AttachmentName);
    }

    [Fact]
    public void A_loop_completes_at_every_run_entry_handlers_hear_before_the_state_and_a_failing_handler_is_only_logged()
    {
        var errors = new List<string>();
        void OnError(string m, Exception? _) => errors.Add(m);
        // The event is static, so the handler must come off in the finally block, or it would go
        // on collecting errors from other tests.
        Logger.ErrorLogged += OnError;
        try
        {
            var entry = _state.SetAnimation(0, "idle", true);
            entry.Complete += e => _log.Add("entry:complete");
            entry.Event += (_, ev) => throw new InvalidOperationException("handler fails");
            Step(0.3f, 4); // 1.2 s: runs end at 0.5 and 1.0
            // At the boundary of a loop the old run's completion comes before the new run's key at
            // time 0. The state's handler gets each tick although the entry's own handler throws.
            Assert.Equal(
                ["idle:tick:0", "entry:complete", "idle:complete", "idle:tick:0", "entry:complete", "idle:complete", "idle:tick:0"],
                _log);
            // One error for each of the ticks at 0, 0.5 and 1.0.
            Assert.Equal(3, errors.Count);
        }
        finally
        {
            Logger.ErrorLogged -= OnError;
        }
    }

    [Fact]
    public void A_completion_handler_may_set_the_next_animation_and_time_scales_multiply()
    {
        var ready = _state.SetAnimation(0, "ready", false);
        // The handler runs in the middle of a step and replaces the very entry that is completing.
        ready.Complete += _ => _state.SetAnimation(0, "idle", true);
        _state.TimeScale = 2;
        ready.TimeScale = 2;
        Step(0.2f);
        // 0.2 × 2 × 2 = 0.8; the next step adds 0.4 and passes the end at 1.
        Assert.Equal(0.8f, ready.TrackTime, 4);
        Step(0.1f);
        Assert.Equal("idle", _state.GetCurrent(0)!.AnimationName);
        Assert.True(ready.IsComplete);
        Assert.Equal(1f, ready.AnimationEnd);
    }

    /// <summary>
    /// A curve runs from (0, 0) to (1, 1), and Apply gives its y where x equals t. In the last case
    /// the x values are symmetric, so t 0.5 falls on the middle of the curve: 0.375 × 1.6 + 0.375 ×
    /// 1.4 + 0.125 = 1.25. The result may thus leave the range 0 to 1.
    /// </summary>
    [Theory]
    // x1, y1, x2, y2, t, expected
    [InlineData(0f, 0f, 1f, 1f, 0.3f, 0.3f)] // the straight line
    [InlineData(0.42f, 0f, 0.58f, 1f, 0.5f, 0.5f)] // symmetric ease in and out
    [InlineData(0.42f, 0f, 0.58f, 1f, 0.2f, 0.0816f)]
    [InlineData(0f, 0f, 0.58f, 1f, 0.5f, 0.6846f)] // ease out
    [InlineData(0.3f, 1.6f, 0.7f, 1.4f, 0.5f, 1.25f)] // overshoot past the next key
    public void Bezier_keys_follow_their_control_points(float x1, float y1, float x2, float y2, float t, float expected) =>
        Assert.Equal(expected, KeyCurve.Bezier(x1, y1, x2, y2).Apply(t), 3);

    [Fact]
    public void Clearing_tracks_keeps_the_last_pose_and_an_unknown_name_is_an_error()
    {
        _state.SetAnimation(0, "right", true);
        Step(0.1f);
        _state.ClearTracks();
        // Apply runs here with no animation on any track, and must not put the arm back to 5.
        Step(0.1f);
        Assert.Null(_state.GetCurrent(0));
        Assert.Equal(15f, Arm.X);
        var e = Assert.Throws<ArgumentException>(() => _state.SetAnimation(0, "dance", true));
        Assert.Contains("\"dance\"", e.Message);
    }
}
