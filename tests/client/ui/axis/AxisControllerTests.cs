using System.Numerics;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Axis;

/// <summary>
/// The axis controller under the pointer: swipes by their direction, length and time, the stick
/// of the first finger with its dead zone, two fingers that hold the stick still, the object under
/// a finger told when the touch begins and ends over it, and a finger lost without an end.
/// </summary>
public sealed class AxisControllerTests : UiTest
{
    private const float Frame = 1 / 60f;
    private readonly Camera _camera;
    private readonly List<Vector2> _swipes = [];
    private readonly List<Vector2> _moves = [];

    public AxisControllerTests()
    {
        _camera = Root.Parent!.GetComponent<Camera>()!;
    }

    private T Add<T>(T controller) where T : AxisControllerBase
    {
        controller.TouchCamera = _camera;
        Root.AddChild(new Node("Axis")).AddComponent(controller);
        controller.OnSwipe += _swipes.Add;
        controller.OnAxisMove += _moves.Add;
        Host.Frame();
        return controller;
    }

    /// <summary>Screen pixels, y down, from the middle of the screen.</summary>
    private Vector2 Middle => new(Scene.Viewport.Width / 2f, Scene.Viewport.Height / 2f);

    /// <summary>A finger that goes down, moves by <paramref name="by"/> pixels evenly over <paramref name="frames"/> frames, rests a frame and lifts.</summary>
    private void Stroke(Vector2 by, int frames, int finger = 0)
    {
        var from = Middle;
        Host.PointerMove(from, finger);
        Host.PointerDown(from, finger);
        Host.Frame();
        for (var f = 1; f <= frames; f++)
        {
            Host.PointerMove(from + by * f / frames, finger);
            Host.Frame();
        }
        Host.PointerUp(from + by, finger);
        Host.Frame();
        Host.Frame();
    }

