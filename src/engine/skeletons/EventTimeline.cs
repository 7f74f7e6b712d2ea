namespace GlowTrail.Engine;

/// <summary>The moments an animation announces, in time order; they fire as time passes them and pose nothing.</summary>
public sealed class EventTimeline(AnimationEvent[] events)
{
    private readonly AnimationEvent[] _events = events;

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The time of the last event, in seconds.</summary>
    public float Duration => _events.Length == 0 ? 0f : _events[^1].Time;

    /// <summary>Adds the events with <paramref name="after"/> &lt; time ≤ <paramref name="upTo"/>, in time order.</summary>
    internal void Collect(float after, float upTo, TrackEntry entry, List<AnimationState.Notice> into)
    {
        for (var i = 0; i < _events.Length; i++)
        {
            var t = _events[i].Time;
            if (t > after && t <= upTo)
                into.Add(new AnimationState.Notice(entry, _events[i]));
        }
    }
}
