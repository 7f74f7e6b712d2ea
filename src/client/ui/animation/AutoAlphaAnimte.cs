using GlowTrail.Engine;

/// <summary>
/// Fades a widget's alpha along a curve, once or in a loop, with a fixed or random pause before each
/// run. With <see cref="syncObj"/> it runs on the timing of the animator at the end of that chain.
/// </summary>
public sealed partial class AutoAlphaAnimte : Component
{
    /// <summary>How many sync links are followed at most, so that a loop of links cannot hang a frame.</summary>
    private const int MaxSyncLinks = 32;

    /// <summary>The widget faded; the object's own sprite when left empty.</summary>
    public Widget? target;

    /// <summary>Alpha over one run, from 0 to 1.</summary>
    public Curve? curveAlpha;

    /// <summary>Seconds of one run.</summary>
    public float AnimationTIme = 1f;

    /// <summary>Seconds of pause before a run.</summary>
    public float DelayTime;

    /// <summary>The first run starts at once and runs follow each other without a pause.</summary>
    public bool isNoDelay = true;

    public bool isRandomDelay;
    public float minDelayTime;
    public float maxDelayTime;

    /// <summary>Plays as the object is switched on.</summary>
    public bool isAuto;

    /// <summary>Switches the object on at play and off at a stop.</summary>
    public bool isHide;

    public PlayMode m_playMode = PlayMode.Loof;

    /// <summary>Another animator whose timing this one follows.</summary>
    public AutoAlphaAnimte? syncObj;

    /// <summary>The target's colour taken at play; its alpha is what changes.</summary>
    public Color color = Color.White;

    private float m_delalyTimer;
    private float m_animationTImer;
    private bool m_isPlaying;
    private bool m_Init;

    public float delalyTimer => m_delalyTimer;

    public float animationTImer => m_animationTImer;

    public bool IsPlaying => m_isPlaying;

    protected override void Awake()
    {
        target ??= GetComponent<Sprite>();
        m_Init = true;
    }

    protected override void OnEnable()
    {
        if (isAuto)
            Play();
    }

    // Switched off with its object: the object's own flag is left alone while it is being switched off.
    protected override void OnDisable() => Stop(switchOff: false);

    public void Play()
    {
        if (!m_Init || m_isPlaying)
            return;
        m_isPlaying = true;
        if (isRandomDelay)
            DelayTime = Util.RandFloat(minDelayTime, maxDelayTime);
        m_delalyTimer = isNoDelay ? DelayTime : 0f;
        m_animationTImer = 0f;
        if (target != null)
        {
            color = target.Color;
            target.Color = color.WithAlpha(0f);
        }
        if (isHide)
            Node.SetActive(true);
    }

    /// <summary>Stops where the alpha stands; the timers go back to 0.</summary>
    public void Stop() => Stop(switchOff: true);

    private void Stop(bool switchOff)
    {
        if (!m_Init)
            return;
        m_isPlaying = false;
        m_delalyTimer = 0f;
        m_animationTImer = 0f;
        if (isHide && switchOff)
            Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!m_isPlaying)
            return;
        var dt = Scene!.Time.DeltaTime;
        var source = Source();
        m_delalyTimer = source.m_delalyTimer + dt;
        if (source.m_delalyTimer <= DelayTime)
            return;
        m_animationTImer = source.m_animationTImer + dt;
        if (source.m_animationTImer < AnimationTIme)
        {
            Write(Evaluate(source.m_animationTImer / AnimationTIme));
            return;
        }
        Write(Evaluate(1f));
        m_animationTImer = 0f;
        if (!isNoDelay)
        {
            m_delalyTimer = 0f;
            if (isRandomDelay)
                DelayTime = Util.RandFloat(minDelayTime, maxDelayTime);
        }
        if (m_playMode == PlayMode.Once)
            Stop();
    }

    /// <summary>The animator at the end of the sync chain, whose timers this one reads.</summary>
    private AutoAlphaAnimte Source()
    {
        var source = this;
        for (var i = 0; i < MaxSyncLinks && source.syncObj != null && source.syncObj != this; i++)
            source = source.syncObj;
        return source;
    }

    private float Evaluate(float t) => curveAlpha?.Evaluate(t) ?? 1f;

    private void Write(float alpha)
    {
        if (target != null)
            target.Color = color.WithAlpha(alpha);
    }
}
