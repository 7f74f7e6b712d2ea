namespace GlowTrail.Engine;

/// <summary>
/// One animation playing, or queued, on a track of an <see cref="AnimationState"/>. Track time
/// counts seconds since the entry started, scaled by its <see cref="TimeScale"/>.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop, float delay, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public string AnimationName => Animation.Name;

    public bool Loop { get; set; }

    /// <summary>Seconds played.</summary>
    public float TrackTime { get; set; }

    /// <summary>Where one run of the animation ends, in seconds of track time.</summary>
    public float AnimationEnd => Animation.Duration;

    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// For the first entry of an empty track, seconds before it starts; for a queued entry, seconds
    /// after the entry before it ends (a loop ends at the end of its current run).
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds over which this entry blends in from the one it replaced.</summary>
    public float MixDuration { get; set; }

    internal float MixTime;

    internal TrackEntry? MixingFrom;

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Track time at which <see cref="Next"/> takes over; set once this entry plays.</summary>
    internal float NextStart = float.PositiveInfinity;

    /// <summary>Before the first step: events keyed at 0 are still to fire.</summary>
    internal bool Fresh = true;

    /// <summary>An event of this entry's animation has passed.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>A run of the animation has ended: once for a one-shot, at every loop for a loop.</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseEvent(AnimationEvent e) => Event?.Invoke(this, e);

    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>The animation time shown at the current track time.</summary>
    internal float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f)
                return 0f;
            return Loop ? TrackTime % d : Math.Min(TrackTime, d);
        }
    }

    /// <summary>A one-shot that has played to its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= AnimationEnd;

    public override string ToString() => $"{AnimationName} on track {TrackIndex}";
}
