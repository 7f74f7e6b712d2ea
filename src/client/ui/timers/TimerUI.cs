using System.Globalization;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Timers;

/// <summary>
/// A countdown label: it writes the time left as hours, minutes and seconds and calls back when it
/// reaches zero. It counts to an end time on the game clock, down from a start value on real time,
/// or shows whatever a function answers. The text changes only when a shown field does, so a
/// running timer allocates once a second at most. A time past zero shows as zero.
/// </summary>
public sealed partial class TimerUI : Component
{
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    private Node? _transform;
    private Node? _object;
    private (int A, int B, int C, TextType Type, string? Format) _shown = (-1, -1, -1, TextType.HHMMSS, null);

    /// <summary>Heard every frame while running, with the remaining time.</summary>
    public Action<float>? ChangeTimerCallback;

    private TimeDelegate? m_timeFunc;
    private FinishedCallback? m_finishedCallback;

    public Label? m_timerLabel;

    private DateTime m_endDateTime;

    public Type type = Type.None;

    /// <summary>The time is divided by this before it is written.</summary>
    private float m_timeRate = 1;

    private float m_time;
    private bool m_isFinish;
    private bool m_isPlay;

    public bool isPause;

    public TextType m_textType = TextType.HHMMSS;

    /// <summary>A format that takes the place of the text type's own, with the same fields.</summary>
    public string? m_format;

    public Node cachedTransform
    {
        get => _transform ??= Node;
        set => _transform = value;
    }

    public Node cachedGameObject
    {
        get => _object ??= Node;
        set => _object = value;
    }

    public float remainTime => m_time;

    public bool isFinish => m_isFinish;

    public void startTimer(TimeDelegate timeFunc, float timeRate = 1)
    {
        m_timeFunc = timeFunc;
        Begin(timeRate);
    }

    public void startTimer(float time, float timeRate = 1)
    {
        m_timeFunc = null;
        m_time = time;
        Begin(timeRate);
    }

    public void startTimer(DateTime endDt, float timeRate = 1)
    {
        m_endDateTime = endDt;
        type = Type.EndDateTime;
        Begin(timeRate);
    }

    private void Begin(float timeRate)
    {
        // A rate of zero would divide the time away; it counts as one.
        m_timeRate = timeRate > 0 ? timeRate : 1;
        m_isFinish = false;
        isPause = false;
        m_isPlay = true;
    }

    public void stopTimer()
    {
        m_isFinish = true;
        m_isPlay = false;
        isPause = false;
    }

    public void pauseTimer()
    {
        m_isPlay = false;
        isPause = true;
    }

    public void resumeTimer()
    {
        if (isPause && !m_isFinish)
            m_isPlay = true;
        isPause = false;
    }

    public void Reset()
    {
        m_isFinish = false;
        m_isPlay = false;
        isPause = false;
    }

    public void Finish()
    {
        if (m_isFinish)
            return;
        m_isFinish = true;
        m_isPlay = false;
        isPause = false;
        m_finishedCallback?.Invoke();
    }

    public void setFinishedCallback(FinishedCallback? cb) => m_finishedCallback = cb;

    public void setTextType(TextType textType) => m_textType = textType;

    public void SetStringFormat(string? s) => m_format = s;

    public bool isPlay() => m_isPlay;

    protected override void Update()
    {
        if (!m_isPlay || m_isFinish)
            return;
        float remaining;
        if (type == Type.EndDateTime)
            remaining = (float)Math.Truncate((m_endDateTime - Timef.time).TotalSeconds);
        else if (m_timeFunc != null)
            remaining = m_timeFunc();
        else
            remaining = m_time - (float)Scene!.Time.RealDeltaTime;
        m_time = remaining;
        Write(remaining);
        ChangeTimerCallback?.Invoke(remaining);
        if (remaining > 0)
            return;
        isPause = false;
        m_isFinish = true;
        m_isPlay = false;
        m_finishedCallback?.Invoke();
    }

    private void Write(float remaining)
    {
        if (m_timerLabel == null)
            return;
        var t = MathF.Max(0, remaining) / m_timeRate;
        var hours = (int)MathF.Floor(t / SecondsPerHour);
        var inHour = t % SecondsPerHour;
        var minutes = (int)MathF.Floor(inHour / SecondsPerMinute);
        var seconds = (int)MathF.Floor(inHour % SecondsPerMinute);
        var fields = m_textType switch
        {
            TextType.HHMMSS => (hours, minutes, seconds),
            TextType.HHMM => (hours, minutes, 0),
            TextType.MMSS => (minutes, seconds, 0),
            _ => (seconds, 0, 0),
        };
        var format = string.IsNullOrEmpty(m_format) ? null : m_format;
        var shown = (fields.Item1, fields.Item2, fields.Item3, m_textType, format);
        if (shown == _shown)
            return;
        _shown = shown;
        format ??= m_textType switch
        {
            TextType.HHMMSS => "{0:D2}:{1:D2}:{2:D2}",
            TextType.HHMM => "{0:D2} : {1:D2}",
            TextType.MMSS => "{0:D2}:{1:D2}",
            _ => "{0}",
        };
        m_timerLabel.Text = string.Format(s_invariant, format, fields.Item1, fields.Item2, fields.Item3);
    }
}
