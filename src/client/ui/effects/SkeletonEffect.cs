using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A pooled effect drawn by a skeleton: showing plays its animation, and a one-shot animation hides
/// the effect one frame after it completes (unless a pop or move routine decides the end).
/// </summary>
public class SkeletonEffect : EffectObject
{
    /// <summary>The animation played when the effect is shown.</summary>
    public const string DefaultAnimationName = "animation";

    public SkeletonAnimation? skeleton;

    public string animationName = DefaultAnimationName;

    /// <summary>Whether <see cref="animationName"/> loops; the skeleton's own setting, taken when the effect wakes.</summary>
    public bool isLoop;

    private SkeletonRenderer? m_renderer;

    /// <summary>Counts the shows, so that a completion left from an earlier show does not end this one.</summary>
    private int m_showCount;

    protected override void Awake()
    {
        skeleton ??= GetComponent<SkeletonAnimation>();
        if (skeleton == null)
            return;
        isLoop = skeleton.Loop;
        m_renderer = skeleton.Node.GetComponent<SkeletonRenderer>();
        if (m_renderer != null)
        {
            m_defaultSortLayer = m_renderer.SortingLayer;
            m_defaultSortOrder = m_renderer.SortingOrder;
        }
    }

    public override void SetDepth(int depth)
    {
        if (m_renderer != null)
            m_renderer.SortingOrder = depth;
    }

    public override void SetSortingLayer(int layer)
    {
        if (m_renderer != null)
            m_renderer.SortingLayer = layer;
    }

    public override void SetSortingInfo(int layer, int depth)
    {
        if (m_renderer == null)
            return;
        m_renderer.SortingLayer = layer;
        m_renderer.SortingOrder = depth;
    }

    public override void ShowObject(Action? endCallback)
    {
        m_showCount++;
        base.ShowObject(endCallback);
        if (skeleton?.FindAnimation(animationName) != null)
            PlayAnimation(animationName, isLoop, true);
    }

    /// <summary>Shows the effect with the named one-shot animation, which hides it when it completes.</summary>
    public void ShowObject(string animationName, Action? endCallback)
    {
        m_showCount++;
        base.ShowObject(endCallback);
        PlayAnimation(animationName, false, true);
    }

    public override void HideObject()
    {
        if (isShow)
            base.HideObject();
    }

    /// <summary>
    /// Plays the animation on track 0; a one-shot with <paramref name="completeHide"/> hides the
    /// effect when it completes. Null, and nothing changes, when the skeleton has no such animation.
    /// </summary>
    public TrackEntry? PlayAnimation(string animationName, bool isLoop, bool completeHide)
    {
        if (skeleton?.FindAnimation(animationName) is not { } animation)
        {
            Logger.Warning($"{this}: no animation \"{animationName}\".");
            return null;
        }
        var entry = skeleton.AnimationState.SetAnimation(0, animation, isLoop);
        HideOnComplete(entry, isLoop, completeHide);
        return entry;
    }

    /// <summary>Queues the animation on track 0 after <paramref name="delayTime"/>, with the same rule for hiding.</summary>
    public TrackEntry? AddAnimation(string animationName, bool isLoop, float delayTime, bool completeHide)
    {
        if (skeleton?.FindAnimation(animationName) is not { } animation)
        {
            Logger.Warning($"{this}: no animation \"{animationName}\".");
            return null;
        }
        var entry = skeleton.AnimationState.AddAnimation(0, animation, isLoop, delayTime);
        HideOnComplete(entry, isLoop, completeHide);
        return entry;
    }

    private void HideOnComplete(TrackEntry entry, bool isLoop, bool completeHide)
    {
        if (isLoop || !completeHide)
            return;
        var show = m_showCount;
        void Completed(TrackEntry done)
        {
            done.Complete -= Completed;
            if (show == m_showCount && !IsMoving && isShow && Node.IsLive)
                StartRoutine(HideNextFrame());
        }
        entry.Complete += Completed;
    }

    private IEnumerator<Wait> HideNextFrame()
    {
        yield return Wait.NextFrame;
        HideObject();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delayTime"/> seconds.</summary>
    protected IEnumerator<Wait> delayAction(float delayTime, Action? action)
    {
        yield return Wait.Seconds(delayTime);
        action?.Invoke();
    }
}