    public static TheoryData<float, float, int, float, float> Swipes => new()
    {
        // pixels right, pixels down, frames, then the swipe (0, 0 for none)
        { 200, 0, 6, 1, 0 },
        { -200, 0, 6, -1, 0 },
        { 0, -200, 6, 0, 1 },
        { 0, 200, 6, 0, -1 },
        // Up scores first; right ties and does not win.
        { 150, -150, 6, 0, 1 },
        // Too slow, and too short.
        { 200, 0, 14, 0, 0 },
        { 8, 0, 6, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_short_far_touch_swipes_the_way_it_went_most(float right, float down, int frames, float x, float y)
    {
        Add(new AxisControllerBase());
        Stroke(new Vector2(right, down), frames);
        if (x == 0 && y == 0)
            Assert.Empty(_swipes);
        else
            Assert.Equal([new Vector2(x, y)], _swipes);
    }

    [Fact]
    public void The_first_finger_drives_the_stick_against_its_movement_past_a_dead_zone_and_lifting_it_centres_the_stick()
    {
        var axis = Add(new AxisControllerBase());
        var from = Middle;
        Host.PointerMove(from);
        Host.PointerDown(from);
        Host.Frame();
        // Ten pixels left a frame: the movement counts reversed, 10 × 1/60 a frame on this screen.
        var step = 10 * Frame * axis.scaleFactor;
        for (var f = 1; f <= 40; f++)
        {
            Host.PointerMove(from - new Vector2(10 * f, 0));
            Host.Frame();
            var dir = Math.Min(f * step, 1);
            Assert.Equal(dir, axis.axisDir.X, 0.001f);
            Assert.Equal(AxisControllerBase.RangeAdjust(dir, 0.2f, 1), axis.AxisX, 0.001f);
            Assert.Equal(dir < 0.2f ? 0 : (dir - 0.2f) / 0.8f, axis.AxisX, 0.001f);
            Assert.Equal(0, axis.AxisY);
        }
        Assert.Equal(1, axis.AxisX);
        Assert.Equal(40, _moves.Count);

        // A resting finger keeps the stick where it is.
        Host.Frame();
        Assert.Equal(1, axis.AxisX);
        Host.PointerUp(from - new Vector2(400, 0));
        Host.Frame();
        Host.Frame();
        Assert.Equal(Vector2.Zero, axis.axisDir);
        Assert.Equal(0, axis.AxisX);
    }

    [Fact]
    public void With_two_fingers_down_the_stick_stays_still_and_the_first_finger_tells_its_object_when_it_lifts_over_it()
    {
        var axis = Add(new AxisControllerBase { checkMultiTouch = true });
        var left = Target("Left", Middle + new Vector2(-150, 0));

        Host.PointerDown(Middle + new Vector2(-150, 0), 0);
        Host.Frame();
        Host.PointerDown(Middle + new Vector2(150, 0), 1);
        Host.Frame();
        Assert.Same(left.Node, axis.touchInfos[0].pickObject);
        Assert.Equal(1, left.Began);
        Assert.True(axis.touchInfos[1].visited);

        for (var f = 1; f <= 10; f++)
        {
            Host.PointerMove(Middle + new Vector2(-150 - 10 * f, 0), 0);
            Host.PointerMove(Middle + new Vector2(150 + 10 * f, 0), 1);
            Host.Frame();
        }
        Assert.Empty(_moves);
        Assert.Equal(Vector2.Zero, axis.axisDir);

        // The second finger lifts; the first, alone now, moves the stick, comes back and lifts over its object.
        Host.PointerUp(Middle + new Vector2(250, 0), 1);
        Host.Frame();
        Host.PointerMove(Middle + new Vector2(-150, 0), 0);
        Host.Frame();
        Assert.NotEmpty(_moves);
        Host.PointerUp(Middle + new Vector2(-150, 0), 0);
        Host.Frame();
        Host.Frame();
        Assert.Equal(1, left.Ended);
        Assert.Equal(Vector2.Zero, axis.axisDir);
        Assert.All(axis.touchInfos, info => Assert.False(info.visited));
    }

    [Fact]
    public void A_finger_that_vanishes_without_ending_frees_its_record_and_is_reported()
    {
        ExpectError("LostTouchInfo");
        var axis = Add(new ScriptedAxis());
        var script = (ScriptedAxis)axis;
        script.Next = [new AxisTouch(7, TouchPhase.Began, new Vector2(100, 100))];
        Host.Frame();
        Assert.True(axis.touchInfo!.visited);
        script.Next = [new AxisTouch(8, TouchPhase.Began, new Vector2(300, 100))];
        Host.Frame();
        Assert.False(axis.touchInfo.visited);
        Assert.Equal(-1, axis.touchInfo.fingerId);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.19f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-0.6f, -0.5f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1.5f, -1f)]
    public void Range_adjust_zeroes_the_dead_zone_and_scales_the_rest_to_full_deflection(float value, float expected) =>
        Assert.Equal(expected, AxisControllerBase.RangeAdjust(value, 0.2f, 1), 0.0001f);

    private Probe Target(string name, Vector2 pixel)
    {
        var node = Root.AddChild(new Node(name));
        node.Position2 = _camera.PixelToWorld(pixel, Scene.Rendering.Area);
        node.AddComponent(new Area { Width = 120, Height = 120 });
        node.AddComponent(new BoxCollider());
        return node.AddComponent(new Probe());
    }

    private sealed class Probe : Component, ITouchBegan, ITouchEnd
    {
        public int Began, Ended;

        public void TouchBegan() => Began++;

        public void TouchEnd() => Ended++;
    }

    /// <summary>A controller fed touches by the test, as a platform with real multi-touch would.</summary>
    private sealed class ScriptedAxis : AxisControllerBase
    {
        public AxisTouch[] Next = [];

        protected override void ReadTouches(List<AxisTouch> into)
        {
            into.Clear();
            into.AddRange(Next);
        }
    }
}
