using System.Numerics;
using Quorval;
using GlowTrail.Engine;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// A finger held on the building that drags it up and down, a few floors each way, without ever
/// letting go: every frame moves the building and so redraws it.
/// </summary>
public sealed class ScrollingFinger
{
    /// <summary>Frames of one sweep up and back.</summary>
    private const int PeriodFrames = 240;

    /// <summary>Pixels the finger travels each way; a pixel of finger moves the building two interface units at this size.</summary>
    private const float SweepPixels = 500;

    /// <summary>Past the drag threshold before the sweep starts.</summary>
    private const float ThresholdPixels = 40;

    private readonly PerfGame _game;
    private readonly Vector2 _from;
    private int _frame;

    public ScrollingFinger(PerfGame game)
    {
        _game = game;
        _from = game.PixelOf(Building.Instance!.rooms[0].bgTexture!.Node) + new Vector2(120, 0);
        game.Push(PointerAction.Move, _from);
        game.Push(PointerAction.Down, _from);
        game.Frame();
        game.Push(PointerAction.Move, _from - new Vector2(0, ThresholdPixels));
        game.Frame();
    }

    /// <summary>Pushes the finger's next position, for the frame about to run.</summary>
    public void Push() => _game.Push(PointerAction.Move, Position(++_frame));

    public void Lift() => _game.Push(PointerAction.Up, Position(_frame));

    /// <summary>Up to the top of the sweep and back down, as a triangle.</summary>
    private Vector2 Position(int frame)
    {
        var phase = frame % PeriodFrames / (float)PeriodFrames;
        var along = phase < 0.5f ? phase * 2 : 2 - phase * 2;
        return _from - new Vector2(0, ThresholdPixels + along * SweepPixels);
    }
}
