namespace GlowTrail.Engine;

/// <summary>
/// Plays animations of one rig on numbered tracks; higher tracks pose over lower ones. Setting an
/// animation on a track replaces what plays there with a short blend; queued animations follow in
/// turn. Notifications (events, then completions, in the order they happened) are raised at the
/// end of <see cref="Update"/>, entry first, then state, so handlers may change the tracks freely.
/// </summary>
public sealed class AnimationState(SkeletonData data)
{
    /// <summary>The blend between animations on a track unless an entry says otherwise, in seconds.</summary>
    public const float DefaultMixSeconds = 0.1f;

    /// <summary>More runs of a loop than this in one step are skipped over rather than announced.</summary>
    private const int MaxLoopsPerStep = 100;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<Notice> _notices = [];
    private bool _dispatching;

    public SkeletonData Data { get; } = data;

    public float TimeScale { get; set; } = 1f;

    public float DefaultMix { get; set; } = DefaultMixSeconds;

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event Action<TrackEntry, AnimationEvent>? Event;

    public event Action<TrackEntry>? Complete;

    /// <summary>What plays on a track now, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays the named animation on a track at once, replacing what plays and what is queued there.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        var current = Track(trackIndex);
        var entry = new TrackEntry(trackIndex, animation, loop, 0f, DefaultMix);
        if (current != null)
        {
            current.Next = null;
            current.NextStart = float.PositiveInfinity;
            // An entry that has not yet stepped was hardly seen: blend from what it was blending from.
            // One still waiting for its delay was not seen at all.
            if (current.Fresh)
            {
                entry.MixingFrom = Waiting(current) ? null : current.MixingFrom;
            }
            else
            {
                current.MixingFrom = null;
                entry.MixingFrom = current;
            }
        }
        _tracks[trackIndex] = entry;
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one on the track: it starts <paramref name="delay"/>
    /// seconds after that one ends. On an empty track it starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        var current = Track(trackIndex);
        if (current == null)
        {
            var first = new TrackEntry(trackIndex, animation, loop, Math.Max(0f, delay), 0f);
            _tracks[trackIndex] = first;
            return first;
        }
        var last = current;
        while (last.Next != null)
            last = last.Next;
        var entry = new TrackEntry(trackIndex, animation, loop, delay, DefaultMix);
        last.Next = entry;
        if (last == current)
            ScheduleNext(current);
        return entry;
    }

    /// <summary>Stops a track; the skeleton keeps its last pose.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < _tracks.Count)
            _tracks[trackIndex] = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
            _tracks[i] = null;
    }

    private Animation Find(string name)
    {
        if (Data.FindAnimation(name) is { } animation)
            return animation;
        ContentMisses.Report(ContentKind.Animation, name, Data.Name);
        throw new ArgumentException($"The rig \"{Data.Name}\" has no animation \"{name}\".", nameof(name));
    }

    private TrackEntry? Track(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_tracks.Count <= index)
            _tracks.Add(null);
        return _tracks[index];
    }

    /// <summary>When the entry after <paramref name="entry"/> takes over, reckoned from its track time now.</summary>
    private static void ScheduleNext(TrackEntry entry)
    {
        if (entry.Next == null)
        {
            entry.NextStart = float.PositiveInfinity;
            return;
        }
        var d = entry.AnimationEnd;
        float end;
        if (!entry.Loop)
            end = d;
        else if (d <= 0f)
            end = entry.TrackTime;
        else
            end = d * (MathF.Floor(entry.TrackTime / d) + 1f);
        entry.NextStart = end + entry.Next.Delay;
    }

    // ---- time ----------------------------------------------------------------------------

    /// <summary>Moves every track on by <paramref name="seconds"/>, starts queued entries, then raises what happened.</summary>
    public void Update(float seconds)
    {
        var dt = seconds * TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry == null)
                continue;
            var step = dt;
            if (entry.Delay > 0f && entry.MixingFrom == null && entry.Fresh)
            {
                entry.Delay -= step;
                if (entry.Delay > 0f)
                    continue;
                step = -entry.Delay;
                entry.Delay = 0f;
            }
            // A blend is let go one step after it reached its end, so that its last pose was applied in full.
            if (entry.MixingFrom is { } from)
            {
                if (entry.MixTime >= entry.MixDuration)
                {
                    entry.MixingFrom = null;
                }
                else
                {
                    from.TrackTime += step * from.TimeScale;
                    entry.MixTime += step;
                }
            }
            if (entry.Fresh)
                ScheduleNext(entry);
            Advance(entry, step * entry.TimeScale);
            while (entry.Next is { } next && entry.TrackTime >= entry.NextStart)
            {
                // The time past the hand-over, back in unscaled seconds for the next entry's own scale.
                var over = entry.TimeScale > 0f ? (entry.TrackTime - entry.NextStart) / entry.TimeScale : 0f;
                entry.TrackTime = entry.NextStart;
                next.MixingFrom = entry;
                entry.MixingFrom = null;
                entry.Next = null;
                next.Delay = 0f;
                _tracks[i] = next;
                entry = next;
                ScheduleNext(entry);
                Advance(entry, over * entry.TimeScale);
            }
        }
        Dispatch();
    }

    private void Advance(TrackEntry entry, float step)
    {
        var last = entry.TrackTime;
        var now = last + step;
        entry.TrackTime = now;
        var fresh = entry.Fresh;
        entry.Fresh = false;
        var events = entry.Animation.Events;
        // Keys at exactly 0 fire on the entry's first step.
        var after = fresh ? -1f : last;
        var d = entry.AnimationEnd;
        if (!entry.Loop || d <= 0f)
        {
            events?.Collect(after, now, entry, _notices);
            if ((last < d || fresh) && now >= d)
                _notices.Add(new Notice(entry, null));
            return;
        }
        var firstRun = (int)MathF.Floor(Math.Max(last, 0f) / d);
        var lastRun = (int)MathF.Floor(now / d);
        if (lastRun - firstRun > MaxLoopsPerStep)
            firstRun = lastRun - MaxLoopsPerStep;
        for (var run = firstRun; run <= lastRun; run++)
        {
            var start = run * d;
            var from = run == firstRun ? after - start : -1f;
            var to = run == lastRun ? now - start : d;
            events?.Collect(from, to, entry, _notices);
            if (run < lastRun)
                _notices.Add(new Notice(entry, null));
        }
    }

    private void Dispatch()
    {
        if (_dispatching || _notices.Count == 0)
            return;
        _dispatching = true;
        try
        {
            for (var i = 0; i < _notices.Count; i++)
            {
                var n = _notices[i];
                // The entry's handlers and the state's are guarded apart, so one failing leaves the other heard.
                try
                {
                    if (n.Event != null)
                        n.Entry.RaiseEvent(n.Event);
                    else
                        n.Entry.RaiseComplete();
                }
                catch (Exception e)
                {
                    LogHandlerFailure(e, n);
                }
                try
                {
                    if (n.Event != null)
                        Event?.Invoke(n.Entry, n.Event);
                    else
                        Complete?.Invoke(n.Entry);
                }
                catch (Exception e)
                {
                    LogHandlerFailure(e, n);
                }
            }
        }
        finally
        {
            _notices.Clear();
            _dispatching = false;
        }
    }

    private static void LogHandlerFailure(Exception e, Notice n) =>
        Logger.Exception(e, $"Handler of {(n.Event != null ? "event " + n.Event.Name : "completion")} of {n.Entry}");

    // ---- pose ----------------------------------------------------------------------------

    /// <summary>
    /// Poses the skeleton from every track, starting from the rest pose of its bones and slot
    /// colours; attachments stay as they were unless keyed. With no track playing, the skeleton
    /// keeps its pose.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        var any = false;
        for (var i = 0; i < _tracks.Count; i++)
            if (_tracks[i] is { } t && !Waiting(t))
                any = true;
        if (!any)
            return;
        skeleton.SetBonesToSetupPose();
        skeleton.ResetSlotColors();
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry == null || Waiting(entry))
                continue;
            if (entry.MixingFrom is { } from)
            {
                var alpha = entry.MixDuration <= 0f ? 1f : Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
                from.Animation.Apply(skeleton, from.AnimationTime, 1f);
                entry.Animation.Apply(skeleton, entry.AnimationTime, alpha);
                from.Animation.MixToSetup(skeleton, entry.Animation, alpha);
            }
            else
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime, 1f);
            }
        }
    }

    private static bool Waiting(TrackEntry e) => e.Fresh && e.Delay > 0f && e.MixingFrom == null;

    internal readonly record struct Notice(TrackEntry Entry, AnimationEvent? Event);
}
