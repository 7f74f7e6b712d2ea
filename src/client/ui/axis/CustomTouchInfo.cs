using System.Numerics;

namespace Quorval;

/// <summary>
/// What the axis controller keeps of one finger: where it started, is and ended, its last
/// movement (reversed), when it went down and up, and what it touched first.
/// </summary>
public sealed class CustomTouchInfo
{
    /// <summary>The finger tracked, or −1 when the record is free.</summary>
    public int fingerId = -1;

    public TouchPhase phase = TouchPhase.Canceled;

    /// <summary>Screen pixels from the bottom-left corner.</summary>
    public Vector2 startPos, currentPos, endPos, deltaPos, prevPos;

    /// <summary>Real seconds of the scene.</summary>
    public float startTime, endTime;

    /// <summary>A finger is being tracked.</summary>
    public bool visited;

    /// <summary>What lay under the finger when it went down.</summary>
    public GlowTrail.Engine.Node? pickObject;

    /// <summary>Takes in the finger's state of this frame at <paramref name="now"/> real seconds.</summary>
    public void Set(AxisTouch touch, float now)
    {
        phase = touch.phase;
        if (touch.phase == TouchPhase.Began)
        {
            startPos = prevPos = touch.position;
            startTime = now;
            deltaPos = Vector2.Zero;
            visited = true;
        }
        else if (visited)
        {
            // The reverse of the movement: the axis follows the finger the way a dragged map does.
            deltaPos = currentPos - touch.position;
            prevPos = currentPos;
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                endTime = now;
                endPos = touch.position;
            }
        }
        currentPos = touch.position;
        fingerId = touch.fingerId;
    }

    /// <summary>Frees the record; where and when it last ended stay for whoever looks.</summary>
    public void Reset()
    {
        deltaPos = Vector2.Zero;
        startTime = 0;
        pickObject = null;
        visited = false;
        fingerId = -1;
        phase = TouchPhase.Ended;
        startPos = Vector2.Zero;
        currentPos = Vector2.Zero;
    }
}
