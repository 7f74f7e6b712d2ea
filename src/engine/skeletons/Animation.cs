namespace GlowTrail.Engine;

/// <summary>A named motion of a rig: timelines of bones and slots, and its events.</summary>
public sealed class Animation
{
    private readonly Timeline[] _timelines;
    private readonly HashSet<int> _keyed = [];

    public Animation(string name, IEnumerable<Timeline> timelines, EventTimeline? events = null)
    {
        Name = name;
        _timelines = [.. timelines];
        Events = events;
        foreach (var t in _timelines)
        {
            _keyed.Add(t.PropertyId);
            Duration = Math.Max(Duration, t.Duration);
        }
        if (events != null)
            Duration = Math.Max(Duration, events.Duration);
    }

    public string Name { get; }

    /// <summary>Seconds, up to the last key.</summary>
    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => _timelines;

    public EventTimeline? Events { get; }

    /// <summary>Whether this animation keys the property that <paramref name="propertyId"/> names.</summary>
    public bool Keys(int propertyId) => _keyed.Contains(propertyId);

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into the animation, blended by <paramref name="alpha"/>.</summary>
    public void Apply(Skeleton skeleton, float time, float alpha)
    {
        for (var i = 0; i < _timelines.Length; i++)
            _timelines[i].Apply(skeleton, time, alpha);
    }

    /// <summary>What this animation keys and <paramref name="next"/> does not returns towards rest by <paramref name="alpha"/>.</summary>
    internal void MixToSetup(Skeleton skeleton, Animation next, float alpha)
    {
        for (var i = 0; i < _timelines.Length; i++)
            if (!next.Keys(_timelines[i].PropertyId))
                _timelines[i].MixToSetup(skeleton, alpha);
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
