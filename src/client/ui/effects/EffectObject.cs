using System.Numerics;
using System.Runtime.CompilerServices;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The base of every pooled effect: it knows whether it is shown, runs its end action once when it
/// is hidden, goes back to the pool, and destroys itself after a minute of disuse. It also offers a
/// bouncing pop and a move along points, both stepped on the scaled frame time.
/// </summary>
public class EffectObject : Component
{
    /// <summary>The folder of the effect templates: "effect/{key}".</summary>
    public const string TemplateFolder = "effect/";

    /// <summary>Where parked effects wait, far outside any view.</summary>
    public static readonly Vector3 ParkedPosition = new(0, 9999, 0);

    /// <summary>The sideways push of the centre of an arc move, in the effect's world units.</summary>
    private const float ArcBend = 1f;

    /// <summary>The jump curve is taken as landed at or below this height.</summary>
    internal const float LandedHeight = 0.01f;

    /// <summary>The pool key the effect was made for.</summary>
    public string effectType = "";

    /// <summary>The template's own scale, taken when the effect was made.</summary>
    public Vector2 defaultScale = Vector2.One;

    protected int m_defaultSortLayer;
    protected int m_defaultSortOrder;

    private Action? mEndAction;
    private bool m_isShow;
    private bool m_invalidEffect;
    private bool m_isAutoDestory = true;
    private Routine? m_autoDestroyRoutine;
    private Routine? m_moveRoutine;

    public bool isShow => m_isShow;

    /// <summary>Set when the effect's object was switched off while it was shown.</summary>
    public bool invalidEffect => m_invalidEffect;

    public Node cachedTransform => Node;

    /// <summary>A running pop or move routine, which then decides when a finished animation hides the effect.</summary>
    protected bool IsMoving => m_moveRoutine is { IsDone: false };

    /// <summary>Whether the effect destroys itself after <see cref="EffectObjectPool.AUTO_DESTORY_SECOND"/> idle seconds.</summary>
    public bool isAutoDestory
    {
        get => m_isAutoDestory;
        set
        {
            m_isAutoDestory = value;
            StopRoutine(m_autoDestroyRoutine);
            m_autoDestroyRoutine = null;
            if (value && !m_isShow && Node is { IsLive: true })
                m_autoDestroyRoutine = StartRoutine(AutoDestroy());
        }
    }

    // ---- made from a template --------------------------------------------------------------

    /// <summary>
    /// Builds the template "effect/{effectType}" into a detached effect, adding the effect class its
    /// template implies when it carries none; null when there is no template or nothing to show.
    /// </summary>
    public static EffectObject? CreateEffectObject(string effectType)
    {
        var template = PackagedResources.Load<Template>(TemplateFolder + effectType);
        if (template == null)
        {
            Logger.Warning($"No effect template at {TemplateFolder}{effectType}");
            return null;
        }
        var node = template.Build();
        var effect = node.GetComponent<EffectObject>();
        if (effect == null)
        {
            if (node.GetComponent<SkeletonAnimation>() != null)
                effect = node.AddComponent(new SkeletonEffect());
            else if (node.GetComponent<ParticleSystem>() != null)
                effect = node.AddComponent(new ParticleEffect());
        }
        if (effect == null)
        {
            Logger.Warning($"The effect template {TemplateFolder}{effectType} has nothing to show.");
            Node.Destroy(node);
            return null;
        }
        effect.defaultScale = node.LocalScale;
        effect.effectType = effectType;
        return effect;
    }

    /// <summary>Puts the effect and every node under it on a layer, so that the cameras of that layer draw all of it.</summary>
    public void SetLayer(int layer) => SetLayer(Node, layer);

