using GlowTrail.Engine;

namespace Quorval.Battle;

/// <summary>
/// An HP gauge over a battle unit: it follows its target on screen, takes the bar of the unit's
/// side, fades in once the target is in view, stays for a while and, when asked, fades out and
/// goes back to its pool.
/// </summary>
public class HUDHPGauge : FollowTarget
{
    public const string PlayerBar = "hp_gauge";
    public const string EnemyBar = "hp_gauge_enemy";
    public const string BossBar = "hp_gauge_boss";

    /// <summary>Seconds a fade from nothing to fully shown takes.</summary>
    private const float FullFadeSeconds = 0.3f;

    public Sprite? foreGround;
    public Slider? slider;
    public readonly List<Widget> widgets = [];
    public bool isAnimateShowAndHide = true;
    public bool isAutoHide;
    private bool m_isShow;
    private Action? m_eventTrigger;
    private Routine? m_fadeRoutine;

    public bool isShow => m_isShow;

    public Node cachedTransform => Node;

    public void ShowObject(Node target, BattleObject bo, float showTime, bool isAutoHide, Action? eventTrigger)
    {
        if (!m_isShow)
        {
            m_eventTrigger = eventTrigger;
            this.isAutoHide = isAutoHide;
            m_isShow = true;
            if (foreGround != null)
                foreGround.SpriteName = bo.campType == BattleCamp.Player ? PlayerBar : bo.IsBoss ? BossBar : EnemyBar;
            Node.LocalScale = System.Numerics.Vector2.One;
            Target = target;
            Enabled = true;
            Node.SetActive(true);
        }
        if (isAnimateShowAndHide)
        {
            StopRoutine(m_fadeRoutine);
            m_fadeRoutine = StartRoutine(Fade(showTime));
        }
        else
        {
            SetAlpha(1);
        }
    }

    /// <summary>Sets the bar to a share of the unit's hit points, 0 to 1.</summary>
    public void SetValue(float fraction)
    {
        if (slider != null)
            slider.Value = Math.Clamp(fraction, 0f, 1f);
    }

    public void HideObject()
    {
        if (!m_isShow)
            return;
        StopRoutine(m_fadeRoutine);
        m_fadeRoutine = null;
        SetAlpha(0);
        Node.SetActive(false);
        m_isShow = false;
        if (FollowHPManager.HasInstance)
            FollowHPManager.Instance!.DeactiveUnit(this);
        else
            Node.Destroy(Node);
    }

    public void ActiveObject()
    {
        if (FollowHPManager.HasInstance)
            FollowHPManager.Instance!.ActiveObject(this);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var widget in widgets)
            widget.Alpha = alpha;
    }

    private IEnumerator<Wait> Fade(float showTime)
    {
        var start = widgets.Count > 0 ? widgets[0].Alpha : 0f;
        var fadeTime = (1 - start) * FullFadeSeconds;
        Place();
        while (!IsTargetVisible)
        {
            yield return Wait.NextFrame;
            Place();
        }
        for (var timer = 0f; timer < fadeTime;)
        {
            timer += Scene!.Time.DeltaTime;
            var t = Math.Clamp(timer / fadeTime, 0f, 1f);
            SetAlpha(t + start * (1 - t));
            yield return Wait.NextFrame;
        }
        SetAlpha(1);
        yield return Wait.Seconds(showTime);
        if (!isAutoHide)
            yield break;
        for (var timer = 0f; timer < fadeTime;)
        {
            timer += Scene!.Time.DeltaTime;
            var t = Math.Clamp(timer / fadeTime, 0f, 1f);
            SetAlpha(1 - t + t * start);
            yield return Wait.NextFrame;
        }
        m_fadeRoutine = null;
        HideObject();
    }
}
