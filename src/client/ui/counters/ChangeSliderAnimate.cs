/*
 * Keeps a start, a shown and a target value, and each frame writes the blend of start and target
 * to a slider. ChangeValue only records the target and raises two flags; Update does the moving
 * while both are set. One flag marks an unfinished glide and the other lets it run, so Stop pauses
 * a glide and Play resumes it, while SetValue and ResetValue drop it.
 */
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Counters;

/// <summary>A slider whose value glides to a new one over <see cref="ChangeValueTime"/> instead of jumping, linearly on the frame time.</summary>
public sealed class ChangeSliderAnimate : Component
{
    public const float DefaultChangeValueTime = 0.4f;

    private float prevValue;
    private float currentValue;
    private float nextValue;
    private bool m_isChangeValue;
    private float m_changeValueTimer;
    private float m_changeValueTime = DefaultChangeValueTime;
    private float m_prefixPlaySpeed = 1;
    private bool m_isPlaying;

    /// <summary>The slider moved; when none is set, the one on this node.</summary>
    public Slider? uiSlider;

    public float PrevValue => prevValue;

    public float CurrentValue => currentValue;

    public float NextValue => nextValue;

    public bool IsChangeValue => m_isChangeValue;

    public float ChangeValueTime
    {
        get => m_changeValueTime;
        set => m_changeValueTime = value;
    }

    public float PrefixPlaySpeed
    {
        set => m_prefixPlaySpeed = value;
    }

    public bool IsPlaying => m_isPlaying;

    protected override void Awake() => uiSlider ??= GetComponent<Slider>();

    /// <summary>Glides to <paramref name="value"/>; the value shown or glided to already does nothing.</summary>
    public void ChangeValue(float value)
    {
        // During a glide, even a paused one, the target is what counts, so repeating it neither
        // restarts the timer nor resumes the motion.
        var against = m_isChangeValue ? nextValue : currentValue;
        if (value == against)
            return;
        nextValue = value;
        // Starting from the value now shown keeps a glide redirected halfway from jumping.
        prevValue = currentValue;
        m_changeValueTimer = 0;
        m_isChangeValue = true;
        m_isPlaying = true;
    }

    public void ChangeValue(float value, float time)
    {
        // Tested before the time is stored, so an ignored call leaves the duration alone; an
        // accepted time stays for later glides.
        var against = m_isChangeValue ? nextValue : currentValue;
        if (value == against)
            return;
        m_changeValueTime = time;
        ChangeValue(value);
    }

    /// <summary>Sets the slider at once and stops any glide.</summary>
    public void SetValue(float value)
    {
        prevValue = currentValue;
        currentValue = nextValue = value;
        m_isChangeValue = false;
        m_isPlaying = false;
        Apply();
    }

    public void Play()
    {
        if (m_isChangeValue)
            m_isPlaying = true;
    }

    public void Stop() => m_isPlaying = false;

    public void SetAnimationTime(float time) => m_changeValueTime = time;

    public void ResetValue()
    {
        prevValue = currentValue = 0;
        m_isChangeValue = false;
        m_isPlaying = false;
        Apply();
    }

    protected override void Update()
    {
        if (!m_isPlaying || !m_isChangeValue)
            return;
        var step = Scene!.Time.DeltaTime * m_prefixPlaySpeed;
        // The first frame only starts the clock. Gliding 0 to 10 in 1 second with steps of 0.25,
        // the frames show 0, 5, 7.5 and 10, and a fifth clears the flags.
        if (m_changeValueTimer == 0)
        {
            m_changeValueTimer += step;
            return;
        }
        if (m_changeValueTimer < m_changeValueTime)
        {
            m_changeValueTimer += step;
            var p = m_changeValueTime <= 0 ? 1 : MathF.Min(m_changeValueTimer / m_changeValueTime, 1);
            currentValue = prevValue + (nextValue - prevValue) * p;
            Apply();
            return;
        }
        currentValue = nextValue;
        Apply();
        m_isChangeValue = false;
        m_isPlaying = false;
    }

    private void Apply()
    {
        if (uiSlider != null)
            uiSlider.Value = currentValue;
    }
}