    private static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetLayer(child, layer);
    }

    // ---- the virtual operations, in their slot order ---------------------------------------

    public virtual void SetDepth(int order) { }

    public virtual void SetSortingLayer(int layer) { }

    public virtual void SetSortingInfo(int layer, int depth) { }

    public virtual void ResetSortingInfo() => SetSortingInfo(m_defaultSortLayer, m_defaultSortOrder);

    /// <summary>Marks the effect shown; <paramref name="endAction"/> runs once when it is hidden.</summary>
    public virtual void ShowObject(Action? endAction)
    {
        m_isShow = true;
        m_invalidEffect = false;
        if (m_isAutoDestory)
        {
            StopRoutine(m_autoDestroyRoutine);
            m_autoDestroyRoutine = null;
        }
        mEndAction = endAction;
    }

    /// <summary>Runs the end action and parks the effect in the pool again (destroys it when there is no pool).</summary>
    public virtual void HideObject()
    {
        if (!m_isShow)
            return;
        m_isShow = false;
        var end = mEndAction;
        mEndAction = null;
        end?.Invoke();
        StopRoutine(m_moveRoutine);
        m_moveRoutine = null;
        mEndAction = null;
        ResetSortingInfo();
        DeactiveObject();
        if (m_isAutoDestory && !IsDestroyed && Node.IsLive)
        {
            StopRoutine(m_autoDestroyRoutine);
            m_autoDestroyRoutine = StartRoutine(AutoDestroy());
        }
    }

    /// <summary>Destroys the effect's object at once.</summary>
    public virtual void DestoryObject()
    {
        if (!Node.IsDestroyed)
            Node.DestroyNow();
    }

    protected override void OnDisable()
    {
        // Still enabled itself, so its object is being switched off (with the window it was shown
        // in): it hides itself when it is switched on again.
        if (m_isShow && Enabled)
            m_invalidEffect = true;
    }

    protected override void OnEnable()
    {
        if (m_invalidEffect)
            HideObject();
    }

    protected override void OnDestroy()
    {
        if (EffectObjectPool.HasInstance)
            EffectObjectPool.Instance!.DestoryObject(this);
    }

    public virtual void ActiveObject()
    {
        if (EffectObjectPool.HasInstance)
            EffectObjectPool.Instance!.ActiveObject(this);
    }

    public virtual void DeactiveObject()
    {
        if (EffectObjectPool.HasInstance)
            EffectObjectPool.Instance!.DeactiveUnit(this);
        else
            DestoryObject();
    }

    /// <summary>A small random hop that hides the effect a second after it lands.</summary>
    public virtual void StartPopEffectSimple()
    {
        StopRoutine(m_moveRoutine);
        m_moveRoutine = null;
        var time = Util.RandFloat(0.2f, 0.4f);
        var yForce = Util.RandFloat(0.2f, 0.4f);
        var xForce = Util.RandFloat(0.1f, 0.2f);
        if (Util.Rand(0, 1) == 1)
            xForce = -xForce;
        StartPopEffect(xForce, yForce, time, 1, 1f, HideObject);
    }

    // ---- the rule for routines ---------------------------------------------------------------

    /// <summary>
    /// Starts one of the effect's timed motions. A routine needs a live node, and an effect's node is
    /// live only because the pool parks it under its own holder, which is never switched off; a caller
    /// that puts a shown effect under a switched-off node and then moves it is told so here, by name.
    /// </summary>
    protected Routine StartEffectRoutine(IEnumerator<Wait> body, [CallerMemberName] string motion = "")
    {
        if (!Node.IsLive)
            throw new InvalidOperationException(
                $"{GetType().Name}.{motion} started on \"{Node.Name}\" while its node is switched off: an effect moves only under a live parent.");
        return StartRoutine(body);
    }

    // ---- end action and timed actions ------------------------------------------------------

    public void SetEndAction(Action? endAction) => mEndAction = endAction;

    /// <summary>Runs <paramref name="action"/> after <paramref name="delayTime"/> seconds of game time.</summary>
    public void DealyAction(float delayTime, Action? action) => StartEffectRoutine(Delayed(delayTime, action));

    private static IEnumerator<Wait> Delayed(float delayTime, Action? action)
    {
        yield return Wait.Seconds(delayTime);
        action?.Invoke();
    }

    private IEnumerator<Wait> AutoDestroy()
    {
        while (true)
        {
            yield return Wait.Seconds(EffectObjectPool.AUTO_DESTORY_SECOND);
            if (!EffectObjectPool.HasInstance || EffectObjectPool.Instance!.CheckDestory(this))
            {
                m_autoDestroyRoutine = null;
                DestoryObject();
                yield break;
            }
        }
    }

    // ---- pop ---------------------------------------------------------------------------------

    /// <summary>
    /// Hops the effect from where it stands: each bounce rises by <paramref name="yForce"/> along the
    /// jump curve while it drifts by <paramref name="xForce"/> a second, both halved at every landing.
    /// </summary>
    public void StartPopEffect(float xForce, float yForce, float time, int bounceCount, float delayEnd, Action? endAction)
    {
        StopRoutine(m_moveRoutine);
        m_moveRoutine = StartEffectRoutine(Pop(xForce, yForce, time, bounceCount, delayEnd, endAction));
    }

    private IEnumerator<Wait> Pop(float xForce, float yForce, float time, int bounceCount, float delayEnd, Action? endAction)
    {
        var start = Node.LocalPosition;
        var timer = 0f;
        if (Util.Rand(0, 1) == 1)
            xForce = -xForce;
        while (bounceCount > 0)
        {
            if (timer >= time && _EaseJump(timer) <= LandedHeight)
            {
                xForce *= 0.5f;
                yForce *= 0.5f;
                start = Node.LocalPosition;
                timer = 0f;
                bounceCount--;
                continue;
            }
            timer += VTime.deltaTime;
            Node.LocalPosition = new Vector3(start.X + timer * xForce, start.Y + _EaseJump(timer) * yForce, start.Z);
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(delayEnd);
        m_moveRoutine = null;
        endAction?.Invoke();
    }

    /// <summary>
    /// A rise and three bounces over one unit of time: up to 1 at 0.3, down to 0 near 0.5545, then
    /// bounces of 1/4, 1/16 and 1/64, ending at 0 at 1.
    /// </summary>
    public static float _EaseJump(float i)
    {
        i = Math.Clamp(i, 0f, 1f);
        if (i <= 0.3f)
            return Ease.sineOut(i * 10f / 3f);
        var a = 1f - (i - 0.3f) * 10f / 7f;
        var b = 3;
        while (b > 0 && a < (MathF.Pow(2, b) - 1f) / 11f)
            b--;
        var p = MathF.Pow(2, b);
        var k = (3f * p - 2f) / 22f - a;
        return 1f / MathF.Pow(2, 2 * (3 - b)) - 7.5625f * k * k;
    }

    // ---- move ----------------------------------------------------------------------------------

    /// <summary>
    /// Moves the effect through <paramref name="targetPosList"/> in <paramref name="moveTime"/> seconds,
    /// each point taking an even share: <paramref name="moveType"/> 0 turns about the world origin, 1 goes
    /// straight, 2 arcs about a centre bent to the side of travel; any other value leaves it where it is.
    /// <paramref name="moveProgress"/> runs once, when <paramref name="progressTime"/> seconds have passed.
    /// </summary>
    public void MovePos(int moveType, IReadOnlyList<Vector3> targetPosList, float moveTime, Action? endAction, Action? moveProgress = null, float progressTime = 0f)
    {
        StopRoutine(m_moveRoutine);
        m_moveRoutine = StartEffectRoutine(Move(moveType, targetPosList, moveTime, endAction, moveProgress, progressTime));
    }

    private IEnumerator<Wait> Move(int moveType, IReadOnlyList<Vector3> targets, float moveTime, Action? endAction, Action? moveProgress, float progressTime)
    {
        var segmentTime = targets.Count == 0 ? 0f : moveTime / targets.Count;
        var progress = moveProgress;
        for (var index = 0; index < targets.Count; index++)
        {
            var start = Node.Position;
            var target = new Vector3(targets[index].X, targets[index].Y, start.Z);
            var centre = (start + target) * 0.5f;
            centre.X += target.X >= start.X ? ArcBend : -ArcBend;
            var timer = 0f;
            while (timer < segmentTime)
            {
                timer += VTime.deltaTime;
                var t = segmentTime <= 0f ? 1f : Math.Clamp(timer / segmentTime, 0f, 1f);
                switch (moveType)
                {
                    case 0:
                        Node.Position = Slerp(start, target, t);
                        break;
                    case 1:
                        Node.Position = start + (target - start) * t;
                        break;
                    case 2:
                        Node.Position = Slerp(start - centre, target - centre, t) + centre;
                        break;
                }
                if (progress != null && progressTime <= timer + segmentTime * index)
                {
                    var run = progress;
                    progress = null;
                    run();
                }
                yield return Wait.NextFrame;
            }
        }
        m_moveRoutine = null;
        endAction?.Invoke();
    }

    /// <summary>Turns one vector into another along the shorter arc, their lengths blended.</summary>
    internal static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
            return a + (b - a) * t;
        var na = a / la;
        var nb = b / lb;
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        var angle = MathF.Acos(dot);
        var length = la + (lb - la) * t;
        if (angle < 1e-5f)
            return Vector3.Normalize(na + (nb - na) * t) * length;
        Vector3 dir;
        if (MathF.PI - angle < 1e-5f)
        {
            // Opposite directions: any axis at right angles will do; take the one in the picture's plane.
            var axis = MathF.Abs(na.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            var perp = Vector3.Normalize(axis - na * Vector3.Dot(axis, na));
            dir = na * MathF.Cos(angle * t) + perp * MathF.Sin(angle * t);
        }
        else
        {
            var s = MathF.Sin(angle);
            dir = na * (MathF.Sin((1 - t) * angle) / s) + nb * (MathF.Sin(t * angle) / s);
        }
        return dir * length;
    }
}
