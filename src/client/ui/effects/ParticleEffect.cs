using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A pooled effect drawn by particle systems: showing plays them, and a run that does not loop hides
/// the effect once its particles have had their time (the main system's lifetime multiplier plus its
/// duration, in seconds of game time).
/// </summary>
public class ParticleEffect : EffectObject
{
    /// <summary>The system that is played and stopped; its children play and stop with it.</summary>
    public ParticleSystem? mainParticle;

    /// <summary>Every particle system under the effect, inactive ones too; their sorting follows <see cref="SetDepth"/>.</summary>
    public List<ParticleSystem> childParticles = [];

    public bool searchChildParticle = true;

    private Routine? m_hideRoutine;

    protected override void Awake()
    {
        mainParticle ??= GetComponent<ParticleSystem>() ?? Node.AddComponent(new ParticleSystem { PlayOnAwake = false, Looping = false, EmissionRate = 0 });
        if (searchChildParticle && childParticles.Count == 0)
            Node.GetComponentsInChildren(true, childParticles);
    }

    public override void SetDepth(int order)
    {
        foreach (var system in childParticles)
            system.SortingOrder = order;
    }

    public override void ShowObject(Action? endCallback)
    {
        base.ShowObject(endCallback);
        if (mainParticle == null)
            return;
        mainParticle.Play();
        // A timer left from an earlier show would cut this one short.
        StopRoutine(m_hideRoutine);
        m_hideRoutine = null;
        if (!mainParticle.Looping)
            m_hideRoutine = StartEffectRoutine(delayHideObject(mainParticle.StartLifetimeMultiplier + mainParticle.Duration));
    }

    public override void HideObject()
    {
        if (!isShow)
            return;
        StopRoutine(m_hideRoutine);
        m_hideRoutine = null;
        mainParticle?.Stop(withChildren: true, clear: true);
        base.HideObject();
    }

    /// <summary>Hides the effect after <paramref name="time"/> seconds of game time.</summary>
    protected IEnumerator<Wait> delayHideObject(float time)
    {
        yield return Wait.Seconds(time);
        m_hideRoutine = null;
        HideObject();
    }
}
