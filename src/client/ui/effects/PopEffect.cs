using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A coin or item drawn by a skeleton that drops in, hops sideways, bounces, plays a pick-up sound
/// and its "end" animation, and goes back to the pool.
/// </summary>
public class PopEffect : EffectObject
{
    public const string IdleAnimation = "idle";
    public const string EndAnimation = "end";
    public const string LandSound = "gold_get";

    public SkeletonAnimation? skeleton;

    /// <summary>The hop's sideways and upward strength, multiplied into its random forces.</summary>
    public float xPower = 1.5f;
    public float yPower = 0.8f;

    /// <summary>Played as the item appears.</summary>
    public string effectSound = "droptem_ready";

    private Routine? m_dropRoutine;

    /// <summary>The fall from the start height spans this much of the hop, in seconds.</summary>
    private const float FallSeconds = 0.3f;

    /// <summary>Up to this time the hop is half as high, while the item falls in.</summary>
    private const float HalfHopSeconds = 0.6f;

    public override void ShowObject(Action? endCallback) => base.ShowObject(endCallback);

    public override void HideObject()
    {
        StopRoutine(m_dropRoutine);
        m_dropRoutine = null;
        base.HideObject();
    }

    /// <summary>The sorting order of the item's skeleton.</summary>
    public new void SetDepth(int depth)
    {
        if (skeleton?.Node.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = depth;
    }

    /// <summary>Drops the item from <paramref name="startHeight"/> above where it stands, after <paramref name="delayShow"/> seconds unseen.</summary>
    public void StartDropItem(float startHeight, float delayShow)
    {
        if (skeleton?.FindAnimation(IdleAnimation) != null)
            skeleton.AnimationState.SetAnimation(0, IdleAnimation, true);
        StopRoutine(m_dropRoutine);
        m_dropRoutine = StartRoutine(Drop(startHeight, delayShow));
    }

    private IEnumerator<Wait> Drop(float startHeight, float delayShow)
    {
        var scale = Node.LocalScale;
        Node.LocalScale = System.Numerics.Vector2.Zero;
        yield return Wait.Seconds(delayShow);
        if (!string.IsNullOrEmpty(effectSound))
            SoundManager.instance.PlaySound(effectSound, false, 0.1);
        Node.LocalScale = scale;
        var fallTime = Util.RandFloat(0.8f, 1f);
        var yForce = Util.RandFloat(0.2f, 0.3f) * yPower;
        var xForce = Util.RandFloat(0.1f, 0.3f) * xPower;
        if (Util.Rand(0, 1) == 1)
            xForce = -xForce;
        var start = Node.LocalPosition;
        var timer = 0f;
        if (Util.Rand(0, 1) == 1)
            xForce = -xForce;
        while (true)
        {
            if (timer >= fallTime && _EaseJump(timer) <= LandedHeight)
            {
                SoundManager.instance.PlaySound(LandSound, false, 0.1);
                var end = skeleton?.FindAnimation(EndAnimation) != null
                    ? skeleton.AnimationState.SetAnimation(0, EndAnimation, false).AnimationEnd
                    : 0f;
                yield return Wait.Seconds(end);
                m_dropRoutine = null;
                HideObject();
                yield break;
            }
            timer += Scene!.Time.DeltaTime;
            float y;
            if (timer <= HalfHopSeconds && startHeight > 0)
            {
                var c = start.Y + _EaseJump(timer) * yForce * 0.5f;
                y = timer <= FallSeconds ? c + startHeight : c + startHeight * (1f - Ease.sineIn((timer - FallSeconds) / FallSeconds));
            }
            else
            {
                y = start.Y + _EaseJump(timer) * yForce;
            }
            Node.LocalPosition = new System.Numerics.Vector3(start.X + timer * xForce, y, start.Z);
            yield return Wait.NextFrame;
        }
    }
}
