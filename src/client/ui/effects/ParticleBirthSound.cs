using GlowTrail.Engine;

/// <summary>
/// Plays a sound once per burst of its particle system, as the burst's particles begin to die: for a
/// firework, when the rocket bursts into sparks.
/// </summary>
public sealed class ParticleBirthSound : Component
{
    public string SoundName = "";

    private ParticleSystem? m_particle;
    private int _numberOfParticles;

    /// <summary>0 waits for the count to rise, 1 for it to fall.</summary>
    private int status;

    protected override void Start() => m_particle = GetComponent<ParticleSystem>();

    protected override void LateUpdate()
    {
        if (m_particle == null || m_particle.IsDestroyed)
            return;
        var count = m_particle.ParticleCount;
        if (status == 0)
        {
            if (count > _numberOfParticles)
            {
                _numberOfParticles = count;
                status = 1;
            }
        }
        else if (count < _numberOfParticles)
        {
            _numberOfParticles = 0;
            status = 0;
            if (!string.IsNullOrEmpty(SoundName))
                Quorval.SoundManager.instance.PlaySound(SoundName, false, 0.1);
        }
    }
}
