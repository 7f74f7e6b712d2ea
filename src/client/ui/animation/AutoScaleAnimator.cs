using System.Numerics;
using GlowTrail.Engine;

/// <summary>
/// Scales an object along one to three curves over runs of <see cref="duration"/> seconds: with
/// <see cref="isScaleSame"/> the x curve drives both axes. A scale never reaches 0.
/// </summary>
public sealed partial class AutoScaleAnimator : Component
{
    /// <summary>The least scale written, so that nothing is ever scaled to nothing.</summary>
    public const float MinScale = 0.0001f;

    public Curve? curveX;
    public Curve? curveY;
    public Curve? curveZ;

    public float curveXLength = 1f;
    public float curveYLength = 1f;
    public float curveZLength = 1f;

    public bool isScaleSame;

    public float duration = 1f;

    /// <summary>The rest scale; z is kept for the curves but the picture is flat.</summary>
    public Vector3 originalScale = Vector3.One;

    public PlayMode m_playMode = PlayMode.Auto;

    public bool isLoop;

    /// <summary>The object is hidden when stopped.</summary>
    public bool isDisappear;

    /// <summary>A sprite whose picture <see cref="Play"/> may change.</summary>
    public Sprite? targetSprite;

    public float timer;
    public bool isPause;

    private Vector3 m_defaultScale = Vector3.One;
    private Vector3 m_scale = Vector3.One;
    private float m_prefixPlaySpeed = 1f;
    private bool m_isPlaying;

    public bool IsPlaying => m_isPlaying;

    /// <summary>The scale written last.</summary>
    public Vector3 CurrentScale => m_scale;

    public float PrefixPlaySpeed
    {
        set => m_prefixPlaySpeed = value;
    }

    protected override void Start()
    {
        m_defaultScale = NoZero(originalScale);
        if (m_playMode == PlayMode.Auto)
            Play(null);
        else if (isDisappear)
            Node.SetActive(false);
    }

    /// <summary>Plays from the start, showing the picture <paramref name="name"/> first when one is given.</summary>
    public void Play(string? name)
    {
        if (!string.IsNullOrEmpty(name) && targetSprite != null)
        {
            targetSprite.SpriteName = name;
            targetSprite.SnapToFrame();
        }
        isPause = false;
        m_isPlaying = true;
        timer = 0f;
        Node.SetActive(true);
    }

    /// <summary>Stops; the last scale stays.</summary>
    public void Stop()
    {
        if (isDisappear)
            Node.SetActive(false);
        m_isPlaying = false;
        isPause = false;
    }

    public void Pause(bool isPause)
    {
        if (m_isPlaying)
            this.isPause = isPause;
    }

    public void ResetScale() => Node.LocalScale = new Vector2(m_defaultScale.X, m_defaultScale.Y);

    protected override void Update()
    {
        if (!m_isPlaying || isPause)
            return;
        timer += Scene!.Time.DeltaTime * m_prefixPlaySpeed;
        if (timer < duration)
        {
            var t = timer / duration;
            Vector3 scale;
            if (isScaleSame)
            {
                scale = m_defaultScale * Evaluate(curveX, t * curveXLength);
            }
            else
            {
                scale = new Vector3(
                    m_defaultScale.X * Evaluate(curveX, t * curveXLength),
                    m_defaultScale.Y * Evaluate(curveY, t * curveYLength),
                    m_defaultScale.Z * Evaluate(curveZ, t * curveZLength));
            }
            m_scale = NoZero(scale);
            Node.LocalScale = new Vector2(m_scale.X, m_scale.Y);
            return;
        }
        timer = 0f;
        if (!isLoop)
            Stop();
    }

    private static float Evaluate(Curve? curve, float t) => curve?.Evaluate(t) ?? 1f;

    private static Vector3 NoZero(Vector3 v) => new(NoZero(v.X), NoZero(v.Y), NoZero(v.Z));

    private static float NoZero(float f) => f == 0f ? MinScale : f;
}
