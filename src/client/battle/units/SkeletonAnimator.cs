using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// Plays a battle unit's model on one track and applies its speed rules: paused is speed 0, and a
/// slowed unit that is not invincible plays at half speed. It remembers the last animation, and
/// the speed that was asked for, so that a replay is not slowed twice.
/// </summary>
public class SkeletonAnimator : Component
{
    /// <summary>A slowed unit's animations run at this fraction of their speed.</summary>
    public const float SlowFactor = 0.5f;
    private const int Track = 0;

    public BattleObject? owner;
    public string currentAnimation = "";
    public bool isLoop;
    private float m_animationSpeed;
    public bool isPause;

    public void Init(BattleObject bo) => owner = bo;

    public SkeletonAnimation? model => owner?.model;

    /// <summary>The speed asked for; reading gives it halved for a slowed unit that is not invincible.</summary>
    public float animationSpeed
    {
        get => owner != null && owner.IsEnterBattleCondition(BattleConditionType.slow) && !owner.IsEnterBattleCondition(BattleConditionType.invincibility)
            ? m_animationSpeed * SlowFactor
            : m_animationSpeed;
        set => m_animationSpeed = value;
    }

    /// <summary>The speed last asked for, before the speed rules.</summary>
    public float requestedSpeed => m_animationSpeed;

    public void SetAnimationSpeed(float speed)
    {
        animationSpeed = speed;
        ApplyAnimationSpeed();
    }

    public void ApplyAnimationSpeed()
    {
        if (!isPause && model != null)
            model.TimeScale = animationSpeed;
    }

    public void Pause()
    {
        isPause = true;
        if (model != null)
            model.TimeScale = 0;
    }

    public void Resume()
    {
        isPause = false;
        if (model != null)
            model.TimeScale = animationSpeed;
    }

    public void SetPause(bool pause)
    {
        if (pause)
            Pause();
        else
            Resume();
    }

    public Animation? FindAnimation(string name) => model?.FindAnimation(name);

    public TrackEntry? PlayAnimation(string animation, bool isLoop, float speed) => Start(animation, isLoop, speed, queued: false);

    public TrackEntry? AddAnimation(string animation, bool isLoop, float speed) => Start(animation, isLoop, speed, queued: true);

    /// <summary>Plays the last animation again at the speed that was asked for, so the speed rules apply once.</summary>
    public TrackEntry? ReplayLastAnimation() =>
        currentAnimation.Length > 0 ? PlayAnimation(currentAnimation, isLoop, m_animationSpeed) : null;

    private TrackEntry? Start(string animation, bool loop, float speed, bool queued)
    {
        if (model == null || string.IsNullOrEmpty(animation) || FindAnimation(animation) is not { } found)
            return null;
        m_animationSpeed = speed;
        currentAnimation = animation;
        isLoop = loop;
        model.TimeScale = isPause ? 0 : animationSpeed;
        return queued
            ? model.AnimationState.AddAnimation(Track, found, loop, 0)
            : model.AnimationState.SetAnimation(Track, found, loop);
    }
}
