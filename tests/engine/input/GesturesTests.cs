/*
 * Feeds pointer and wheel events to a scene and compares the gestures it raises, which the
 * constructor's handlers write to a log as short lines. Events take effect when a frame runs, so
 * the tests queue them, call Frame and then read the log. The seconds given to Frame are also what
 * a long tap is timed by.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

public sealed class GesturesTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly List<string> _log = [];

    public GesturesTests()
    {
        var g = _ui.Scene.InputRouter.Gestures;
        // With nothing under the finger Picked is null and the line ends in a space, as the wheel
        // and viewport tests expect.
        g.DragStart += e => _log.Add($"start {e.Finger} {e.Picked?.Name}");
        g.Drag += e => _log.Add($"drag {e.Finger} {e.DeltaY}");
        g.DragEnd += e => _log.Add($"end {e.Finger}");
        g.LongTapStart += e => _log.Add($"long {e.Finger} {e.Picked?.Name}");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_drag_reports_its_finger_its_vertical_pixels_and_what_lies_under_it()
    {
        _ui.AddButton("floor", 0, 0, 640, 400);

        _ui.Press(0, 0, finger: 2);
        _ui.Frame();
        _ui.Move(0, 30, finger: 2);
        _ui.Frame();
        _ui.Move(0, 20, finger: 2);
        _ui.Frame();
        _ui.Release(0, 20, finger: 2);
        _ui.Frame();

        // Moves give positions and drags give differences, so going to 30 and back to 20 reads as
        // 30 and then -10.
        Assert.Equal(["start 2 floor", "drag 2 30", "drag 2 -10", "end 2"], _log);
    }

    [Fact]
    public void A_long_tap_comes_after_a_still_hold_but_never_after_a_move()
    {
        _ui.AddButton("cell", 0, 0, 100, 100);

        _ui.Press(0, 0);
        _ui.Frame(0.5);
        _ui.Move(2, 2);
        // 0.5 + 0.45 s is still too short; the next 0.1 s brings the long tap, and the second
        // after that must not repeat it. The small move to (2, 2) does not spoil the hold.
        _ui.Frame(0.45);
        Assert.Empty(_log);
        _ui.Frame(0.1);
        _ui.Frame(1);
        _ui.Release(2, 2);
        _ui.Frame();
        Assert.Equal(["long 0 cell"], _log);

        _log.Clear();
        _ui.Press(0, 0);
        _ui.Frame(0.2);
        _ui.Move(0, 50);
        _ui.Frame(0.2);
        // Coming back to the starting point does not make the hold a still one again, even with 2
        // s more.
        _ui.Move(0, 0);
        _ui.Frame(2);
        _ui.Release(0, 0);
        _ui.Frame();
        Assert.DoesNotContain(_log, s => s.StartsWith("long"));
    }

    [Fact]
    public void The_wheel_reports_a_short_drag_of_its_own_finger()
    {
        _ui.Wheel(0, 0, -1);
        _ui.Frame();

        Assert.Equal([$"start {Gestures.WheelFinger} ", $"drag {Gestures.WheelFinger} {InputRouter.WheelStepUnits}", $"end {Gestures.WheelFinger}"], _log);
    }

    [Fact]
    public void Drag_pixels_are_the_surfaces_so_a_taller_window_reports_more_for_the_same_gesture()
    {
        _ui.Scene.Viewport = new Viewport(1280, 2272);
        _ui.Scene.Input.Push(new PointerEvent(0, PointerAction.Down, new Vector2(640, 1136)));
        _ui.Scene.Input.Push(new PointerEvent(0, PointerAction.Move, new Vector2(640, 1116)));
        _ui.Frame();

        // Pixel y grows downwards, so 1136 to 1116 is 20 upwards. No release is pushed, hence no
        // end line.
        Assert.Equal(["start 0 ", "drag 0 20"], _log);
    }
}
