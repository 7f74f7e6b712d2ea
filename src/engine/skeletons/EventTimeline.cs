namespace GlowTrail.Engine;

/// <summary>The moments an animation announces; they fire as time passes them and pose nothing.</summary>
public sealed class EventTimeline : Timeline
{
    private readonly AnimationEvent[] _events;

    public EventTimeline(AnimationEvent[] events)
        : base(Property.Event, 0, [.. events.Select(static e => e.Time)]) => _events = events;

    public IReadOnlyList<AnimationEvent> Events => _events;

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

    internal override void Apply(Skeleton skeleton, float time, float alpha) { }

    internal override void MixToSetup(Skeleton skeleton, float alpha) { }
}
