using GlowTrail.Engine;

/// <summary>
/// Wraps the skeleton animation of its node with a play, pause and stop state, remembers the entry
/// played last, and passes the animation's events and completions on to two listeners.
/// </summary>
public sealed partial class SkeletonAnimationManager : Component
{
    private SkeletonAnimation? m_skeleton;
    private TrackEntry? m_currentTrack;
    private bool m_isStop = true;
    private bool m_isPause;
    private readonly float m_timeScale = 1f;
    private bool m_catchEvent;
    private AnimationEventListener? m_eventTrigger;
    private AnimationEndListener? m_endEventTrigger;
    private readonly Action<TrackEntry, AnimationEvent> m_onEvent;
    private readonly Action<TrackEntry> m_onComplete;

    public SkeletonAnimationManager()
    {
        m_onEvent = OnEvent;
        m_onComplete = OnComplete;
    }

    /// <summary>The base of every play speed.</summary>
    public float timeScale => m_timeScale;

    public float currentTimeScale => m_timeScale;

    /// <summary>Never set; always false.</summary>
    public bool isActive => false;

    public bool isPause => m_isPause;

    public TrackEntry? currentTrack => m_currentTrack;

    public SkeletonAnimation? skeleton => m_skeleton;

    public AnimationState? skeletonAnimationState => m_skeleton?.AnimationState;

    public AnimationEventListener? EventTrigger
    {
        set => m_eventTrigger = value;
    }

    public AnimationEndListener? EndEventTrigger
    {
        set => m_endEventTrigger = value;
    }

    protected override void Awake() => m_skeleton = GetComponent<SkeletonAnimation>();

    protected override void OnEnable()
    {
        if (m_skeleton != null)
            SetCatchEvent(true);
    }

    protected override void OnDisable() => SetCatchEvent(false);

    // ---- playing -----------------------------------------------------------------------------

    /// <summary>Plays the named animation on a track, resuming first when stopped or paused; false when the skeleton lacks it.</summary>
    public bool Play(string animationName, bool loop, float speed = 1f, int track = 0)
    {
        if (!AvailableAnimtion(animationName))
            return false;
        if (m_isStop || m_isPause)
            Play(speed);
        m_currentTrack = m_skeleton!.AnimationState.SetAnimation(track, animationName, loop);
        return true;
    }

    /// <summary>Resumes at <paramref name="speed"/> times the base time scale; true when something was played before.</summary>
    public bool Play(float speed)
    {
        if (m_skeleton != null)
        {
            if (m_isStop)
                m_skeleton.Enabled = true;
            SetCatchEvent(true);
            m_skeleton.TimeScale = m_timeScale * speed;
        }
        m_isPause = false;
        m_isStop = false;
        return m_currentTrack != null;
    }

    /// <summary>Switches to the named animation at <paramref name="speed"/>; the first play works as <see cref="Play(string, bool, float, int)"/>.</summary>
    public bool CrossFadeAuto(string animationName, bool loop, float speed = 1f, int track = 0)
    {
        if (m_currentTrack == null)
            return Play(animationName, loop, speed, track);
        if (!AvailableAnimtion(animationName))
            return false;
        if (m_isStop || m_isPause)
            Play(1f);
        m_currentTrack = m_skeleton!.AnimationState.SetAnimation(track, animationName, loop);
        m_skeleton.TimeScale = m_timeScale * speed;
        return true;
    }

    /// <summary>Queues the named animation right after what plays on the track; the speed and delay are not used.</summary>
    public bool PlayQueued(string animationName, bool loop, float speed = 1f, int track = 0, float delay = 0f)
    {
        if (!AvailableAnimtion(animationName))
            return false;
        if (m_isStop || m_isPause)
            Play(1f);
        m_currentTrack = m_skeleton!.AnimationState.AddAnimation(track, animationName, loop, 0f);
        return true;
    }

    /// <summary>Clears every track and switches the skeleton off, holding its pose.</summary>
    public void Stop()
    {
        if (m_isStop)
            return;
        m_skeleton?.AnimationState.ClearTracks();
        m_currentTrack = null;
        m_isStop = true;
        if (m_skeleton != null)
            m_skeleton.Enabled = false;
    }

    public void Pause()
    {
        if (m_skeleton == null)
            return;
        m_skeleton.TimeScale = 0f;
        m_isPause = true;
    }

    /// <summary>Sets the time scale unless paused.</summary>
    public void SetTimeScale(float timeScale)
    {
        if (m_skeleton != null && !m_isPause)
            m_skeleton.TimeScale = timeScale;
    }

    /// <summary>Sets the time scale, also while paused.</summary>
    public void SetSpeed(float speed)
    {
        if (m_skeleton != null)
            m_skeleton.TimeScale = speed;
    }

    // ---- asking ------------------------------------------------------------------------------

    /// <summary>The entry played last loops, or has not reached its end.</summary>
    public bool IsPlaying() => m_currentTrack is { } t && (t.Loop || t.TrackTime < t.AnimationEnd);

    public bool IsPlaying(string aniamtionName) => IsPlaying() && m_currentTrack!.AnimationName == aniamtionName;

    public bool AvailableAnimtion() => m_skeleton != null;

    public bool AvailableAnimtion(string animationName) => m_skeleton != null && GetAnimation(animationName) != null;

    public Animation? GetAnimation(string animationName) => m_skeleton?.Data.FindAnimation(animationName);

    // ---- notifications -----------------------------------------------------------------------

    /// <summary>Listens to the skeleton's events and completions, or stops listening.</summary>
    public void SetCatchEvent(bool isCatch)
    {
        if (m_skeleton == null || m_catchEvent == isCatch)
            return;
        m_catchEvent = isCatch;
        var state = m_skeleton.AnimationState;
        if (isCatch)
        {
            state.Event += m_onEvent;
            state.Complete += m_onComplete;
        }
        else
        {
            state.Event -= m_onEvent;
            state.Complete -= m_onComplete;
        }
    }

    private void OnEvent(TrackEntry entry, AnimationEvent e) => m_eventTrigger?.Invoke(e.Name, e.Int);

    private void OnComplete(TrackEntry entry) => m_endEventTrigger?.Invoke();
}
