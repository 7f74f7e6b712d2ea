using System.Numerics;
using GlowTrail.Engine;

/// <summary>
/// Moves an object about its rest position along two curves: each axis with a curve is the rest
/// value plus the curve times <see cref="power"/>, over runs of <see cref="duration"/> seconds.
/// </summary>
public sealed partial class AutoMoveAnimate : Component
{
    public Curve? curveX;
    public Curve? curveY;

    /// <summary>How much of each curve one run covers.</summary>
    public float curveXLength = 1f;
    public float curveYLength = 1f;

    /// <summary>Seconds of one run.</summary>
    public float duration = 1f;

    /// <summary>Curve values times this are the offset, in the parent's units.</summary>
    public float power = 6f;

    /// <summary>The rest position, taken when the component wakes.</summary>
    public Vector3 originalPosition;

    public PlayMode m_playMode = PlayMode.Auto;

    /// <summary>The object is hidden while the animation does not play.</summary>
    public bool isDisappear;

    public float timer;
    public bool isPause;

    private Vector3 m_defaultPosition;
    private Vector3 m_position;
    private float m_prefixPlaySpeed = 1f;
    private bool m_isPlaying;

    public bool IsPlaying => m_isPlaying;

    /// <summary>Multiplies the passing time.</summary>
    public float PrefixPlaySpeed
    {
        set => m_prefixPlaySpeed = value;
    }

    /// <summary>Changes the rest position kept on the template; the position in use stays.</summary>
    public void SetOriginalPosition(Vector3 position) => originalPosition = position;

    protected override void Awake() => m_defaultPosition = originalPosition;

    protected override void Start()
    {
        if (m_playMode == PlayMode.Auto)
            Play();
        else if (isDisappear)
            Node.SetActive(false);
    }

    public void Play()
    {
        isPause = false;
        m_isPlaying = true;
        timer = 0f;
        Node.SetActive(true);
    }

    public void Stop()
    {
        if (isDisappear)
            Node.SetActive(false);
        Node.LocalPosition = m_defaultPosition;
        m_isPlaying = false;
        isPause = false;
    }

    public void Pause(bool isPause)
    {
        if (m_isPlaying)
            this.isPause = isPause;
    }

    protected override void Update()
    {
        if (!m_isPlaying || isPause)
            return;
        timer += Scene!.Time.DeltaTime * m_prefixPlaySpeed;
        if (timer >= duration)
        {
            if (m_playMode == PlayMode.Once)
            {
                timer = 0f;
                Stop();
                return;
            }
            timer %= duration;
        }
        var t = timer / duration;
        if (curveX != null)
            m_position.X = m_defaultPosition.X + curveX.Evaluate(t * curveXLength) * power;
        if (curveY != null)
            m_position.Y = m_defaultPosition.Y + curveY.Evaluate(t * curveYLength) * power;
        Node.LocalPosition = m_position;
    }
}
