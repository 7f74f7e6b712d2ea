using System.Numerics;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A pooled dropped item drawn by a skeleton: it hops to one side, bounces to rest, is picked
/// up with a sound and its "end" animation, and goes back to the pool.
/// </summary>
public class DropEffect : EffectObject
{
    public const string IdleAnimation = "idle";
    public const string EndAnimation = "end";
    public const string ReadySound = "droptem_ready";
    public const string GetSound = "droptem_get";

    /// <summary>Up to this time of the hop, its height counts half, so the path steps up there.</summary>
    public const float HalfHopSeconds = 0.6f;

    public SkeletonAnimation? skeleton;

    /// <summary>What hops, in scene units; the effect's own object unless the template says otherwise.</summary>
    public Node? item;

    /// <summary>The hop's sideways and upward strength, multiplied into its random forces.</summary>
    public float xPower = 1.5f;
    public float yPower = 0.8f;

    private Routine? m_dropRoutine;

    public override void ShowObject(Action? endCallback) => base.ShowObject(endCallback);

    /// <summary>Starts the hop from where the item stands; what was dropped does not change it.</summary>
    public void StartDropItem(DropResult? dropResult)
    {
        if (skeleton?.FindAnimation(IdleAnimation) != null)
            skeleton.AnimationState.SetAnimation(0, IdleAnimation, true);
        StopRoutine(m_dropRoutine);
        m_dropRoutine = StartRoutine(Drop());
    }

    public override void HideObject()
    {
        StopRoutine(m_dropRoutine);
        m_dropRoutine = null;
        base.HideObject();
    }

    private IEnumerator<Wait> Drop()
    {
        var moving = item ?? Node;
        SoundManager.instance.PlaySound(ReadySound, false, 0.1);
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
                SoundManager.instance.PlaySound(GetSound, false, 0.1);
                var end = skeleton?.FindAnimation(EndAnimation) != null
                    ? skeleton.AnimationState.SetAnimation(0, EndAnimation, false).AnimationEnd
                    : 0f;
                yield return Wait.Seconds(end);
                m_dropRoutine = null;
                HideObject();
                yield break;
            }
            timer += Scene!.Time.DeltaTime;
            var height = _EaseJump(timer) * yForce * (timer <= HalfHopSeconds ? 0.5f : 1f);
            moving.LocalPosition = new Vector3(start.X + timer * xForce, start.Y + height, start.Z);
            yield return Wait.NextFrame;
        }
    }
}
