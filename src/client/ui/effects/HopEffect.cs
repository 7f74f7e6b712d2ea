using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A pooled item drawn by a skeleton that hops to one side along the jump curve, lands, plays its
/// landing sound and its "end" animation, and goes back to the pool. The hop's forces are drawn at
/// random and scaled by <see cref="xPower"/> and <see cref="yPower"/>.
/// </summary>
public abstract class HopEffect : EffectObject
{
    public const string IdleAnimation = "idle";
    public const string EndAnimation = "end";

    public SkeletonAnimation? skeleton;

    /// <summary>The hop's sideways and upward strength, multiplied into its random forces.</summary>
    public float xPower = 1.5f;
    public float yPower = 0.8f;

    private Routine? m_dropRoutine;

    public override void HideObject()
    {
        StopRoutine(m_dropRoutine);
        m_dropRoutine = null;
        base.HideObject();
    }

    /// <summary>The skeleton idles, and the hop (<paramref name="drop"/>) starts over.</summary>
    protected void StartHop(IEnumerator<Wait> drop)
    {
        if (skeleton?.FindAnimation(IdleAnimation) != null)
            skeleton.AnimationState.SetAnimation(0, IdleAnimation, true);
        StopRoutine(m_dropRoutine);
        m_dropRoutine = StartEffectRoutine(drop);
    }

    /// <summary>
    /// Hops <paramref name="moving"/> from where it stands. <paramref name="lift"/> turns the time
    /// and the jump curve's height at that time into the height above the start.
    /// </summary>
    protected IEnumerator<Wait> Hop(Node moving, string landSound, Func<float, float, float> lift)
    {
        var fallTime = Util.RandFloat(0.8f, 1f);
        var yForce = Util.RandFloat(0.2f, 0.3f) * yPower;
        var xForce = Util.RandFloat(0.1f, 0.3f) * xPower;
        if (Util.Rand(0, 1) == 1)
            xForce = -xForce;
        var start = moving.LocalPosition;
        var timer = 0f;
        if (Util.Rand(0, 1) == 1)
            xForce = -xForce;
        while (true)
        {
            if (timer >= fallTime && _EaseJump(timer) <= LandedHeight)
            {
                SoundManager.instance.PlaySound(landSound, false, 0.1);
                var end = skeleton?.FindAnimation(EndAnimation) != null
                    ? skeleton.AnimationState.SetAnimation(0, EndAnimation, false).AnimationEnd
                    : 0f;
                yield return Wait.Seconds(end);
                m_dropRoutine = null;
                HideObject();
                yield break;
            }
            timer += Scene!.Time.DeltaTime;
            var height = lift(timer, _EaseJump(timer) * yForce);
            moving.LocalPosition = new Vector3(start.X + timer * xForce, start.Y + height, start.Z);
            yield return Wait.NextFrame;
        }
    }
}
