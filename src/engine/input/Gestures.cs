namespace GlowTrail.Engine;

/// <summary>
/// Whole-finger gestures, beside the pointer events that go to colliders: drag start, drag and drag
/// end with the finger and its vertical movement, and a long tap on a finger that has held still.
/// The mouse wheel reports as a short drag of its own finger, <see cref="WheelFinger"/>.
/// A long tap comes <see cref="LongTapSeconds"/> after the press, never once the finger has moved
/// or while the press carries something (a picked-up card), so a hold that picks up does not also
/// open what a long tap opens.
/// </summary>
public sealed class Gestures
{
    /// <summary>Seconds a finger must hold still for a long tap.</summary>
    public const double LongTapSeconds = 1.0;

    /// <summary>The finger index the wheel reports with, apart from every real finger.</summary>
    public const int WheelFinger = 100;

    internal Gestures() { }

    public event Action<Gesture>? DragStart;

    public event Action<Gesture>? Drag;

    public event Action<Gesture>? DragEnd;

    /// <summary>A finger held still; the gesture's node is what it pressed.</summary>
    public event Action<Gesture>? LongTapStart;

    internal void RaiseDragStart(in Gesture g) => Raise(DragStart, g, "drag start");

    internal void RaiseDrag(in Gesture g) => Raise(Drag, g, "drag");

    internal void RaiseDragEnd(in Gesture g) => Raise(DragEnd, g, "drag end");

    internal void RaiseLongTap(in Gesture g) => Raise(LongTapStart, g, "long tap");

    private static void Raise(Action<Gesture>? handlers, in Gesture g, string what)
    {
        if (handlers == null)
            return;
        try
        {
            handlers(g);
        }
        catch (Exception e)
        {
            Logger.Exception(e, $"Gesture {what} handler");
        }
    }
}
