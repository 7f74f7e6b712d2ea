/*
 * Runs a routine's first pass inside Start, then files it by what it waits for. Advance merges
 * newly filed routines into the running list and steps those whose wait is over, while
 * AdvanceEndOfFrame serves the ones that asked for the end of the frame. Stopped routines are not
 * searched for; they stay listed until a pass meets them and drops them.
 */
namespace GlowTrail.Engine;

/// <summary>Advances the routines of one scene at their two points of the frame.</summary>
internal sealed class RoutineScheduler(Scene scene)
{
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _added = [];
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endOfFrameBatch = [];

    /// <summary>
    /// May include routines that were stopped but not yet dropped.
    /// </summary>
    public int Count => _running.Count + _endOfFrame.Count + _added.Count;

    public void Start(Routine routine)
    {
        if (!routine.Step())
            return;
        Place(routine, _added);
    }

    /// <summary>
    /// Turns the wait into a due time or frame, counted from now. At frame 10, a wait of 2 frames
    /// is due at frame 12. Conditions and waits for another routine need no due point, as Ready
    /// polls them.
    /// </summary>
    private void Place(Routine routine, List<Routine> into)
    {
        var t = scene.Time;
        switch (routine.Current.What)
        {
            case Wait.Kind.Seconds:
                // Game time, so this wait stands still while the time scale is 0; the real-time
                // wait below does not.
                routine.ResumeAt = t.Time + routine.Current.Amount;
                break;
            case Wait.Kind.RealSeconds:
                routine.ResumeAt = t.RealTime + routine.Current.Amount;
                break;
            case Wait.Kind.Frames:
                routine.ResumeFrame = t.FrameCount + (int)routine.Current.Amount;
                break;
            case Wait.Kind.NextFrame:
                routine.ResumeFrame = t.FrameCount + 1;
                break;
            case Wait.Kind.EndOfFrame:
                _endOfFrame.Add(routine);
                return;
        }
        into.Add(routine);
    }

    /// <summary>
    /// A routine waiting for another resumes in the same pass if the other has already ended,
    /// otherwise at a later one.
    /// </summary>
    private bool Ready(Routine r)
    {
        var t = scene.Time;
        return r.Current.What switch
        {
            Wait.Kind.NextFrame or Wait.Kind.Frames => t.FrameCount >= r.ResumeFrame,
            Wait.Kind.Seconds => t.Time >= r.ResumeAt,
            Wait.Kind.RealSeconds => t.RealTime >= r.ResumeAt,
            Wait.Kind.Until => Test(r, r.Current.Condition!, true),
            Wait.Kind.While => Test(r, r.Current.Condition!, false),
            Wait.Kind.Routine => r.Current.Other!.IsDone,
            _ => true,
        };
    }

    private static bool Test(Routine r, Func<bool> condition, bool wanted)
    {
        try
        {
            return condition() == wanted;
        }
        catch (Exception e)
        {
            Logger.Exception(e, $"Wait condition of {r.Owner}");
            // A throwing condition ends its routine. Advance still keeps it for this pass and
            // drops it on the next.
            r.Stop();
            return false;
        }
    }

    /// <summary>The main routine point, after update. Routines started during it take their next pass next frame.</summary>
    public void Advance()
    {
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
        var count = _running.Count;
        // Waiting routines slide down over the ones that leave. If the middle one of three is
        // stepped, the third moves to slot 1 and the last slot is cut off.
        var keep = 0;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDone)
                continue;
            if (!Ready(r))
            {
                _running[keep++] = r;
                continue;
            }
            if (!r.Step())
                continue;
            if (r.Current.What == Wait.Kind.EndOfFrame)
            {
                // Still resumes this frame, since the end-of-frame point comes after this one.
                _endOfFrame.Add(r);
                continue;
            }
            Place(r, _added);
        }
        // The count taken at the start still holds, because routines started or stepped during the
        // loop go to other lists.
        _running.RemoveRange(keep, count - keep);
    }

    /// <summary>The end-of-frame point, after late update.</summary>
    public void AdvanceEndOfFrame()
    {
        if (_endOfFrame.Count == 0)
            return;
        // Routines that wait for the end of the frame again from here resume at the next frame's end.
        (_endOfFrame, _endOfFrameBatch) = (_endOfFrameBatch, _endOfFrame);
        foreach (var r in _endOfFrameBatch)
        {
            // A routine earlier in the batch may have stopped this one.
            if (!r.IsDone && r.Step())
                Place(r, _added);
        }
        _endOfFrameBatch.Clear();
    }
}
